/*
 * Checks how resources are looked up, paid for and shown as pickups in the town scene. The first
 * test works on stored amounts alone. The other two give the manager a container and a pickup
 * template before opening the town, then spawn a pickup and run the scene for a while so its
 * movement can finish.
 */
using System.Numerics;
using Driftholm.Platform;
using OrvaneFramework;
using OrvaneFramework.Data;
using OrvaneFramework.Managers.Gameplay.Storage;

namespace Driftholm.Tests.Gameplay.Resources;

[Collection("GameStatics")]
public sealed class ResourcesManagerTests
{
    [Fact]
    public async Task Resources_are_found_by_id_in_any_case_and_paid_only_from_what_is_there()
    {
        var town = await TownSceneRig.Square();
        var resources = town.Resources;
        // An entry with no id set goes to the front, so each lookup has to get past it without
        // failing.
        resources.allResources.Insert(0, new ResourceData());
        var ticket = new ResourceData { resourceId = StorageIds.Tickets.FishingTickets };
        resources.allResources.Add(ticket);

        Assert.Same(town.CoinResource, resources.GetResourceData("coins"));
        Assert.Same(ticket, resources.GetResourceData("FISHING_TICKET"));
        Assert.Null(resources.GetResourceData("Gem"));

        Assert.False(resources.IsResourceAvailable(ticket));
        resources.CollectResources(ticket, 2);
        // Only 2 are held, so a payment of 5 is refused whole rather than taking what is there.
        // The two single payments that follow then bring 2 down to 0.
        resources.PayResource(ticket, 5);
        Assert.True(resources.IsResourceAvailable(ticket));
        resources.PayResource(ticket);
        resources.PayResource(ticket);
        Assert.False(resources.IsResourceAvailable(ticket));
        Assert.Equal(0.0, resources.PeekResourceAmount(ticket).ToDouble());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_pickup_lands_near_where_it_was_dropped(bool animated)
    {
        var town = await TownSceneRig.Square();
        var container = new GameObject(town.Runtime, "Pickups");
        town.Resources.resourcesContainer = container.Transform;
        town.Resources._resourcesTemplate = new Prefab("Pickup", runtime => new GameObject(runtime, "Pickup", active: false).AddComponent<Resource>().GameObject);
        town.Open();
        var start = new Vector3(2, 3, 0);

        var pickup = town.Resources.SpawnResource(start, town.CoinResource, animated);
        town.Run(0.5f);

        var landed = pickup.Transform.Position;
        // Without animation the pickup stays exactly where it was dropped; with it, the landing
        // point may differ by up to half a unit on each axis.
        if (!animated) Assert.Equal(start, landed);
        Assert.InRange(landed.X, start.X - 0.5f, start.X + 0.5f);
        Assert.InRange(landed.Y, start.Y - 0.5f, start.Y + 0.5f);
        Assert.Equal(Vector3.One, pickup.Transform.LocalScale);
    }

    [Fact]
    public async Task A_pickup_that_reaches_its_target_is_back_in_the_pool_before_its_caller_hears_of_it()
    {
        var town = await TownSceneRig.Square();
        town.Resources.resourcesContainer = new GameObject(town.Runtime, "Pickups").Transform;
        town.Resources._resourcesTemplate = new Prefab("Pickup", runtime => new GameObject(runtime, "Pickup", active: false).AddComponent<Resource>().GameObject);
        town.Open();
        var target = new GameObject(town.Runtime, "Counter").Transform;
        target.Position = new Vector3(5, 5, 0);
        var pickup = town.Resources.SpawnResource(Vector3.Zero, town.CoinResource, false);
        var heard = new List<(ResourceData? Resource, bool Active)>();

        // The active flag is read inside the callback, so it records the pickup's state at the
        // moment the caller is told, not after the run.
        pickup.AnimateToTarget(target, resource => heard.Add((resource, pickup.GameObject.ActiveSelf)));
        town.Run(1f);

        // One entry means the callback ran once, and false means the pickup had already been
        // switched off by then.
        Assert.Equal([(town.CoinResource, false)], heard);
        // The target stands at (5, 5), so a position of zero shows that the pickup was reset on
        // its return and not left where it arrived.
        Assert.Equal(Vector3.Zero, pickup.Transform.Position);
    }
}
