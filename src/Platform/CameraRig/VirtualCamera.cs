using System.Numerics;
using Driftholm.Platform.Drawing;

namespace Driftholm.Platform.CameraRig;

/// <summary>
/// Drives a <see cref="Drawing.Camera"/> after every frame's updates and tweens: the view centre follows
/// <see cref="Follow"/> (plus <see cref="FollowOffset"/>) with damping, is drawn towards <see cref="LookAt"/> by
/// <see cref="LookAtBlend"/> while one is set, and is then shifted, undamped, by a <see cref="CameraOffset"/> on
/// this object and by the shake noise. The lens size eases to <see cref="OrthographicSize"/>. The rig runs in
/// unscaled time, so the view still moves while the game is paused. Enabling it places the view at once.
/// </summary>
public sealed class VirtualCamera : Component
{
    /// <summary>Residual of a damped gap after its damping time: 1 %.</summary>
    private const float LogResidual = 4.6051702f;

    private Vector3 _state;
    private Vector3 _anchor;
    private float _size;
    private float _noiseTime;
    private bool _placed;

    /// <summary>The camera driven; when not set, the one on this object.</summary>
    public Camera? Camera { get; set; }

    public Transform? Follow { get; set; }

    public Transform? LookAt { get; set; }

    /// <summary>Added to the followed position; its z keeps the camera in front of the world.</summary>
    public Vector3 FollowOffset { get; set; } = new(0f, 0f, -10f);

    /// <summary>Seconds after which 1 % of a gap to the target is left; 0 follows at once.</summary>
    public float Damping { get; set; } = 0.5f;

    /// <summary>How far the view centre moves from the followed point to the look-at target: 0 not at all, 1 onto it.</summary>
    public float LookAtBlend { get; set; } = 1f;

    /// <summary>The lens: half the view's height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Seconds after which 1 % of a lens change is left; 0 changes at once.</summary>
    public float LensDamping { get; set; } = 0.5f;

    /// <summary>Shake reach in world units; 0 is still.</summary>
    public float NoiseAmplitude { get; set; }

    /// <summary>Shake cycles per second.</summary>
    public float NoiseFrequency { get; set; } = 1f;

    /// <summary>The damped view position, before the offset extension and the noise.</summary>
    public Vector3 State => _state;

    protected internal override void OnEnable() => _placed = false;

    protected internal override void LateUpdate()
    {
        var camera = Camera ?? GetComponent<Camera>();
        if (camera is null) return;
        var deltaTime = Runtime.Time.UnscaledDeltaTime;
        // Without a target the view holds where the camera stood when the rig took it over.
        if (!_placed) _anchor = camera.Transform.Position;
        var target = Target();
        if (!_placed)
        {
            _state = target;
            _size = OrthographicSize;
            _placed = true;
        }
        else
        {
            _state = Vector3.Lerp(_state, target, Fraction(Damping, deltaTime));
            _size += (OrthographicSize - _size) * Fraction(LensDamping, deltaTime);
        }
        _noiseTime += deltaTime * NoiseFrequency;
        var view = _state + Noise();
        if (GetComponent<CameraOffset>() is { IsActiveAndEnabled: true } offset) view += offset.Offset;
        camera.Transform.Position = view;
        if (_size > 0f && float.IsFinite(_size)) camera.OrthographicSize = _size;
    }

    private Vector3 Target()
    {
        var target = Follow is null ? _anchor : Follow.Position + FollowOffset;
        if (LookAt is null) return target;
        var look = LookAt.Position;
        var blend = Math.Clamp(LookAtBlend, 0f, 1f);
        return new Vector3(target.X + (look.X - target.X) * blend, target.Y + (look.Y - target.Y) * blend, target.Z);
    }

    /// <summary>Two sines per axis at unrelated rates: smooth, never repeating soon, and free of state.</summary>
    private Vector3 Noise()
    {
        if (NoiseAmplitude == 0f) return Vector3.Zero;
        var t = _noiseTime * MathF.Tau;
        var x = 0.6f * MathF.Sin(t) + 0.4f * MathF.Sin(t * 2.37f + 1.3f);
        var y = 0.6f * MathF.Sin(t * 1.13f + 2.1f) + 0.4f * MathF.Sin(t * 2.91f + 0.4f);
        return new Vector3(x, y, 0f) * NoiseAmplitude;
    }

    private static float Fraction(float damping, float deltaTime) => damping <= 0f ? 1f : 1f - MathF.Exp(-LogResidual * deltaTime / damping);
}
