/*
 * Gives each waiter state its waiter, so that a state's OnEnter can call back into the entity,
 * which does the walking and holds the job.
 */
using Core.StateMachine;
using OrvaneFramework.Managers.Gameplay.Implementation;

public abstract class WaiterBaseState : State<WaiterStateType>
{
    public WaiterEntity Waiter;

    protected WaiterBaseState(IStateManager<WaiterStateType> stateManager, WaiterStateType stateType, WaiterEntity waiter)
        : base(stateManager, stateType)
    {
        Waiter = waiter;
    }

    /// <summary>
    /// Does nothing unless a state overrides it.
    /// </summary>
    public virtual void AnimationTrigerEvent(AnimationTriggerType animationTriggerType)
    {
    }
}
