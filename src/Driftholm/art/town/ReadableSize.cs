using System.Numerics;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;

namespace Driftholm.Art;

/// <summary>
/// Grows its object when the camera would show it too small to read, so a figure in the town (a tip's amount)
/// keeps at least <see cref="MinimumPixels"/> on any window; it never shrinks it below its own scale.
/// </summary>
public sealed class ReadableSize : Component
{
    private Vector3 _scale;

    public Camera? Camera { get; set; }

    /// <summary>The world height that must stay readable, at the object's own scale.</summary>
    public float Height { get; set; } = 0.5f;

    public float MinimumPixels { get; set; } = 13f;

    protected override void Awake() => _scale = Transform.LocalScale;

    protected override void LateUpdate()
    {
        if (Camera is null || Height <= 0f) return;
        var pixels = Height * Camera.PixelsPerUnit(Camera.ScreenSize);
        var grow = pixels > 0f ? MathF.Max(1f, MinimumPixels / pixels) : 1f;
        var scale = new Vector3(_scale.X * grow, _scale.Y * grow, _scale.Z);
        if (Transform.LocalScale != scale) Transform.LocalScale = scale;
    }
}
