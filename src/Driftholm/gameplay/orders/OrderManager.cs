using Driftholm.Platform;
using Driftholm.Platform.Injection;
using Driftholm.Platform.Signals;
using OrvaneFramework.Managers.Gameplay;

/// <summary>The live orders in order of arrival, and what the waiters should work on next.</summary>
public class OrderManager : Component
{
    public List<OrderData> _orders = new();

    /// <summary>Never created or used.</summary>
    public Queue<Machine>? machines;

    /// <summary>Released orders that nothing holds any more: new orders reuse them, so ordering allocates nothing.</summary>
    private readonly Stack<OrderData> _releasedOrders = new();
    private int _ordersMade;

    private SignalBus _signalBus = null!;
    private DiContainer _diContainer = null!;
    private Action<OrderItemSignal>? _onOrderItem;
    private Action<OrderReleasedSignal>? _onOrderReleased;

    public void Construct(SignalBus signalBus, DiContainer diContainer)
    {
        _signalBus = signalBus;
        _diContainer = diContainer;
    }

    protected override void OnEnable()
    {
        _signalBus.Subscribe(_onOrderItem ??= OnOrderItem);
        _signalBus.Subscribe(_onOrderReleased ??= OnOrderReleased);
    }

    protected override void OnDisable()
    {
        _signalBus.TryUnsubscribe(_onOrderItem!);
        _signalBus.TryUnsubscribe(_onOrderReleased!);
    }

    /// <summary>Orders waiting for a waiter to take them, then orders waiting for an item to be made; oldest first in each.</summary>
    public void GetAwaitingOrders(List<OrderData> awaitingOrders)
    {
        awaitingOrders.Clear();
        for (var i = 0; i < _orders.Count; i++)
        {
            if (_orders[i].CurrentStatus == OrderStatus.PendingConfirmation) awaitingOrders.Add(_orders[i]);
        }
        for (var i = 0; i < _orders.Count; i++)
        {
            var order = _orders[i];
            if (order.CurrentStatus == OrderStatus.Confirmed && order.OrderItem.CanPrepare) awaitingOrders.Add(order);
        }
    }

    /// <summary>A new order for the customer's order signal: a released one made new again, or a new object when none is free.</summary>
    public OrderData TakeOrder(Item item, int amount, CustomerEntity customer, MachineSlot slot, QueueSlot queueSlot)
    {
        if (_releasedOrders.TryPop(out var order))
        {
            order.Renew(item, amount, customer, slot, queueSlot);
            return order;
        }
        // Room for every order made, so that a release never grows the pool.
        _releasedOrders.EnsureCapacity(++_ordersMade);
        return new OrderData(item, amount, customer, slot, queueSlot);
    }

    private void OnOrderItem(OrderItemSignal signal) => _orders.Add(signal.data);

    /// <summary>
    /// Only a listed order released fulfilled is reused: every item is delivered, so no waiter has a job on it, no
    /// dispatch lists it, and its customer has hidden the bubble, sized the tip and lets go of it now. An order
    /// released in any other state may still be in a waiter's hands and is left to the collector.
    /// </summary>
    private void OnOrderReleased(OrderReleasedSignal signal)
    {
        var order = signal.data;
        if (_orders.Remove(order) && order.CurrentStatus == OrderStatus.Fulfilled) _releasedOrders.Push(order);
    }
}
