/*
 * Starts an endless linear turn on enable and kills it on disable, with Target as the key that
 * links the two. Rotation picks the direction from the reverse flag at each start, so changing the
 * flag takes effect at the next enable.
 */
using System.Numerics;
using Driftholm.Platform;
using Driftholm.Platform.Tweens;
using Driftholm.Platform.UI;

namespace Core.UI.Components;

/// <summary>Turns its element round and round while enabled (a loading spinner).</summary>
public sealed class InfiniteSpinner : Component
{
    public static readonly Vector3 ForwardRotation = new(0f, 0f, 360f);
    public static readonly Vector3 BackwardRotation = new(0f, 0f, -360f);

    public float rotationSpeed = 50f;
    public bool reverse;

    private RectTransform? _rectTransform;

    public Vector3 Rotation => reverse ? ForwardRotation : BackwardRotation;

    protected override void Awake() => _rectTransform = GetComponent<RectTransform>();

    protected override void OnEnable()
    {
        Transform.LocalEulerAngles = Vector3.Zero;
        // Being speed based, the third argument is degrees per second: at 50, a 360 degree turn
        // takes 7.2 seconds.
        Runtime.Tweens.LocalRotate(Transform, Rotation, rotationSpeed)
            .SetSpeedBased()
            .SetRelative()
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Restart)
            .SetTarget(Target);
    }

    protected override void OnDisable() => Runtime.Tweens.Kill(Target);

    private object Target => (object?)_rectTransform ?? Transform;
}
