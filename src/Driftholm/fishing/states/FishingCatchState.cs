using Core.StateMachine;

/// <summary>
/// The ticket is spent on entering; the reward comes only when the reel-in ends, so leaving before then costs the
/// ticket and gives nothing.
/// </summary>
public class FishingCatchState : FishingBaseState, IPhysicsUpdateableState
{
    public const float AnimationDuration = 0.9f;

    private float _animationProgress;
    private bool _catchResult;

    public FishingCatchState(IStateManager<FishingStateType> stateManager, FishingStateType stateType, FishingMinigames manager)
        : base(stateManager, stateType, manager)
    {
    }

    public override void OnEnter()
    {
        _animationProgress = 0f;
        _catchResult = false;
        base.OnEnter();
        _catchResult = Manager.MiniGame.CatchFish();
        if (_catchResult) Manager.Fisherman.PlayReelInFishAnimation();
        else Manager.Fisherman.PlayReelInGarbageAnimation();
        Manager.UseFishingTicket();
    }

    public void OnPhysicsUpdate()
    {
        if (_animationProgress <= AnimationDuration)
        {
            _animationProgress += Manager.Runtime.Time.DeltaTime;
            return;
        }
        if (_catchResult) Manager.CatchResultSuccess();
        else Manager.CatchResultFail();
        Manager.MiniGame.HideCanvas();
        Manager.SetReady();
    }
}
