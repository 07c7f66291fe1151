/*
 * Gives the customer states the CustomerEntity they act on, handed over once in the constructor.
 */
using Core.StateMachine;
using OrvaneFramework.Managers.Gameplay.Implementation;

namespace OrvaneFramework.Managers.Gameplay.StateMachine.States;

public abstract class CustomerBaseState : State<CustomerStateType>
{
    public CustomerEntity Customer;

    protected CustomerBaseState(IStateManager<CustomerStateType> stateManager, CustomerStateType stateType, CustomerEntity customer)
        : base(stateManager, stateType)
    {
        Customer = customer;
    }

    /// <summary>
    /// Empty rather than abstract, so a state overrides it only if it reacts to animation triggers.
    /// </summary>
    public virtual void AnimationTrigerEvent(AnimationTriggerType animationTriggerType)
    {
    }
}
