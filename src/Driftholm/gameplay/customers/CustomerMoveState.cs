/*
 * Sets the normal speed on entry, then moves the customer towards its slot on each physics update
 * until MoveToSlot returns true, which switches to Ordering. CustomerStartState switches here only
 * after TryReserveSlot has succeeded.
 */
using Core.StateMachine;
using OrvaneFramework.Managers.Gameplay.Implementation;
using OrvaneFramework.Managers.Gameplay.StateMachine.States;

namespace OrvaneFramework.Managers.Gameplay;

/// <summary>Walks to the reserved queue place.</summary>
public class CustomerMoveState : CustomerBaseState, IPhysicsUpdateableState
{
    public CustomerMoveState(IStateManager<CustomerStateType> stateManager, CustomerStateType stateType, CustomerEntity customer)
        : base(stateManager, stateType, customer)
    {
    }

    public override void OnEnter() => Customer.SetNormalSpeed();

    public void OnPhysicsUpdate()
    {
        if (Customer.MoveToSlot()) StateManager.SwitchState(CustomerStateType.Ordering);
    }
}
