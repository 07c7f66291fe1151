/*
 * Picks a skin, a first target and the wandering speed on entry, then tries to reserve a slot on
 * each physics update before moving. Success switches to Move in that same update; failure carries
 * on towards the random point, so the attempt is repeated at every update.
 */
using Core.StateMachine;
using OrvaneFramework.Managers.Gameplay;
using OrvaneFramework.Managers.Gameplay.Implementation;
using OrvaneFramework.Managers.Gameplay.StateMachine.States;

/// <summary>Wanders between the level's waypoints until a queue place is free.</summary>
public class CustomerStartState : CustomerBaseState, IPhysicsUpdateableState
{
    public CustomerStartState(IStateManager<CustomerStateType> stateManager, CustomerStateType stateType, CustomerEntity customer)
        : base(stateManager, stateType, customer)
    {
    }

    public override void OnEnter()
    {
        Customer.SetRandomSkin();
        Customer.SetRandomPointToMove();
        Customer.SetWanderingSpeed();
    }

    public void OnPhysicsUpdate()
    {
        if (Customer.TryReserveSlot()) StateManager.SwitchState(CustomerStateType.Move);
        else Customer.MoveToRandomPoint();
    }
}
