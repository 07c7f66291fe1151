/*
 * Binds the generic state manager to PlatformStateType for Platform's state machine.
 */
using Core.StateMachine;

public class PlatformStateManager : StateManager<PlatformStateType>
{
    public PlatformStateManager(StateMachineUpdater stateMachineUpdater)
        : base(stateMachineUpdater)
    {
    }
}
