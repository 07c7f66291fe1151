/*
 * Runs a small town for a simulated minute and checks that orders, coins, tips and occupied places
 * add up. Each test creates a town, attaches its recorders to the bus, opens the town and then
 * steps it with Run, whose callback inspects every frame. OrderHistory supplies the orders placed
 * and released, AssertCountersConsistent checks those still held, and Holds measures how long
 * queue places and stands stay taken. Recorders must be attached before Open, or the first signals
 * would be missed.
 */
using Core.Numbers;
using Driftholm.Tests.Gameplay.Resources;
using OrvaneFramework.Managers.Gameplay;
using OrvaneFramework.Managers.Gameplay.Implementation;
using OrvaneFramework.Signals.Gameplay.Resources;
using OrvaneFramework.Signals.Gameplay.Tips;

namespace Driftholm.Tests.Gameplay.Orders;

/// <summary>The whole road of orders in a small town, checked on every frame.</summary>
[Collection("GameStatics")]
public sealed class ServiceLoopTests
{
    private const float Minute = 60f;

    /// <summary>No queue place or stand may stay taken longer than this.</summary>
    private const float LongestHold = 20f;

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public async Task Customers_queue_order_are_served_pay_tip_and_leave_and_everything_taken_is_given_back(int stands)
    {
        var town = await TownSceneRig.Square(stands);
        // Together the two upgrades raise the sale price by half, which is the factor 1.5 in the
        // coin total below.
        town.Buy(GlobalUpgradeType.global_profit, "gp");
        town.Buy(GlobalUpgradeType.machine_profit, "mp");
        var orders = new OrderHistory(town.Bus);
        var sold = town.Bus.Record<ResourceSoldSignal>();
        var tips = town.Bus.Record<TipCollectedSignal>();
        var holds = new Holds();

        town.Open();
        // One customer plus two per stand: 3 with one stand, 7 with three.
        Assert.Equal(1 + 2 * stands, town.LiveCustomers.Count());
        var coinsAtStart = town.Coins;

        town.Run(Minute, () =>
        {
            AssertCountersConsistent(orders.Held, town.Orders._orders);
            // A tip is tapped only once its collider is enabled.
            foreach (var tip in town.Tips.ActiveTips.Where(t => t.clickCollider!.Enabled)) tip.OnTap();
            holds.Observe(town);
        });

        var placed = orders.All.ToList();
        var fulfilled = placed.Where(o => o.Status == OrderStatus.Fulfilled).ToList();
        // A minimum keeps the checks that follow from passing on an almost idle town.
        Assert.True(fulfilled.Count >= 5, $"only {fulfilled.Count} orders were served in a minute");
        Assert.All(placed, o => Assert.InRange(o.ToDeliver, 1, stands));
        if (stands > 1) Assert.Contains(placed, o => o.ToDeliver > 1);
        // The order's value stays at the base price; the upgrades show only in the coins earned.
        Assert.All(fulfilled, o => Assert.Equal((BigDouble)(TownSceneRig.BasePrice * o.ToDeliver), o.Value));

        // Coins grew by the raised price of every unit delivered, and by the tips collected: a tenth of each tipped order.
        var delivered = placed.Sum(o => o.Delivered);
        // Units of orders still in progress count too, because each delivered unit is sold at
        // once.
        Assert.Equal(delivered, sold.Count);
        Assert.All(sold, s => Assert.Same(town.Lemonade, s.Item));
        var tipped = tips.Sum(t => t.Profit.ToDouble());
        Assert.NotEmpty(tips);
        // The share is a float, taken as a double.
        Assert.All(tips, t => Assert.Contains(fulfilled, o => t.Profit == o.Value * (double)0.1f));
        // Four delivered units would bring 4 × BasePrice × 1.5 plus the tips. Comparing to six
        // decimals absorbs rounding in the tip shares.
        Assert.Equal(delivered * TownSceneRig.BasePrice * 1.5 + tipped, town.Coins - coinsAtStart, 6);

        // A served customer leaves through the exit and gives its order up, once; only unserved orders stay listed.
        Assert.Equal(0, orders.Unheld);
        // Without this, the check on the next line would pass on an empty list.
        Assert.NotEmpty(orders.Released);
        Assert.All(orders.Released, o => Assert.Equal(OrderStatus.Fulfilled, o.Status));
        Assert.Equal(orders.Held, town.Orders._orders);
        // A fulfilled order may still be listed only while its customer is in OrderReceived,
        // before giving it up.
        Assert.All(town.Orders._orders, o => Assert.True(o.CurrentStatus != OrderStatus.Fulfilled || o.Customer.CurrentState == CustomerStateType.OrderReceived));
        holds.AssertAllReleased(town.Runtime.Time.Time);
        Assert.Empty(town.Errors);
        Assert.Empty(town.Warnings);
    }

