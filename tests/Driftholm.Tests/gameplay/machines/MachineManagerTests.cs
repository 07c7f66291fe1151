
/*
 * Checks how the machine manager picks a stand for an order and finds the station that owns a
 * queue place, on a loaded town with two stations making the same item.
 */
namespace Driftholm.Tests.Gameplay.Machines;

[Collection("GameStatics")]
public sealed class MachineManagerTests
{
    [Fact]
    public async Task An_order_gets_an_idle_stand_of_the_first_station_making_its_item_and_no_other()
    {
        var rig = await TownSceneRig.Create("M1:2/10 M2:1/10");
        var level = rig.AddLevel("L1", unlockedAtStart: true);
        var first = rig.AddPlatform(level, "M1", initial: true);
        var second = rig.AddPlatform(level, "M2", requires: first);
        // Sharing the item makes both stations candidates, so the test can tell which one is
        // chosen.
        second.machineSlot.machine.manufacturedItem = first.machineSlot.machine.manufacturedItem;
        rig.Restore("L1", "M1:1:0,1 M2:1:0");
        rig.Load();
        var stands = first.machineSlot.machines;
        // The order is queued at the second station, yet the stands offered belong to the first.
        var order = new OrderData(first.machineSlot.machine.manufacturedItem, 1, null!, second.machineSlot, second.machineSlot.queueSlots[0]);

        Assert.Same(stands[0], rig.Machines.SelectMachineToOrder(order));
        stands[0].SetReserved();
        Assert.Same(stands[1], rig.Machines.SelectMachineToOrder(order));
        stands[1].SetReserved();
        // With both stands of M1 reserved the answer is null, although M2 has an open stand for
        // the same item.
        Assert.Null(rig.Machines.SelectMachineToOrder(order));

        var unknown = new OrderData(new Item { id = "nobody makes it" }, 1, null!, first.machineSlot, first.machineSlot.queueSlots[0]);
        Assert.Null(rig.Machines.SelectMachineToOrder(unknown));
        Assert.Same(second.machineSlot, rig.Machines.GetMachineSlotForQueueSlot(second.machineSlot.queueSlots[0]));
        Assert.Null(rig.Machines.GetMachineSlotForQueueSlot(new Driftholm.Platform.GameObject(rig.Runtime, "Elsewhere").AddComponent<QueueSlot>()));
    }
}
