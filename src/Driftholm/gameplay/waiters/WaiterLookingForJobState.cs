using Core.StateMachine;

/// <summary>Free for the next order of its machine slot.</summary>
public class WaiterLookingForJobState : WaiterBaseState
{
    public WaiterLookingForJobState(IStateManager<WaiterStateType> stateManager, WaiterStateType stateType, WaiterEntity waiter)
        : base(stateManager, stateType, waiter)
    {
    }

    public override void OnEnter() => Waiter.MoveToEntryPoint();
}
