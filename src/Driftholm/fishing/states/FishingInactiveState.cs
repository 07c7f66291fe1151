using Core.StateMachine;

/// <summary>The fisherman sleeps and the controls are away until the player asks for the mini-game.</summary>
public class FishingInactiveState : FishingBaseState
{
    public FishingInactiveState(IStateManager<FishingStateType> stateManager, FishingStateType stateType, FishingMinigames manager)
        : base(stateManager, stateType, manager)
    {
    }

    public override void OnEnter()
    {
        base.OnEnter();
        Manager.Fisherman.PlaySleepingAnimation();
        Manager.Controls.DisableCanvas();
        Manager.MiniGame.HideCanvas();
        Manager.SetMiniGameStatus(false);
        Manager.PlaySleepFx();
    }

    public override void OnExit()
    {
        base.OnExit();
        Manager.SetMiniGameStatus(true);
        Manager.StopSleepFx();
    }
}
