/*
 * Binds the generic state machine to the session's states, adding no behaviour.
 */
using Core.StateMachine;

public class SessionStateManager : StateManager<SessionStateType>
{
    public SessionStateManager(StateMachineUpdater stateMachineUpdater)
        : base(stateMachineUpdater)
    {
    }
}
