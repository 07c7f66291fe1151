/*
 * Adds no behaviour, but MachineSlot.OnTap opens the upgrade panel only while this state is
 * current.
 */
using Core.StateMachine;

public class MachineSlotOccupiedState : MachineSlotBaseState
{
    public MachineSlotOccupiedState(IStateManager<MachineSlotStateType> stateManager, MachineSlotStateType stateType, MachineSlot machineSlot)
        : base(stateManager, stateType, machineSlot)
    {
    }
}
