/*
 * Adds no behaviour; while it is current, MachineManager's search for an idle stand passes over
 * this one.
 */
using Core.StateMachine;

public class MachineReservedState : MachineBaseState
{
    public MachineReservedState(IStateManager<MachineStateType> stateManager, MachineStateType stateType, Machine machine)
        : base(stateManager, stateType, machine)
    {
    }
}
