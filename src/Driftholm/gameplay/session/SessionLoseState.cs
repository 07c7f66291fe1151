/*
 * Looks the lost view up once in Initialize and hands it the exit action on entering, while the
 * scene's views switch it in and out.
 */
using Core.StateMachine;

/// <summary>Shows the lost screen, whose restart button ends the session.</summary>
public class SessionLoseState : SessionResultState
{
    private readonly Action _exit;
    private ILostView? _lostView;

    public SessionLoseState(IStateManager<SessionStateType> stateManager, SessionStateType stateType, SharedData sharedData)
        : base(stateManager, stateType, sharedData)
    {
        _exit = () => StateManager.SwitchState(SessionStateType.Exit);
    }

    public override void Initialize() => _lostView = GameplayViewManager.GetView<ILostView>();

    public override void OnEnter()
    {
        // Bound before the switch-in, so the button works as soon as the screen shows; skipped
        // when the scene has no such view.
        _lostView?.BindRestart(_exit);
        GameplayViewManager.SwitchInView<ILostView>(false);
    }

    public override void OnExit() => GameplayViewManager.SwitchOutView<ILostView>(false);
}
