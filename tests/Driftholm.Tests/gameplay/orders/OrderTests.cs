/*
 * Checks the counters of a single order, the order manager's list and the reuse of released
 * orders. An order is created through OrderItemSignal, but the manager lists it only once that
 * signal is fired on the bus; OrderReleasedSignal takes it off the list again. When the signal is
 * also given the manager, its data may be a released order instead of a new object. Each test that
 * needs a manager gets one from the Manager helper, with a bus and runtime of its own, so no
 * orders carry over between tests.
 */
using Core.Numbers;
using Driftholm.Platform;
using Driftholm.Platform.Injection;
using Driftholm.Tests.Gameplay.Resources;
using OrvaneFramework.Managers.Gameplay;

namespace Driftholm.Tests.Gameplay.Orders;

public sealed class OrderTests
{
    private static readonly Item Lemonade = new() { id = "lemonade" };
    private static readonly Item Tea = new() { id = "tea" };

    [Theory]
    [InlineData(3, 0, 0, true, 3, false)]
    [InlineData(4, 0, 1, true, 4, false)]
    [InlineData(3, 1, 1, true, 2, true)]
    [InlineData(3, 1, 2, false, 2, true)]
    [InlineData(3, 2, 1, false, 1, true)]
    [InlineData(1, 0, 1, false, 1, true)]
    public void Counters_tell_what_can_be_prepared_and_what_is_left(int toDeliver, int delivered, int preparing, bool canPrepare, int left, bool deliveringAllCompletes)
    {
        // An item can be prepared while delivered plus preparing is below the order's size, and
        // what is left counts deliveries only. With 3 wanted, 1 delivered and 1 in preparation,
        // one more can be started and 2 are left.
        var item = new OrderItemData(Lemonade, toDeliver) { Delivered = delivered, Preparing = preparing };

        Assert.Equal((canPrepare, left), (item.CanPrepare, item.LeftToDeliver));
        // A successful TryPrepare raises Preparing by one, a refused one leaves it alone. The
        // deliveries below therefore include the unit added here: size 4 with 1 preparing delivers
        // 2 and stays incomplete.
        Assert.Equal(canPrepare, item.TryPrepare());
        Assert.Equal(canPrepare ? preparing + 1 : preparing, item.Preparing);

        // Deliver everything that is being prepared: only a delivery that reaches the order's size completes it.
        var completions = new List<bool>();
        while (item.Preparing > 0) completions.Add(item.Deliver());
        // Each row has at least one unit in preparation by now, so the list has a last entry.
        Assert.Equal(deliveringAllCompletes, completions[^1]);
        Assert.All(completions.SkipLast(1), Assert.False);
        Assert.InRange(item.Delivered, 0, item.ToDeliver);
    }

    [Fact]
    public void A_new_order_waits_for_a_waiter_with_nothing_delivered_and_no_value()
    {
        // Customer, slot and queue place are null because only the item and the counters are
        // looked at.
        var order = new OrderItemSignal(Lemonade, 2, null!, null!, null!).data;

        Assert.Equal(OrderStatus.PendingConfirmation, order.CurrentStatus);
        Assert.Equal((Lemonade, 2, 0, 0), (order.OrderItem.Item, order.OrderItem.ToDeliver, order.OrderItem.Delivered, order.OrderItem.Preparing));
        Assert.Equal(BigDouble.Zero, order.OrderValue);
    }

