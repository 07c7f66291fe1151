/*
 * Manages a stand's states by MachineStateType; its behaviour comes from the base class.
 */
using Core.StateMachine;

public class MachineStateManager : StateManager<MachineStateType>
{
    public MachineStateManager(StateMachineUpdater stateMachineUpdater)
        : base(stateMachineUpdater)
    {
    }
}
