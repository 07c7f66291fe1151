/*
 * Adds no behaviour to the base state: CustomerEntity starts in it and comes back to it through
 * Reset, before it reports itself recycled.
 */
using Core.StateMachine;
using OrvaneFramework.Managers.Gameplay.Implementation;
using OrvaneFramework.Managers.Gameplay.StateMachine.States;

namespace OrvaneFramework.Managers.Gameplay;

/// <summary>Pooled, or not yet spawned.</summary>
public class CustomerAwakeState : CustomerBaseState
{
    public CustomerAwakeState(IStateManager<CustomerStateType> stateManager, CustomerStateType stateType, CustomerEntity customer)
        : base(stateManager, stateType, customer)
    {
    }
}
