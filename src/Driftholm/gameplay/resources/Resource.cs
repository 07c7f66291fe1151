/*
 * Drops a pickup into the world, then flies it to a target and hands it back. Initialize sets the
 * resource and Spawn makes the pickup touchable; either AnimateToTarget method then turns touch
 * off and drives _flightProgress from 0 to 1, from which the position is computed on each update.
 * On arrival EndFlight raises OnResourceRecycled, then calls the caller's callback. Both flights
 * share the _flight fields and _sequence, so only one can run at a time.
 */
using System.Numerics;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Physics;
using Driftholm.Platform.Tweens;
using OrvaneFramework.Data;

namespace OrvaneFramework;

/// <summary>A pooled pickup in the world that carries one resource.</summary>
public class Resource : Component
{
    private const float DropOffset = 0.5f;
    private const float DropDuration = 0.3f;
    private const float FlyDuration = 0.3f;

    public event Action<Resource>? OnResourceRecycled;

    /// <summary>The touch area; off while flying or pooled.</summary>
    public Collider2D? _collider2D;

    public SpriteRenderer? resourceIcon;

    public ResourceData? _resource;

    private Sequence _sequence;
    private Vector3 _flightStart;
    private Vector3 _flightControl;
    private Vector3 _flightEnd;
    private Transform? _flightTarget;
    private float _flightProgress;

    public void Initialize(ResourceData resource)
    {
        _resource = resource;
        if (resourceIcon is not null) resourceIcon.Sprite = resource.resourceSprite;
        SetColliderEnabled(false);
    }

    public void Spawn(bool animateDrop)
    {
        var random = Runtime.Random;
        var dx = random.Range(-DropOffset, DropOffset);
        var dy = random.Range(-DropOffset, DropOffset);
        var position = Transform.Position;
        if (animateDrop)
        {
            Runtime.Tweens.LocalJump(Transform, new Vector3(position.X + dx, position.Y + dy, 0f), 0.3f, 1, DropDuration);
            Runtime.Tweens.Scale(Transform, 1f, DropDuration);
        }
        else
        {
            Transform.LocalPosition = new Vector3(position.X, position.Y, 0f);
            Transform.LocalScale = Vector3.One;
        }
        // Touchable at once, even while the 0.3 s drop is still playing.
        SetColliderEnabled(true);
    }

    /// <summary>Grows a little, then flies to where the target is at each moment (it may move).</summary>
    public void AnimateToTarget(Transform target, Action<ResourceData?>? OnAnimationComplete)
    {
        // Must come before the new sequence is stored, because it kills whatever _sequence holds.
        BeginFlight(target);
        _sequence = Runtime.Tweens.Sequence()
            .Append(Runtime.Tweens.Scale(Transform, 1.1f, 0.2f))
            .Append(Flight(static r => r.PlaceOnLine()))
            .OnComplete(() => EndFlight(OnAnimationComplete));
    }

    /// <summary>Flies along a curve, raised or lowered at random, to where the target was at the start.</summary>
    public void AnimateToTargetAngle(Transform target, Action<ResourceData?>? OnAnimationComplete)
    {
        BeginFlight(target);
        _flightEnd = target.Position;
        var middle = (_flightStart + _flightEnd) / 2f;
        // The curve passes only halfway to its control point: an offset of 4 in Y raises the
        // middle of the path by 2.
        _flightControl = middle with { Y = middle.Y + Runtime.Random.Range(-5, 5) };
        _sequence = Runtime.Tweens.Sequence()
            .Append(Flight(static r => r.PlaceOnCurve()))
            .OnComplete(() => EndFlight(OnAnimationComplete));
    }

    public void ResetResource()
    {
        SetColliderEnabled(false);
        // Drops all subscribers, so whoever takes the pickup next must subscribe again.
        OnResourceRecycled = null;
        Transform.Position = Vector3.Zero;
    }

    protected override void OnDisable()
    {
        // Two kills are needed: the flight is held in _sequence, while the drop's jump and scale
        // are started on the Transform and kept nowhere.
        _sequence.Kill();
        _sequence = default;
        Runtime.Tweens.Kill(Transform);
    }

    private void BeginFlight(Transform target)
    {
        SetColliderEnabled(false);
        _sequence.Kill();
        _flightTarget = target;
        _flightStart = Transform.Position;
        _flightProgress = 0f;
    }

    private Tween Flight(Action<Resource> place) =>
        Runtime.Tweens.To(() => _flightProgress, p => _flightProgress = p, 1f, FlyDuration).OnUpdate(() => place(this));

    private void PlaceOnLine()
    {
        var p = Math.Clamp(_flightProgress, 0f, 1f);
        // The start stays fixed while the target is read anew: from X 0, with the target now at X
        // 6, progress 0.5 gives X 3.
        Transform.Position = _flightStart + p * (_flightTarget!.Position - _flightStart);
    }

    private void PlaceOnCurve()
    {
        var p = Math.Clamp(_flightProgress, 0f, 1f);
        var q = 1f - p;
        // Quadratic Bezier: the weights sum to 1, so p = 0 gives the start and p = 1 the end; at
        // 0.5 they are 0.25, 0.5 and 0.25.
        Transform.Position = q * q * _flightStart + 2f * q * p * _flightControl + p * p * _flightEnd;
    }

    /// <summary>Back in the pool before the caller hears of the arrival.</summary>
    private void EndFlight(Action<ResourceData?>? onAnimationComplete)
    {
        // Read before the recycle event, whose handlers may reuse this pickup and change
        // _resource; the callback still gets the resource that was flown.
        var resource = _resource;
        OnResourceRecycled?.Invoke(this);
        onAnimationComplete?.Invoke(resource);
    }

    private void SetColliderEnabled(bool enabled)
    {
        if (_collider2D is not null) _collider2D.Enabled = enabled;
    }
}
