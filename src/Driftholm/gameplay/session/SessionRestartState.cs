/*
 * Passes straight through to play: entering this state at once asks the state manager to switch to
 * Playing, so the session never rests here.
 */
using Core.StateMachine;

public class SessionRestartState : State<SessionStateType>
{
    private readonly SharedData _sharedData;

    public SessionRestartState(IStateManager<SessionStateType> stateManager, SessionStateType stateType, SharedData sharedData)
        : base(stateManager, stateType)
    {
        _sharedData = sharedData;
    }

    public SharedData SharedData => _sharedData;

    public override void OnEnter() => StateManager.SwitchState(SessionStateType.Playing);
}
