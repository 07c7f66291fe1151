/*
 * Turns the character's animation calls into skeleton clips. Awake finds the SkeletonAnimation on
 * its own object and caches its state, which the clip methods rely on, so it has to run before
 * them. Body clips loop and replace one another through PlayBody, while the damage clip plays once
 * over them until AnimationCompleted empties its track. The time scale is set on the whole state
 * and therefore governs both tracks.
 */
using System.Numerics;
using Driftholm.Platform.Drawing;

namespace OrvaneFramework.Managers.Gameplay.Implementation;

/// <summary>Plays a character's skeleton clips: the body on track 0, the damage overlay on track 1.</summary>
public class EntitySkeletonAnimator : EntityAnimator
{
    private const int BodyTrack = 0;
    private const int OverlayTrack = 1;

    public SkeletonAnimation? skeletonAnimation;

    public string moveAnimationName = "";

    public string damagedAnimationName = "";

    public string idleAnimationName = "";

    public string attackAnimationName = "";

    public string deathAnimationName = "";

    private AnimationState skeletonAnimationState = null!;
    private Skeleton skeleton = null!;
    private Vector3 _originalPosition;
    private Action<TrackEntry>? _animationCompleted;

    public Skeleton Skeleton => skeleton;

    protected override void Awake()
    {
        _originalPosition = Transform.LocalPosition;
        skeletonAnimation = GetComponent<SkeletonAnimation>();
        if (skeletonAnimation is null) return;
        skeletonAnimationState = skeletonAnimation.AnimationState;
        skeleton = skeletonAnimation.Skeleton;
        skeletonAnimationState.Complete += _animationCompleted = AnimationCompleted;
    }

    protected override void OnDestroy()
    {
        // The delegate is null when Awake found no SkeletonAnimation, and then the cached state
        // was never set either.
        if (_animationCompleted is not null) skeletonAnimationState.Complete -= _animationCompleted;
    }

    /// <summary>Depth follows the character's height.</summary>
    protected override void Update()
    {
        // X and Y return to their values from Awake at each update; only Z changes, so a world
        // height of 3.5 gives a local Z of 3.5.
        Transform.LocalPosition = new Vector3(_originalPosition.X, _originalPosition.Y, Transform.Position.Y);
    }

    public override void SetIsMoving(bool isMoving, float actionSpeedModifier)
    {
        if (isMoving) PlayBody(moveAnimationName);
        else SwitchToIdle();
        // Applies to walking and idling alike, and with a modifier above zero it also ends the
        // freeze that SetIsAttacking can leave.
        skeletonAnimationState.TimeScale = actionSpeedModifier;
    }

    public override void SetIsAttacking(bool isAttacking)
    {
        // With no idle clip to fall back on, a time scale of 0 holds the current pose instead.
        if (isAttacking && !string.IsNullOrEmpty(attackAnimationName)) PlayBody(attackAnimationName);
        else if (string.IsNullOrEmpty(idleAnimationName)) skeletonAnimationState.TimeScale = 0f;
        else PlayBody(idleAnimationName);
    }

    public override void SwitchToIdle()
    {
        if (string.IsNullOrEmpty(idleAnimationName)) skeletonAnimationState.SetEmptyAnimation(OverlayTrack, 0f);
        else PlayBody(idleAnimationName);
    }

    public override void SwitchToDying() => PlayBody(deathAnimationName);

    public override void AnimateTakeDamage()
    {
        skeletonAnimationState.ClearTrack(OverlayTrack);
        skeletonAnimationState.SetEmptyAnimation(OverlayTrack, 0f);
        // The upper track replaces what the body track shows.
        skeletonAnimationState.SetAnimation(OverlayTrack, damagedAnimationName, false);
    }

    public override void SetIsCrowdControlled(bool isCrowdControlled) => PlayBody(damagedAnimationName);

    private void PlayBody(string animationName) => skeletonAnimationState.SetAnimation(BodyTrack, animationName, true);

    private void AnimationCompleted(TrackEntry trackEntry)
    {
        var name = trackEntry.Animation?.Name;
        // Only a finished damage clip empties the overlay; a completed walk clip returns here. If
        // death and damage share a name, the first test wins and the track is left alone.
        if (name == deathAnimationName || name != damagedAnimationName) return;
        skeletonAnimationState.ClearTrack(OverlayTrack);
        skeletonAnimationState.SetEmptyAnimation(OverlayTrack, 0f);
    }
}
