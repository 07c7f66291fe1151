using System.Numerics;
using Driftholm.Platform.Devices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Driftholm.Platform.Raylib;

/// <summary>The mouse and keyboard of the window; the left button is the primary contact.</summary>
public sealed class RaylibInputSource : IInputSource
{
    /// <summary>Whether the window is open: until then there is nothing to hear, and Raylib is not asked.</summary>
    public bool IsLive { get; set; }

    public Vector2 PointerPosition { get; private set; }

    public bool IsPrimaryDown { get; private set; }

    public bool WasPrimaryPressed { get; private set; }

    public bool WasPrimaryReleased { get; private set; }

    public Vector2 Scroll { get; private set; }

    public void Poll()
    {
        if (!IsLive) return;
        // Raylib has already gathered the window's events at the end of the previous frame.
        PointerPosition = ScreenCoordinates.FromWindow(GetMousePosition(), GetScreenHeight());
        IsPrimaryDown = IsMouseButtonDown(MouseButton.Left);
        WasPrimaryPressed = IsMouseButtonPressed(MouseButton.Left);
        WasPrimaryReleased = IsMouseButtonReleased(MouseButton.Left);
        Scroll = GetMouseWheelMoveV();
    }

    public bool IsKeyDown(Key key) => IsLive && Raylib_cs.Raylib.IsKeyDown((KeyboardKey)key);

    public bool WasKeyPressed(Key key) => IsLive && IsKeyPressed((KeyboardKey)key);

    public bool WasKeyReleased(Key key) => IsLive && IsKeyReleased((KeyboardKey)key);
}
