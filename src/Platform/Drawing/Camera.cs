using System.Numerics;

namespace Driftholm.Platform.Drawing;

/// <summary>
/// An orthographic camera looking along the z axis from its object's position. Screen points are pixels with the
/// origin at the bottom left and y up; without a screen size given, the one last drawn to is used.
/// </summary>
public sealed class Camera : Component
{
    private float _orthographicSize = 5f;

    /// <summary>Half the height of the view in world units.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set => _orthographicSize = value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The orthographic size must be positive.");
    }

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 1f);

    /// <summary>Cameras draw from the lowest depth up; each clears with its background first.</summary>
    public float Depth { get; set; }

    /// <summary>Pixel size of the screen this camera draws to; the drawing pipeline keeps it current.</summary>
    public Vector2 ScreenSize { get; set; } = new(540f, 960f);

    public float Aspect => ScreenSize.Y > 0f ? ScreenSize.X / ScreenSize.Y : 1f;

    public float PixelsPerUnit(Vector2 screenSize) => screenSize.Y / (2f * _orthographicSize);

    /// <summary>The world point under a screen point; the screen point's z is the distance in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenPoint, Vector2 screenSize)
    {
        var ppu = PixelsPerUnit(screenSize);
        var eye = Transform.Position;
        return new Vector3(
            eye.X + (screenPoint.X - screenSize.X * 0.5f) / ppu,
            eye.Y + (screenPoint.Y - screenSize.Y * 0.5f) / ppu,
            eye.Z + screenPoint.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screenPoint) => ScreenToWorldPoint(screenPoint, ScreenSize);

    /// <summary>The screen point of a world point; z is its distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint, Vector2 screenSize)
    {
        var ppu = PixelsPerUnit(screenSize);
        var eye = Transform.Position;
        return new Vector3(
            (worldPoint.X - eye.X) * ppu + screenSize.X * 0.5f,
            (worldPoint.Y - eye.Y) * ppu + screenSize.Y * 0.5f,
            worldPoint.Z - eye.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 worldPoint) => WorldToScreenPoint(worldPoint, ScreenSize);
}
