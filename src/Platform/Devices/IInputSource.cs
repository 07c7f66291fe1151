using System.Numerics;

namespace Driftholm.Platform.Devices;

/// <summary>
/// A pointer and keyboard as the platform sees them. Positions are screen pixels with the origin at the bottom
/// left and y up. "This frame" means since the previous <see cref="Poll"/>.
/// </summary>
public interface IInputSource
{
    /// <summary>Takes in what happened since the last poll; called once at the start of every frame.</summary>
    void Poll();

    Vector2 PointerPosition { get; }

    /// <summary>The primary button (left mouse button, or a finger) is held.</summary>
    bool IsPrimaryDown { get; }

    bool WasPrimaryPressed { get; }

    bool WasPrimaryReleased { get; }

    /// <summary>Wheel movement this frame, in notches.</summary>
    Vector2 Scroll { get; }

    bool IsKeyDown(Key key);

    bool WasKeyPressed(Key key);

    bool WasKeyReleased(Key key);
}
