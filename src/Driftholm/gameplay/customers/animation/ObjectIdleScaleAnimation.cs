using Driftholm.Platform;
using Driftholm.Platform.Tweens;

namespace OrvaneFramework.Managers.Gameplay.Implementation;

/// <summary>An endless gentle pulse of the object's scale.</summary>
public class ObjectIdleScaleAnimation : Component
{
    /// <summary>Seconds of one swell.</summary>
    public float duration;

    public float scaleMultiplier;

    protected override void Start()
    {
        Runtime.Tweens.Scale(Transform, Transform.LocalScale * scaleMultiplier, duration)
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo);
    }
}
