/*
 * Runs the timing bar and listens for OnFish while it is entered; the click leads on to the catch
 * state.
 */
using Core.StateMachine;

/// <summary>The timing bar runs; the fish button stops it.</summary>
public class FishingWaitingState : FishingBaseState
{
    /// <summary>
    /// InitializeCanvas demands a callback, which the fishing mini-game does not call.
    /// </summary>
    private static readonly Action NoAction = () => { };

    private readonly Action _onFish;

    public FishingWaitingState(IStateManager<FishingStateType> stateManager, FishingStateType stateType, FishingMinigames manager)
        : base(stateManager, stateType, manager)
    {
        _onFish = OnFish;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        Manager.Controls.OnFish += _onFish;
        Manager.Controls.EnableCanvas();
        Manager.Controls.SetFishReady();
        Manager.Fisherman.PlayWaitingAnimation();
        Manager.MiniGame.InitializeCanvas(NoAction);
    }

    public override void OnExit()
    {
        base.OnExit();
        Manager.Controls.OnFish -= _onFish;
    }

    private void OnFish()
    {
        // Hidden first, so that no second click follows. The bar is left running, because
        // FishingCatchState stops it on entering and judges the hit; a stopped bar would count as
        // a miss.
        Manager.Controls.HideButtons();
        Manager.SetCatch();
    }
}
