using Core.StateMachine;

namespace OrvaneFramework.StateMachine;

public class ApplicationStateMachine : StateManager<ApplicationStateType>
{
    public ApplicationStateMachine(StateMachineUpdater stateMachineUpdater)
        : base(stateMachineUpdater)
    {
    }
}
