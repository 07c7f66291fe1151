/*
 * Gives callers one set of animation calls with empty virtual bodies, so a subclass overrides only
 * what it can show. TriggerAnimationEvent goes the other way and reports to subscribers; it exists
 * because only the declaring class can raise the event.
 */
using Driftholm.Platform;

namespace OrvaneFramework.Managers.Gameplay.Implementation;

/// <summary>What a walking character can show; this base shows nothing.</summary>
public abstract class EntityAnimator : Component
{
    public event Action<AnimationTriggerType>? OnAnimationTrigger;

    public virtual void SwitchToDying()
    {
    }

    public virtual void SwitchToIdle()
    {
    }

    public virtual void AnimateTakeDamage()
    {
    }

    public virtual void SetIsMoving(bool isMoving, float actionSpeedModifier)
    {
    }

    public virtual void SetIsAttacking(bool isAttacking)
    {
    }

    public virtual void SetIsCrowdControlled(bool isCrowdControlled)
    {
    }

    public void TriggerAnimationEvent(AnimationTriggerType animationTrigger) => OnAnimationTrigger?.Invoke(animationTrigger);
}
