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
        town.Buy(GlobalUpgradeType.global_profit, "gp");
        town.Buy(GlobalUpgradeType.machine_profit, "mp");
        var placed = town.Bus.Record<OrderItemSignal>();
        var sold = town.Bus.Record<ResourceSoldSignal>();
        var tips = town.Bus.Record<TipCollectedSignal>();
        var released = town.Bus.Record<OrderReleasedSignal>();
        var holds = new Holds();

        town.Open();
        Assert.Equal(1 + 2 * stands, town.LiveCustomers.Count());
        var coinsAtStart = town.Coins;

        town.Run(Minute, () =>
        {
            AssertCountersConsistent(placed.Select(s => s.data), town.Orders._orders);
            foreach (var tip in town.Tips.ActiveTips.Where(t => t.clickCollider!.Enabled)) tip.OnTap();
            holds.Observe(town);
        });

        var fulfilled = placed.Select(s => s.data).Where(o => o.CurrentStatus == OrderStatus.Fulfilled).ToList();
        Assert.True(fulfilled.Count >= 5, $"only {fulfilled.Count} orders were served in a minute");
        Assert.All(placed, s => Assert.InRange(s.data.OrderItem.ToDeliver, 1, stands));
        if (stands > 1) Assert.Contains(placed, s => s.data.OrderItem.ToDeliver > 1);
        Assert.All(fulfilled, o => Assert.Equal((BigDouble)(TownSceneRig.BasePrice * o.OrderItem.ToDeliver), o.OrderValue));

        // Coins grew by the raised price of every unit delivered, and by the tips collected: a tenth of each tipped order.
        var delivered = placed.Sum(s => s.data.OrderItem.Delivered);
        Assert.Equal(delivered, sold.Count);
        Assert.All(sold, s => Assert.Same(town.Lemonade, s.Item));
        var tipped = tips.Sum(t => t.Profit.ToDouble());
        Assert.NotEmpty(tips);
        // The share is a float, taken as a double.
        Assert.All(tips, t => Assert.Contains(fulfilled, o => t.Profit == o.OrderValue * (double)0.1f));
        Assert.Equal(delivered * TownSceneRig.BasePrice * 1.5 + tipped, town.Coins - coinsAtStart, 6);

        // A served customer leaves through the exit and gives its order up; only unserved orders stay listed.
        Assert.Equal(released.Count, released.Select(r => r.data).Distinct().Count());
        Assert.Equal(fulfilled.Where(o => !town.Orders._orders.Contains(o)).ToHashSet(), released.Select(r => r.data).ToHashSet());
        Assert.All(town.Orders._orders, o => Assert.True(o.CurrentStatus != OrderStatus.Fulfilled || o.Customer.CurrentState == CustomerStateType.OrderReceived));
        holds.AssertAllReleased(town.Runtime.Time.Time);
        Assert.Empty(town.Errors);
        Assert.Empty(town.Warnings);
    }

    [Fact]
    public async Task The_bubble_shows_what_is_left_after_the_order_is_taken_and_after_each_unit_then_hides()
    {
        var town = await TownSceneRig.Square(stands: 3);
        var placed = town.Bus.Record<OrderItemSignal>();
        town.Open();

        town.Run(Minute);

        var served = placed.Select(s => s.data).First(o => o.CurrentStatus == OrderStatus.Fulfilled);
        var bubble = (TownSceneRig.RecordingOrderPanel)served.Customer.orderCanvas;
        var size = served.OrderItem.ToDeliver;
        var expected = Enumerable.Range(0, size + 1).Select(i => size - i).Append(-1);
        Assert.Equal(expected, bubble.Shown.Take(size + 2));
    }

    /// <summary>Every order's counters and status agree, whatever moment of its life the frame catches.</summary>
    private static void AssertCountersConsistent(IEnumerable<OrderData> placed, List<OrderData> live)
    {
        foreach (var order in placed)
        {
            var item = order.OrderItem;
            Assert.InRange(item.Delivered, 0, item.ToDeliver);
            Assert.InRange(item.Preparing, 0, item.ToDeliver - item.Delivered);
            Assert.Equal(order.CurrentStatus == OrderStatus.Fulfilled, item.Delivered == item.ToDeliver);
            if (order.CurrentStatus != OrderStatus.Confirmed) Assert.Equal(0, item.Preparing);
            if (order.CurrentStatus is OrderStatus.PendingConfirmation or OrderStatus.ConfirmationInProgress) Assert.Equal(0, item.Delivered);
            Assert.Equal((BigDouble)(TownSceneRig.BasePrice * item.Delivered), order.OrderValue);
        }
        Assert.Equal(live.Count, live.Distinct().Count());
    }

    /// <summary>How long each queue place and stand has been taken without a break.</summary>
    private sealed class Holds
    {
        private readonly Dictionary<object, double> _since = new();
        private double _longest;
        private int _releases;

        public void Observe(TownSceneRig town)
        {
            var now = town.Runtime.Time.Time;
            foreach (var place in town.Station.queueSlots) Track(place, place.IsOccupied(), now);
            foreach (var stand in town.Station.machines) Track(stand, stand.CurrentState != MachineStateType.Idle, now);
        }

        public void AssertAllReleased(double now)
        {
            Assert.True(_releases > 0, "nothing was ever given back");
            Assert.True(_longest <= LongestHold, $"something was held {_longest:0.0} s");
            foreach (var since in _since.Values) Assert.True(now - since <= LongestHold, $"something is held since {since:0.0} s");
        }

        private void Track(object thing, bool taken, double now)
        {
            if (taken)
            {
                _since.TryAdd(thing, now);
                return;
            }
            if (!_since.Remove(thing, out var since)) return;
            _releases++;
            _longest = Math.Max(_longest, now - since);
        }
    }
}
