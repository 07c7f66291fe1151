/*
 * Plays the change from unbought to bought: the outline and plus fade and the buoy animates at
 * once, then after a short delay the caller's action runs and the water animates, with null
 * visuals skipped.
 */
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Tasks;
using Driftholm.Platform.Tweens;

/// <summary>The look of a platform not yet bought: an outline with a plus, a buoy and the water around it.</summary>
public class LockedPlatform : Component
{
    private const float FadeDuration = 0.2f;
    private const float RevealDelay = 0.1f;
    private const string BuoyAnimation = "zanozenie";
    private const string WaterAnimation = "animation";

    public SpriteRenderer? lockedOutline;
    public SpriteRenderer? plusIcon;
    public SkeletonAnimation? waterAnimation;
    public SkeletonAnimation? bouyAnimation;

    public async Task Unlock(Action? UnlockAction)
    {
        FadeOut(lockedOutline);
        FadeOut(plusIcon);
        bouyAnimation?.AnimationState.SetAnimation(0, BuoyAnimation, false);
        // Destroying the component cancels the wait and ends the method here, so the action is not
        // run. The 0.1 s wait is shorter than the 0.2 s fade, so the action runs about halfway
        // through it.
        if (!await Runtime.Tasks.Delay(RevealDelay, cancellationToken: DestroyCancellationToken).SuppressCancellation()) return;
        UnlockAction?.Invoke();
        if (waterAnimation is null) return;
        waterAnimation.AnimationState.SetAnimation(0, WaterAnimation, false);
        waterAnimation.AnimationState.TimeScale = 1f;
    }

    private void FadeOut(SpriteRenderer? renderer)
    {
        if (renderer is null) return;
        Runtime.Tweens.To(() => renderer.Color.A, a => renderer.Color = renderer.Color with { A = a }, 0f, FadeDuration).SetTarget(renderer);
    }
}
