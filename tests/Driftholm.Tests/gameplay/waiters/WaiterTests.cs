/*
 * Watches waiters at work in a town that runs frame by frame: their speeds, how orders are
 * assigned, when units are sold and what a missing price does. Tests prepare the town before or
 * just after Open, let it run for a number of seconds and compare recorded signals with the state
 * of waiters and orders. Some conditions hold only for a moment, so they are checked in a callback
 * during the run or in a signal handler.
 */
using Driftholm.Tests.Gameplay.Orders;
using Driftholm.Tests.Gameplay.Resources;
using OrvaneFramework.Signals.Gameplay.Resources;

namespace Driftholm.Tests.Gameplay.Waiters;

[Collection("GameStatics")]
public sealed class WaiterTests
{
    /// <summary>
    /// Each bought id changes only its own time: "ws" halves the walk from 2 seconds to 1, "ws2"
    /// takes it on to 0.25, and "ot" shortens the ordering while the walk stays at 2.
    /// </summary>
    [Theory]
    [InlineData("", 2f, 2f)]
    [InlineData("ws", 1f, 2f)]
    [InlineData("ws ws2", 0.25f, 2f)]
    [InlineData("ot", 2f, 0.25f)]
    public async Task Walks_and_taking_an_order_shorten_with_their_upgrades_down_to_a_quarter_second(string bought, float walk, float ordering)
    {
        var town = await TownSceneRig.Square(waiterSeconds: 2f);
        foreach (var id in bought.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            town.Buy(id == "ot" ? GlobalUpgradeType.ordering_time : GlobalUpgradeType.waiter_speed, id);
        }
        town.Open();
        var waiter = Assert.Single(town.Waiters.Waiters);

        town.Run(15f);

        Assert.Equal(walk, waiter.GetWaiterSpeed());
        // The first duration shown on the waiter's panel is that of taking an order. The run
        // before must be long enough for one to begin, or the list would be empty.
        Assert.Equal(ordering, Assert.IsType<TownSceneRig.TimedPanel>(waiter.waiterCanvas).Durations[0]);
    }

    [Fact]
    public async Task A_pending_order_goes_to_exactly_one_free_waiter_of_its_slot()
    {
        var town = await TownSceneRig.Square(stands: 2);
        var placed = town.Bus.Record<OrderItemSignal>();
        town.Open();
        var taken = false;
        town.Run(10f, () =>
        {
            // Waits for the first moment the order is no longer pending, checks it once and then
            // ignores later calls. The final assertion on taken fails the test if that moment
            // never came.
            if (taken || placed.Count == 0 || placed[0].data.CurrentStatus == OrderStatus.PendingConfirmation) return;
            var first = placed[0].data;
            Assert.Equal(OrderStatus.ConfirmationInProgress, first.CurrentStatus);
            Assert.Single(town.Waiters.Waiters, w => w.CurrentOrder == first && w.CurrentState == WaiterStateType.FulfillOrder);
            taken = true;
        });

        Assert.True(taken);
    }

    [Fact]
    public async Task Each_unit_is_sold_once_its_waiter_is_free_and_the_last_one_after_the_order_is_fulfilled()
    {
        var town = await TownSceneRig.Square();
        var waiter = default(WaiterEntity);
        var seen = new List<(WaiterStateType Waiter, OrderStatus Order)>();
        // The states are copied at the moment of the sale, since both may have changed by the end
        // of the run. The waiter is assigned only after Open, so the handler relies on no sale
        // happening before that.
        town.Bus.Subscribe<ResourceSoldSignal>(() => seen.Add((waiter!.CurrentState, waiter.CurrentOrder!.CurrentStatus)));
        town.Open();
        waiter = Assert.Single(town.Waiters.Waiters);

        town.Run(20f);

        Assert.NotEmpty(seen);
        Assert.All(seen, s => Assert.Equal((WaiterStateType.LookingForJob, OrderStatus.Fulfilled), s));
    }

    [Fact]
    public async Task A_stand_without_a_price_delivers_for_nothing_and_the_waiter_goes_on()
    {
        var town = await TownSceneRig.Square();
        var orders = new OrderHistory(town.Bus);
        town.Open();
        // The save says level 2, for which the configuration has no row, so there is no price.
        town.Progress.SetMachineLevel(TownSceneRig.MachineId, 2);
        var coins = town.Coins;
        var sold = town.Bus.Record<ResourceSoldSignal>();

        town.Run(30f, () =>
        {
            // Tips are tapped as well, so the unchanged coins at the end also cover what tips
            // might have paid. The collider check skips tips that were already tapped.
            foreach (var tip in town.Tips.ActiveTips.Where(t => t.clickCollider!.Enabled)) tip.OnTap();
        });

        // Three fulfilled orders show that the waiter did not get stuck on the first. Each
        // delivered unit still gives one sold signal, even though it earns nothing.
        Assert.True(orders.All.Count(o => o.Status == OrderStatus.Fulfilled) >= 3);
        Assert.Equal(orders.All.Sum(o => o.Delivered), sold.Count);
        Assert.Equal(coins, town.Coins);
        Assert.Contains("WaiterEntity::Deliver no price for machine P1 at level 2", town.Warnings);
    }
}