    [Fact]
    public async Task The_bubble_shows_what_is_left_after_the_order_is_taken_and_after_each_unit_then_hides()
    {
        var town = await TownSceneRig.Square(stands: 3);
        var orders = new OrderHistory(town.Bus);
        town.Open();

        town.Run(Minute);

        // The first customer to leave had no order before this one.
        var served = orders.Released[0];
        var bubble = (TownSceneRig.RecordingOrderPanel)served.Customer.orderCanvas;
        var size = served.ToDeliver;
        // An order of 2 should show 2, 1, 0 and then -1 for hiding. That is size + 2 entries;
        // later ones are not compared.
        var expected = Enumerable.Range(0, size + 1).Select(i => size - i).Append(-1);
        Assert.Equal(expected, bubble.Shown.Take(size + 2));
    }

    [Fact]
    public async Task Orders_are_reused_once_released_and_a_reused_one_is_held_only_by_its_new_customer_and_waiters()
    {
        var town = await TownSceneRig.Square(stands: 3);
        var orders = new OrderHistory(town.Bus);
        var objects = new HashSet<OrderData>();
        // The set grows only when an order object is seen for the first time, while OrderHistory
        // counts every placing. Reuse therefore shows as fewer objects than orders.
        town.Bus.Subscribe<OrderItemSignal>(s => objects.Add(s.data));
        town.Open();

        town.Run(Minute, () =>
        {
            // One order per customer; a waiter holds an order only while working on it, and only one still held.
            Assert.Equal(orders.Held.Count, orders.Held.Select(o => o.Customer).Distinct().Count());
            foreach (var waiter in town.Waiters.Waiters)
            {
                if (waiter.CurrentState == WaiterStateType.FulfillOrder) Assert.Contains(waiter.CurrentOrder, orders.Held);
                else Assert.Null(waiter.CurrentOrder);
            }
        });

        Assert.True(objects.Count < orders.Count, $"{orders.Count} orders were {objects.Count} objects");
        Assert.Equal(0, orders.Unheld);
        Assert.Empty(town.Errors);
    }

    /// <summary>Every order's counters and status agree, whatever moment of its life the frame catches.</summary>
    private static void AssertCountersConsistent(IEnumerable<OrderData> held, List<OrderData> live)
    {
        foreach (var order in held)
        {
            var item = order.OrderItem;
            Assert.InRange(item.Delivered, 0, item.ToDeliver);
            // Units in preparation cannot exceed those undelivered: with 3 wanted and 1 delivered,
            // at most 2.
            Assert.InRange(item.Preparing, 0, item.ToDeliver - item.Delivered);
            // This holds both ways: a complete order must be fulfilled, and a fulfilled one
            // complete.
            Assert.Equal(order.CurrentStatus == OrderStatus.Fulfilled, item.Delivered == item.ToDeliver);
            if (order.CurrentStatus != OrderStatus.Confirmed) Assert.Equal(0, item.Preparing);
            if (order.CurrentStatus is OrderStatus.PendingConfirmation or OrderStatus.ConfirmationInProgress) Assert.Equal(0, item.Delivered);
            // The value grows with each delivered unit, not when the order completes.
            Assert.Equal((BigDouble)(TownSceneRig.BasePrice * item.Delivered), order.OrderValue);
        }
        Assert.Equal(live.Count, live.Distinct().Count());
    }

    /// <summary>How long each queue place and stand has been taken without a break.</summary>
    private sealed class Holds
    {
        /// <summary>
        /// Start time of each current hold; a thing has an entry only while it is taken.
        /// </summary>
        private readonly Dictionary<object, double> _since = new();
        private double _longest;
        private int _releases;

        /// <summary>
        /// Needs to run every frame: something released and taken again between two calls would
        /// look like one long hold.
        /// </summary>
        public void Observe(TownSceneRig town)
        {
            var now = town.Runtime.Time.Time;
            foreach (var place in town.Station.queueSlots) Track(place, place.IsOccupied(), now);
            // Any state but Idle counts as taken, so a locked stand would appear held from the
            // first frame.
            foreach (var stand in town.Station.machines) Track(stand, stand.CurrentState != MachineStateType.Idle, now);
        }

        public void AssertAllReleased(double now)
        {
            Assert.True(_releases > 0, "nothing was ever given back");
            Assert.True(_longest <= LongestHold, $"something was held {_longest:0.0} s");
            // Holds still open at the end are not in _longest yet, so they are measured up to now.
            foreach (var since in _since.Values) Assert.True(now - since <= LongestHold, $"something is held since {since:0.0} s");
        }

        private void Track(object thing, bool taken, double now)
        {
            if (taken)
            {
                // TryAdd keeps the time of the first frame taken; overwriting it would reset the
                // hold on every call.
                _since.TryAdd(thing, now);
                return;
            }
            // No entry means the thing was already free. Otherwise the hold ends here: taken at
            // 3.0 s and free at 7.5 s counts as 4.5 s.
            if (!_since.Remove(thing, out var since)) return;
            _releases++;
            _longest = Math.Max(_longest, now - since);
        }
    }
}
