/*
 * Waits for a cast: entering shows the cast button and listens for OnCast, and a cast moves on to
 * the casting state.
 */
using Core.StateMachine;

/// <summary>Only the cast button shows; a cast needs a ticket, which the controls check.</summary>
public class FishingReadyState : FishingBaseState
{
    private readonly Action _onCast;

    public FishingReadyState(IStateManager<FishingStateType> stateManager, FishingStateType stateType, FishingMinigames manager)
        : base(stateManager, stateType, manager)
    {
        // Kept in a field so that leaving removes the same delegate that entering added.
        _onCast = OnCast;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        Manager.Controls.OnCast += _onCast;
        Manager.Controls.EnableCanvas();
        // Has to follow EnableCanvas, which hides both buttons.
        Manager.Controls.SetCastReady();
        Manager.Fisherman.PlayIdleAnimation();
    }

    public override void OnExit()
    {
        base.OnExit();
        Manager.Controls.OnCast -= _onCast;
    }

    private void OnCast()
    {
        Manager.Controls.HideButtons();
        Manager.SetCasting();
    }
}
