/*
 * Plays the named death clip once: track 0 is cleared first, then the clip is set there without
 * looping.
 */
using Driftholm.Platform;
using Driftholm.Platform.Drawing;

namespace OrvaneFramework.Managers.Gameplay.Implementation;

public class EntityDeathSkeletonAnimator : Component
{
    public SkeletonAnimation skeletonAnimation = null!;

    public string deathAnimationName = "";

    public void AnimateDeath()
    {
        skeletonAnimation.AnimationState.ClearTrack(0);
        skeletonAnimation.AnimationState.SetAnimation(0, deathAnimationName, false);
    }
}
