/*
 * Counts down in Update and, at zero, plays a left-right swing on its own transform if the level
 * is unlocked. Each swing is tied to that transform as its tween target, which is how StopShake
 * finds it. Construct must supply the level state before the first Shake.
 */
using System.Numerics;
using Driftholm.Platform;
using Driftholm.Platform.Tweens;

namespace Managers.Gameplay.Implementation.Platform;

/// <summary>A level's sign that wobbles now and then while its level is unlocked.</summary>
public class SignShaker : Component
{
    private const int SwingLoops = 6;

    public string levelId = "";

    /// <summary>Seconds between shakes.</summary>
    public float coolDown = 10f;

    public float shakeDuration = 0.4f;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 shakeLeftExtent = new(0f, 0f, 8f);

    public Vector3 shakeRightExtent = new(0f, 0f, -8f);

    private Transform? _transform;
    private float _coolDown;
    private LevelStateManager _levelStateManager = null!;

    public void Construct(LevelStateManager levelStateManager) => _levelStateManager = levelStateManager;

    protected override void Awake()
    {
        _transform = Transform;
        if (_transform is null) GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (string.IsNullOrEmpty(levelId)) return;
        // The countdown starts at zero, so the first update tries a shake immediately. It restarts
        // even when a locked level makes Shake do nothing, so a fresh unlock may wait up to
        // coolDown seconds.
        if (_coolDown > 0f)
        {
            _coolDown -= Runtime.Time.DeltaTime;
            return;
        }
        Shake();
        _coolDown = coolDown;
    }

    public void Shake()
    {
        if (_transform is null || !_levelStateManager.IsLevelUnlocked(levelId)) return;
        StopShake();
        var tweens = Runtime.Tweens;
        // With the defaults: 0.2 s out, six swings of 0.4 s, 0.2 s back, 2.8 s in all.
        tweens.Sequence()
            .Append(tweens.Rotate(_transform, shakeLeftExtent, shakeDuration * 0.5f).SetEase(Ease.OutSine))
            .Append(tweens.Rotate(_transform, shakeRightExtent, shakeDuration).SetLoops(SwingLoops, LoopType.Yoyo).SetEase(Ease.InOutSine))
            .Append(tweens.Rotate(_transform, Vector3.Zero, shakeDuration * 0.5f).SetEase(Ease.InSine))
            .SetTarget(_transform);
    }

    public void StopShake()
    {
        if (_transform is null) return;
        Runtime.Tweens.Kill(_transform);
        // Killing the tween can leave the sign mid-swing, so it is set upright for the next shake.
        _transform.LocalRotation = Quaternion.Identity;
    }
}
