using System.Numerics;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;

namespace Driftholm.Art;

/// <summary>
/// A glint on the water: drifts with the current inside a box around where it started, wrapping at the box's
/// edges, and fades in and out so that the sea seems to move. Needs a sprite renderer on its object.
/// </summary>
public sealed class WaterShimmer : Component
{
    private const float EdgeFade = 0.6f;

    private SpriteRenderer? _renderer;
    private Vector3 _home;
    private Vector2 _offset;
    private Color _color;

    /// <summary>World units per second.</summary>
    public Vector2 Velocity { get; set; } = new(0.22f, 0.04f);

    /// <summary>The size of the box it drifts in, centred on its starting place.</summary>
    public Vector2 Area { get; set; } = new(8f, 4f);

    /// <summary>Seconds from one brightest moment to the next.</summary>
    public float Period { get; set; } = 3.2f;

    /// <summary>Where in its cycle it starts, 0..1, so that neighbours do not blink together.</summary>
    public float Phase { get; set; }

    public float MaximumAlpha { get; set; } = 0.85f;

    protected override void Start()
    {
        _renderer = GetComponent<SpriteRenderer>();
        _home = Transform.LocalPosition;
        _color = _renderer?.Color ?? Color.White;
    }

    protected override void Update()
    {
        var time = Runtime.Time;
        var half = Area * 0.5f;
        _offset += Velocity * time.DeltaTime;
        _offset = new Vector2(Wrap(_offset.X, half.X), Wrap(_offset.Y, half.Y));
        Transform.LocalPosition = _home + new Vector3(_offset, 0f);
        if (_renderer is null) return;
        var cycle = (float)(time.Time / Period) + Phase;
        var pulse = 0.5f - 0.5f * MathF.Cos(cycle * MathF.Tau);
        // Fading out towards the box's edges hides the jump when it wraps.
        var edge = MathF.Min(Edge(_offset.X, half.X), Edge(_offset.Y, half.Y));
        _renderer.Color = _color with { A = MaximumAlpha * pulse * edge };
    }

    private static float Wrap(float value, float half) =>
        half <= 0f ? 0f : value > half ? value - 2f * half : value < -half ? value + 2f * half : value;

    private static float Edge(float value, float half) => half <= 0f ? 1f : Math.Clamp((half - MathF.Abs(value)) / MathF.Min(EdgeFade, half), 0f, 1f);
}
