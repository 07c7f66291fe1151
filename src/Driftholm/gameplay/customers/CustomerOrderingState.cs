/*
 * Sets the item to order and switches to Pending within the same OnEnter, so the state lasts for
 * no update. The item is set first because Pending does nothing to choose one.
 */
using Core.StateMachine;
using OrvaneFramework.Managers.Gameplay.Implementation;
using OrvaneFramework.Managers.Gameplay.StateMachine.States;

namespace OrvaneFramework.Managers.Gameplay;

/// <summary>Places the order and waits at once.</summary>
public class CustomerOrderingState : CustomerBaseState
{
    public CustomerOrderingState(IStateManager<CustomerStateType> stateManager, CustomerStateType stateType, CustomerEntity customer)
        : base(stateManager, stateType, customer)
    {
    }

    public override void OnEnter()
    {
        Customer.SetItemToOrder();
        StateManager.SwitchState(CustomerStateType.Pending);
    }
}
