/*
 * Adds nothing to CustomerBaseState but its own type: no movement and no switch are defined here,
 * so the step to the next state is triggered from elsewhere.
 */
using Core.StateMachine;
using OrvaneFramework.Managers.Gameplay.Implementation;
using OrvaneFramework.Managers.Gameplay.StateMachine.States;

namespace OrvaneFramework.Managers.Gameplay;

/// <summary>Waits for the deliveries.</summary>
public class CustomerPendingState : CustomerBaseState
{
    public CustomerPendingState(IStateManager<CustomerStateType> stateManager, CustomerStateType stateType, CustomerEntity customer)
        : base(stateManager, stateType, customer)
    {
    }
}
