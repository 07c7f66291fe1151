using Driftholm.Art;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Physics;
using Driftholm.Platform.Signals;
using OrvaneFramework.Managers;
using OrvaneFramework.Managers.Gameplay;

/// <summary>The fisherman on the pier: one animation per situation of the mini-game; a tap opens fishing once it is unlocked.</summary>
public class Fisherman : Component, ITapHandler
{
    public Transform? vainStartingPoint;

    public LineRenderer? veinLineRenderer;

    public SkeletonAnimation skeletonAnimation = null!;

    // Nothing puts a spot on the hook yet, so the line stays collapsed.
#pragma warning disable CS0649
    private FishingPoolElement? _currentCaughtItem;
#pragma warning restore CS0649
    private SignalBus _signalBus = null!;
    private FishingManager _fishingManager = null!;
    private FeatureManager _featureManager = null!;

    public string? CurrentAnimation => skeletonAnimation.AnimationState.GetCurrent(0)?.Animation?.Name;

    public void Construct(SignalBus signalBus, FishingManager fishingManager, FeatureManager featureManager)
    {
        _signalBus = signalBus;
        _fishingManager = fishingManager;
        _featureManager = featureManager;
    }

    public void PlayIdleAnimation() => Play(TownClips.FishermanIdle, true);

    public void PlaySleepingAnimation() => Play(TownClips.FishermanSleep, true);

    public void PlayThrowAnimation() => Play(TownClips.FishermanCast, true);

    public void PlayWaitingAnimation() => Play(TownClips.FishermanWait, true);

    public void PlayReelInFishAnimation() => Play(TownClips.FishermanReelFish, false);

    public void PlayReelInGarbageAnimation() => Play(TownClips.FishermanReelTrash, false);

    /// <summary>Fires whatever state the mini-game is in: a tap while fishing starts again from the cast.</summary>
    public void OnTap()
    {
        if (!_featureManager.FishermanEnabled) return;
        _signalBus.Fire(new InvokeFishingMiniGameSignal());
    }

    /// <summary>The line runs to the spot on the hook; with none it collapses onto the fisherman.</summary>
    public void SetVeinPosition()
    {
        if (veinLineRenderer is null) return;
        if (_currentCaughtItem is not null && vainStartingPoint is not null)
        {
            veinLineRenderer.SetPosition(0, vainStartingPoint.Position);
            veinLineRenderer.SetPosition(1, _currentCaughtItem.Transform.Position);
            return;
        }
        veinLineRenderer.SetPosition(0, Transform.Position);
        veinLineRenderer.SetPosition(1, Transform.Position);
    }

    protected override void OnEnable() => SetVeinPosition();

    private void Play(string animation, bool loop) => skeletonAnimation.AnimationState.SetAnimation(0, animation, loop);
}
