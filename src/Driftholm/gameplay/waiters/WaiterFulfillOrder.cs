using Core.StateMachine;

/// <summary>Taking an order, or having one item made and delivered.</summary>
public class WaiterFulfillOrder : WaiterBaseState
{
    public WaiterFulfillOrder(IStateManager<WaiterStateType> stateManager, WaiterStateType stateType, WaiterEntity waiter)
        : base(stateManager, stateType, waiter)
    {
    }

    public override void OnEnter() => Waiter.FulfillOrder();
}