    /// <summary>Each order as "status items-left-to-prepare"; the expected list names orders by position.</summary>
    [Theory]
    [InlineData("Confirmed 1, Pending 1, Pending 1", "1 2 0")]
    [InlineData("Confirmed 0, Pending 1", "1")]
    [InlineData("InProgress 1, Fulfilled 0, Confirmed 2, Confirmed 1", "2 3")]
    [InlineData("Pending 3, Confirmed 3, Pending 1, Confirmed 1, InProgress 2", "0 2 1 3")]
    [InlineData("", "")]
    public void Awaiting_orders_are_the_pending_ones_then_the_confirmed_ones_with_work_left_each_oldest_first(string orders, string expected)
    {
        var manager = Manager(out var bus);
        var placed = new List<OrderData>();
        // Removing empty entries turns the empty row into no orders at all, which must give an
        // empty result.
        foreach (var entry in orders.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = entry.Split(' ');
            var signal = new OrderItemSignal(Lemonade, 3, null!, null!, null!);
            signal.data.CurrentStatus = parts[0] switch
            {
                "Pending" => OrderStatus.PendingConfirmation,
                "InProgress" => OrderStatus.ConfirmationInProgress,
                "Confirmed" => OrderStatus.Confirmed,
                _ => OrderStatus.Fulfilled,
            };
            // The rest of the three items are being prepared, so only the given number can still be taken on.
            signal.data.OrderItem.Preparing = 3 - int.Parse(parts[1]);
            bus.Fire(signal);
            placed.Add(signal.data);
        }
        // The list starts with a stale entry, so the comparison fails if GetAwaitingOrders appends
        // without clearing it first.
        var awaiting = new List<OrderData> { placed.Count > 0 ? placed[0] : null! };

        // In the fourth row positions 0 and 2 are pending and come first, then the confirmed 1 and
        // 3; position 4 is being taken by a waiter and is left out. A confirmed order with nothing
        // left to prepare is left out too.
        manager.GetAwaitingOrders(awaiting);

        var names = expected.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).Select(i => placed[i]);
        Assert.Equal(names, awaiting);
    }

    [Fact]
    public void Released_orders_leave_the_list_and_an_unknown_release_or_a_disabled_manager_changes_nothing()
    {
        var manager = Manager(out var bus);
        var first = new OrderItemSignal(Lemonade, 1, null!, null!, null!);
        var second = new OrderItemSignal(Lemonade, 1, null!, null!, null!);
        bus.Fire(first);
        bus.Fire(second);

        bus.Fire(new OrderReleasedSignal(first.data));
        // The repeated release finds nothing to remove and must not disturb the second order.
        bus.Fire(new OrderReleasedSignal(first.data));
        Assert.Equal([second.data], manager._orders);

        // Once switched off, the manager neither adds the new order nor removes the released one.
        manager.GameObject.SetActive(false);
        bus.Fire(new OrderItemSignal(Lemonade, 1, null!, null!, null!));
        bus.Fire(new OrderReleasedSignal(second.data));
        Assert.Equal([second.data], manager._orders);
    }

    [Fact]
    public void A_fulfilled_order_released_by_its_customer_is_handed_out_again_exactly_as_a_new_one()
    {
        var manager = Manager(out var bus);
        var runtime = manager.Runtime;
        // Real objects instead of nulls, so a reference left over from the first use would show up
        // in the comparison.
        var placed = new OrderItemSignal(Lemonade, 3, Part<CustomerEntity>(runtime), Part<MachineSlot>(runtime), Part<QueueSlot>(runtime), manager);
        bus.Fire(placed);
        var served = placed.data;
        // Status, delivered count and value are moved away from their starting values, so that a
        // reset which skips one of them is noticed.
        served.CurrentStatus = OrderStatus.Fulfilled;
        served.OrderItem.Delivered = 3;
        served.OrderValue = 300;
        bus.Fire(new OrderReleasedSignal(served));

        var (customer, slot, place) = (Part<CustomerEntity>(runtime), Part<MachineSlot>(runtime), Part<QueueSlot>(runtime));
        var next = new OrderItemSignal(Tea, 2, customer, slot, place, manager).data;

        Assert.Same(served, next);
        // A directly constructed order is the yardstick: the reused one must match it field by
        // field.
        Assert.Equal(Fields(new OrderData(Tea, 2, customer, slot, place)), Fields(next));
        // One released order is handed out once: the next order is an object of its own.
        Assert.NotSame(next, new OrderItemSignal(Tea, 1, customer, slot, place, manager).data);
    }

    /// <summary>
    /// An order released in any other state than fulfilled may still be in a waiter's hands (taking it, or carrying
    /// an item of it), and an order the manager does not list is not the manager's to give: neither is handed out again.
    /// </summary>
    [Theory]
    [InlineData("fulfilled", 1)]
    [InlineData("released twice", 1)]
    [InlineData("pending", 0)]
    [InlineData("being taken", 0)]
    [InlineData("an item being carried", 0)]
    [InlineData("not listed", 0)]
    public void Only_a_listed_fulfilled_order_is_handed_out_again_and_only_once(string released, int handedOutAgain)
    {
        var manager = Manager(out var bus);
        var placed = new OrderItemSignal(Lemonade, 2, null!, null!, null!, manager);
        // Without this signal the manager does not list the order, even though it was passed when
        // the order was created.
        if (released != "not listed") bus.Fire(placed);
        var order = placed.data;
        (order.CurrentStatus, order.OrderItem.Delivered, order.OrderItem.Preparing) = released switch
        {
            "pending" => (OrderStatus.PendingConfirmation, 0, 0),
            "being taken" => (OrderStatus.ConfirmationInProgress, 0, 0),
            "an item being carried" => (OrderStatus.Confirmed, 1, 1),
            _ => (OrderStatus.Fulfilled, 2, 0),
        };
        bus.Fire(new OrderReleasedSignal(order));
        if (released == "released twice") bus.Fire(new OrderReleasedSignal(order));

        // Three requests are enough to reveal an order stored twice by a double release: it would
        // come back twice.
        var next = Enumerable.Range(0, 3).Select(_ => new OrderItemSignal(Tea, 1, null!, null!, null!, manager).data).ToList();

        Assert.Equal(handedOutAgain, next.Count(o => o == order));
        // The release empties the list whether or not the order may be reused, and the three new
        // orders were not fired.
        Assert.Empty(manager._orders);
    }

    /// <summary>
    /// Gathers the state into a tuple, which compares by value, so two distinct orders with the
    /// same contents are equal. A new field of OrderData must be added here to be covered.
    /// </summary>
    private static object Fields(OrderData order) => (order.Slot, order.CurrentStatus, order.OrderItem.Item, order.OrderItem.ToDeliver,
        order.OrderItem.Delivered, order.OrderItem.Preparing, order.Customer, order.QueueSlot, order.OrderValue);

    /// <summary>
    /// The object stays inactive, so the component serves as a reference without being started.
    /// </summary>
    private static T Part<T>(Runtime runtime) where T : Component, new() => new GameObject(runtime, typeof(T).Name, active: false).AddComponent<T>();

    private static OrderManager Manager(out Driftholm.Platform.Signals.SignalBus bus)
    {
        bus = GameBus.Create();
        var runtime = new Runtime(new Log());
        var container = new DiContainer(runtime);
        container.Build();
        var manager = new GameObject(runtime, "orders", active: false).AddComponent<OrderManager>();
        // Construct comes before activation, so the manager has its bus by the time it is switched
        // on.
        manager.Construct(bus, container);
        manager.GameObject.SetActive(true);
        return manager;
    }
}
