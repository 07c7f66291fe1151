using Core.Numbers;
using Driftholm.Platform.Signals;
using OrvaneFramework.Managers.Gameplay;

namespace Driftholm.Tests.Gameplay.Orders;

/// <summary>
/// Every order placed on the bus from now on: a released one as it stood at its release (the order manager hands
/// the object out again for a later order), a held one as it stands.
/// </summary>
internal sealed class OrderHistory
{
    private readonly List<OrderData> _held = new();
    private readonly List<Order> _released = new();

    public OrderHistory(SignalBus bus)
    {
        bus.Subscribe<OrderItemSignal>(s => _held.Add(s.data));
        bus.Subscribe<OrderReleasedSignal>(s =>
        {
            if (_held.Remove(s.data)) _released.Add(Order.Of(s.data));
            else Unheld++;
        });
    }

    /// <summary>Placed and not yet released, oldest first.</summary>
    public IReadOnlyList<OrderData> Held => _held;

    public IReadOnlyList<Order> Released => _released;

    /// <summary>Releases of an order that was not held: released twice, or never placed.</summary>
    public int Unheld { get; private set; }

    public IEnumerable<Order> All => _released.Concat(_held.Select(Order.Of));

    public int Count => _released.Count + _held.Count;

    public readonly record struct Order(OrderStatus Status, Item Item, int ToDeliver, int Delivered, int Preparing, BigDouble Value, CustomerEntity Customer)
    {
        public static Order Of(OrderData data) =>
            new(data.CurrentStatus, data.OrderItem.Item, data.OrderItem.ToDeliver, data.OrderItem.Delivered, data.OrderItem.Preparing, data.OrderValue, data.Customer);
    }
}
