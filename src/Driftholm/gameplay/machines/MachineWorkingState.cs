/*
 * Adds no behaviour; a stand in it is picked neither for an order nor for delivery.
 */
using Core.StateMachine;

public class MachineWorkingState : MachineBaseState
{
    public MachineWorkingState(IStateManager<MachineStateType> stateManager, MachineStateType stateType, Machine machine)
        : base(stateManager, stateType, machine)
    {
    }
}
