using System.Numerics;
using Driftholm.Platform;

namespace Driftholm.Art;

/// <summary>Sways an object gently about where it started, as things float on water.</summary>
public sealed class Drift : Component
{
    private Vector3 _home;

    public Vector2 Amplitude { get; set; } = new(0.3f, 0.08f);

    public float Period { get; set; } = 6f;

    public float Phase { get; set; }

    protected override void Start() => _home = Transform.LocalPosition;

    protected override void Update()
    {
        var angle = (float)(Runtime.Time.Time / Period) * MathF.Tau + Phase;
        Transform.LocalPosition = _home + new Vector3(Amplitude.X * MathF.Sin(angle), Amplitude.Y * MathF.Sin(angle * 2f), 0f);
    }
}
