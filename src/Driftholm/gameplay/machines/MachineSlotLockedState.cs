/*
 * The state a slot starts in, without behaviour; taps are ignored while it is current.
 */
using Core.StateMachine;

public class MachineSlotLockedState : MachineSlotBaseState
{
    public MachineSlotLockedState(IStateManager<MachineSlotStateType> stateManager, MachineSlotStateType stateType, MachineSlot machineSlot)
        : base(stateManager, stateType, machineSlot)
    {
    }
}
