using Driftholm.Platform.Physics;

namespace Driftholm.Tests.Gameplay.Waiters;

[Collection("GameStatics")]
public sealed class FrameAllocationTests
{
    /// <summary>
    /// A busy town between events: customers walking and waiting, both waiters at their working stands, and an
    /// order that looks for a free waiter on every frame (so the waiters are shuffled every frame).
    /// </summary>
    [Fact]
    public async Task A_frame_allocates_nothing_while_orders_look_for_a_waiter()
    {
        var town = await TownSceneRig.Square(stands: 2, productionTime: 30f);
        // Waypoint contacts start a pause, which is an event of its own; here the wanderers stop at their waypoint.
        foreach (var waypoint in town.Waypoints) waypoint.GameObject.GetComponent<Collider2D>()!.Enabled = false;
        town.Open();
        town.Run(20f);
        var awaiting = new List<OrderData>();

        long looked = 0, allocated = 0;
        for (var frame = 0; frame < 100; frame++)
        {
            // Halfway, an order arrives that no waiter is free for: it looks for one on every frame.
            if (frame == 50) town.Bus.Fire(new OrderItemSignal(town.Lemonade, 1, town.LiveCustomers.First(), town.Station, town.Station.queueSlots[0]));
            town.Orders.GetAwaitingOrders(awaiting);
            looked += awaiting.Count;
            var before = GC.GetAllocatedBytesForCurrentThread();
            town.Runtime.Step(TownSceneRig.Frame);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(2, town.Station.machines.Count(m => m.CurrentState == MachineStateType.Working));
        Assert.Contains(town.LiveCustomers, c => c.CurrentState == OrvaneFramework.Managers.Gameplay.Implementation.CustomerStateType.Start);
        Assert.True(looked > 0, "no order looked for a waiter");
        Assert.Equal(0, allocated);
    }
}
