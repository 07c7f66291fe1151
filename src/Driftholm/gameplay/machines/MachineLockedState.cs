/*
 * Shows the locked box on entry; it starts no switch to another state itself.
 */
using Core.StateMachine;

public class MachineLockedState : MachineBaseState
{
    public MachineLockedState(IStateManager<MachineStateType> stateManager, MachineStateType stateType, Machine machine)
        : base(stateManager, stateType, machine)
    {
    }

    public override void OnEnter() => Machine.ShowLockedBox();
}
