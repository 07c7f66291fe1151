/*
 * Shows the stand on every entry and reports its unlocking on the first.
 */
using Core.StateMachine;

public class MachineIdleState : MachineBaseState
{
    public bool isFirstIdle = true;

    public MachineIdleState(IStateManager<MachineStateType> stateManager, MachineStateType stateType, Machine machine)
        : base(stateManager, stateType, machine)
    {
    }

    public override void OnEnter()
    {
        // The callback enlarges the slot's tap area, so later entries must not repeat it.
        if (isFirstIdle)
        {
            isFirstIdle = false;
            Machine.OnUnlockSlot?.Invoke();
        }
        Machine.ShowStand();
    }
}
