using Core.StateMachine;

/// <summary>Between creation and the first call to look for a job.</summary>
public class WaiterIdleState : WaiterBaseState
{
    public WaiterIdleState(IStateManager<WaiterStateType> stateManager, WaiterStateType stateType, WaiterEntity waiter)
        : base(stateManager, stateType, waiter)
    {
    }
}
