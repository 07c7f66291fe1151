/*
 * Adds no behaviour; MachineSlot.UnlockSlot switches here, and taps on the station still do
 * nothing.
 */
using Core.StateMachine;

public class MachineSlotIdleState : MachineSlotBaseState
{
    public MachineSlotIdleState(IStateManager<MachineSlotStateType> stateManager, MachineSlotStateType stateType, MachineSlot machineSlot)
        : base(stateManager, stateType, machineSlot)
    {
    }
}
