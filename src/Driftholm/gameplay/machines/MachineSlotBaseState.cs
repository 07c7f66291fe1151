/*
 * Gives the states of a slot the MachineSlot they belong to, fixed at construction.
 */
using Core.StateMachine;

public abstract class MachineSlotBaseState : State<MachineSlotStateType>
{
    protected MachineSlotBaseState(IStateManager<MachineSlotStateType> stateManager, MachineSlotStateType stateType, MachineSlot machineSlot)
        : base(stateManager, stateType)
    {
        MachineSlot = machineSlot;
    }

    public MachineSlot MachineSlot { get; }
}
