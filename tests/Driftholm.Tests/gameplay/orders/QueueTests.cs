/*
 * Covers how queue places are registered, reserved and released, and how a prop's depth follows
 * its height. MachineSlotUnlockedSignal registers a place with the queue manager, which announces
 * it as free; customers then reserve through TryReserveSlot. The helpers at the end create places
 * and customers on the shared runtime.
 */
using System.Numerics;
using Driftholm.Platform;
using Driftholm.Platform.Signals;
using Driftholm.Tests.Gameplay.Resources;
using OrvaneFramework.Managers.Gameplay;

namespace Driftholm.Tests.Gameplay.Orders;

public sealed class QueueTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so runtime, bus and queue manager start empty
    /// every time.
    /// </summary>
    private readonly Runtime _runtime = new(new Log());
    private readonly SignalBus _bus = GameBus.Create();
    private readonly QueueManager _queues;

    public QueueTests()
    {
        _queues = new GameObject(_runtime, "queues", active: false).AddComponent<QueueManager>();
        // The bus is handed over while the object is inactive, before the manager starts.
        _queues.Construct(_bus);
        _queues.GameObject.SetActive(true);
    }

    [Fact]
    public void Each_new_place_is_announced_free_once_and_a_second_registration_changes_nothing()
    {
        var announced = _bus.Record<ReleaseSlotByCustomerSignal>();
        var first = Slot(unlocked: true);
        var second = Slot(unlocked: true);

        Register("L1", first);
        Register("L1", second);
        Register("L1", first);
        // Registration counts per level: the same place is new to L2, so four signals give three
        // announcements.
        Register("L2", first);

        Assert.Equal([("L1", first), ("L1", second), ("L2", first)], announced.Select(s => (s.LevelId, s.Slot)));
        Assert.All(announced, s => Assert.Null(s.Customer));
    }

    /// <summary>Places as registered in L1: "u" unlocked and free, "h" unlocked and held, "l" locked.</summary>
    [Theory]
    [InlineData("u u", "L1", 0)]
    [InlineData("h u", "L1", 1)]
    [InlineData("h h", "L1", -1)]
    [InlineData("l u", "L1", 1)]
    [InlineData("l l", "L1", -1)]
    [InlineData("u", "L2", -1)]
    public void A_customer_reserves_the_first_unlocked_free_place_of_its_own_level(string places, string levelId, int expected)
    {
        var slots = places.Split(' ').Select(p => Slot(unlocked: p != "l")).ToList();
        foreach (var slot in slots) Register("L1", slot);
        foreach (var (slot, place) in slots.Zip(places.Split(' ')))
        {
            // Held places are taken directly on the slot, after registration, without asking the
            // manager.
            if (place == "h") Assert.True(slot.AssignObjectToSlot(Customer()));
        }
        var customer = Customer();

        // Places are tried in order of registration: for "l u" the locked index 0 is passed over
        // and index 1 is reserved. If none fits, the out value is null.
        var reserved = _queues.TryReserveSlot(customer, out var got, levelId);

        Assert.Equal(expected >= 0, reserved);
        Assert.Same(expected >= 0 ? slots[expected] : null, got);
        if (got is not null) Assert.True(got.IsOccupied());
    }

    [Fact]
    public void A_held_place_refuses_another_customer_and_takes_nothing_but_customers()
    {
        var slot = Slot(unlocked: true);
        Assert.Throws<InvalidOperationException>(() => slot.AssignObjectToSlot("a crate"));
        Assert.True(slot.AssignObjectToSlot(Customer()));

        Assert.False(slot.AssignObjectToSlot(Customer()));
        // Occupancy is checked before the type: a wrong object throws on a free place but is
        // merely refused on a held one.
        Assert.False(slot.AssignObjectToSlot("a crate"));

        slot.ReleaseSlot();
        Assert.False(slot.IsOccupied());
    }

    [Fact]
    public void A_prop_takes_a_tenth_of_its_height_as_depth()
    {
        var prop = new GameObject(_runtime, "sign", active: false);
        prop.Transform.Position = new Vector3(4, 25, 7);
        prop.AddComponent<PropLayerSetter>();
        prop.SetActive(true);

        _runtime.Step(0.02f);

        // Height 25 gives depth 2.5, replacing the 7 set above; x and y stay as they were.
        Assert.Equal(new Vector3(4, 25, 2.5f), prop.Transform.Position);
    }

    private void Register(string levelId, QueueSlot slot) =>
        _bus.Fire(new MachineSlotUnlockedSignal { LevelId = levelId, QueueSlot = slot });

    private QueueSlot Slot(bool unlocked)
    {
        var slot = new GameObject(_runtime, "queue place").AddComponent<QueueSlot>();
        // A place is locked until UnlockSlot is called.
        if (unlocked) slot.UnlockSlot();
        return slot;
    }

    private CustomerEntity Customer() => new GameObject(_runtime, "customer", active: false).AddComponent<CustomerEntity>();
}
