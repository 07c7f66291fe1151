using Driftholm.Platform;
using Driftholm.Platform.Tweens;

namespace Core.UI.Components;

/// <summary>Bobs its object gently up and down for ever, each one a little differently.</summary>
public sealed class FloatingElement : Component
{
    public float floatDuration = 2f;
    public float floatHeight = 0.1f;

    protected override void Start()
    {
        var durationFactor = Runtime.Random.Range(0.8f, 1.2f);
        var heightFactor = Runtime.Random.Range(0.2f, 0.4f);
        Runtime.Tweens.MoveY(Transform, Transform.Position.Y + floatHeight * heightFactor, floatDuration * durationFactor)
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo);
    }
}
