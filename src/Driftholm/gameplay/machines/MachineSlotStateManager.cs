/*
 * Holds a slot's current state, which MachineSlot switches and checks before it answers a tap.
 */
using Core.StateMachine;

public class MachineSlotStateManager : StateManager<MachineSlotStateType>
{
    public MachineSlotStateManager(StateMachineUpdater stateMachineUpdater)
        : base(stateMachineUpdater)
    {
    }
}
