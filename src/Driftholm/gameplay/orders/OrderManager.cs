using Driftholm.Platform;
using Driftholm.Platform.Injection;
using Driftholm.Platform.Signals;

/// <summary>The live orders in order of arrival, and what the waiters should work on next.</summary>
public class OrderManager : Component
{
    public List<OrderData> _orders = new();

    /// <summary>Never created or used.</summary>
    public Queue<Machine>? machines;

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

    private void OnOrderItem(OrderItemSignal signal) => _orders.Add(signal.data);

    private void OnOrderReleased(OrderReleasedSignal signal) => _orders.Remove(signal.data);
}
