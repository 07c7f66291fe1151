using Core.StateMachine;
using OrvaneFramework.Controllers.Gameplay;

/// <summary>Shows the lost screen, whose restart button ends the session.</summary>
public class SessionLoseState : SessionResultState
{
    private readonly Action _exit;
    private GameplayLostViewController? _lostView;

    public SessionLoseState(IStateManager<SessionStateType> stateManager, SessionStateType stateType, SharedData sharedData)
        : base(stateManager, stateType, sharedData)
    {
        _exit = () => StateManager.SwitchState(SessionStateType.Exit);
    }

    public override void Initialize() => _lostView = GameplayViewManager.GetView<GameplayLostViewController>();

    public override void OnEnter()
    {
        _lostView?.BindRestart(_exit);
        GameplayViewManager.SwitchInView<GameplayLostViewController>(false);
    }

    public override void OnExit() => GameplayViewManager.SwitchOutView<GameplayLostViewController>(false);
}
