using System.Numerics;

namespace Driftholm.Platform.Devices;

/// <summary>Windows count pixels from the top left with y down; the platform counts from the bottom left with y up.</summary>
public static class ScreenCoordinates
{
    public static Vector2 FromWindow(Vector2 window, float screenHeight) => new(window.X, screenHeight - window.Y);

    public static Vector2 ToWindow(Vector2 screen, float screenHeight) => new(screen.X, screenHeight - screen.Y);
}
