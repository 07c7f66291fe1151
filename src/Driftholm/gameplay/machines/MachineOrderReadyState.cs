/*
 * Adds no behaviour: MachineManager looks for this state type to find a product to deliver.
 */
using Core.StateMachine;

public class MachineOrderReadyState : MachineBaseState
{
    public MachineOrderReadyState(IStateManager<MachineStateType> stateManager, MachineStateType stateType, Machine machine)
        : base(stateManager, stateType, machine)
    {
    }
}
