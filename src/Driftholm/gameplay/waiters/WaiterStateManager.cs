/*
 * Binds the generic state machine to the waiter's states, adding no behaviour.
 */
using Core.StateMachine;

public class WaiterStateManager : StateManager<WaiterStateType>
{
    public WaiterStateManager(StateMachineUpdater stateMachineUpdater) : base(stateMachineUpdater)
    {
    }
}
