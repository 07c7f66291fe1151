/*
 * Gives the states of a stand the Machine they act on, fixed at construction.
 */
using Core.StateMachine;

public abstract class MachineBaseState : State<MachineStateType>
{
    protected MachineBaseState(IStateManager<MachineStateType> stateManager, MachineStateType stateType, Machine machine)
        : base(stateManager, stateType)
    {
        Machine = machine;
    }

    public Machine Machine { get; }
}
