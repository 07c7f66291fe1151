/*
 * Runs the leaving steps once on entry, with the exit speed set before the first physics update,
 * and from then on only calls MoveOut. It switches to no further state, so the walk out is the
 * last behaviour defined here.
 */
using Core.StateMachine;
using OrvaneFramework.Managers.Gameplay.Implementation;
using OrvaneFramework.Managers.Gameplay.StateMachine.States;

namespace OrvaneFramework.Managers.Gameplay;

/// <summary>Served: tips, frees the place and walks to the exit.</summary>
public class CustomerOrderReceivedState : CustomerBaseState, IPhysicsUpdateableState
{
    public CustomerOrderReceivedState(IStateManager<CustomerStateType> stateManager, CustomerStateType stateType, CustomerEntity customer)
        : base(stateManager, stateType, customer)
    {
    }

    public override void OnEnter()
    {
        Customer.HideOrderCanvas();
        Customer.LeaveTip();
        Customer.ReleaseSlot();
        Customer.SetMoveOutSpeed();
    }

    public void OnPhysicsUpdate() => Customer.MoveOut();
}
