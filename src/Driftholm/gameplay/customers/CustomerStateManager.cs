/*
 * Binds the generic state machine to CustomerStateType and passes the updater on unchanged.
 */
using Core.StateMachine;
using OrvaneFramework.Managers.Gameplay.Implementation;

public class CustomerStateManager : StateManager<CustomerStateType>
{
    public CustomerStateManager(StateMachineUpdater stateMachineUpdater) : base(stateMachineUpdater)
    {
    }
}
