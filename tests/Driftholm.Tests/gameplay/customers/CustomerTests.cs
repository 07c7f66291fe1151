/*
 * Checks how a single customer picks waypoints, sets its speed, slows behind others and behaves at
 * the exit. Each test builds a fresh town, opens it and takes a live customer, then calls the
 * customer's own methods directly instead of running frames, so the number of draws and contacts
 * is exact.
 */
using System.Numerics;
using Driftholm.Platform;
using Driftholm.Platform.Physics;
using OrvaneFramework.Managers.Gameplay;
using OrvaneFramework.Managers.Gameplay.Implementation;

namespace Driftholm.Tests.Gameplay.Customers;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters because the rig changes
/// the game's static holders.
/// </summary>
[Collection("GameStatics")]
public sealed class CustomerTests
{
    /// <summary>Waypoints by name; a repeated name is the same waypoint listed twice.</summary>
    [Theory]
    [InlineData("")]
    [InlineData("a")]
    [InlineData("a a")]
    [InlineData("a b")]
    [InlineData("a b c")]
    [InlineData("a a b")]
    public async Task A_new_waypoint_differs_from_the_current_one_when_there_is_another_and_a_single_one_never_hangs(string names)
    {
        var town = await TownSceneRig.Square();
        town.Open();
        var customer = town.LiveCustomers.First();
        customer.MoveToRandomPoint();
        var before = customer._agent.Destination;
        var byName = new Dictionary<string, Transform>();
        // A repeated name yields the Transform already made, so "a a b" lists three entries but
        // only two positions.
        var points = names.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select((name, i) => byName.TryGetValue(name, out var known) ? known : byName[name] = Point(town, new Vector3(i, -3, 0)))
            .ToList();
        customer.SetRandomPointsToMove(points);

        var drawn = new List<Vector3>();
        // Drawing runs on another thread so that an endless search for a different waypoint fails
        // the test after five seconds instead of blocking it.
        var drawing = Task.Run(() =>
        {
            for (var i = 0; i < 30; i++)
            {
                customer.SetRandomPointToMove();
                customer.MoveToRandomPoint();
                drawn.Add(customer._agent.Destination);
            }
        });

        Assert.True(await Task.WhenAny(drawing, Task.Delay(TimeSpan.FromSeconds(5))) == drawing, "drawing a waypoint hung");
        var distinct = byName.Values.Select(p => p.Position).ToHashSet();
        // With no waypoints the destination must stay as it was; otherwise the 30 draws must reach
        // each position and no other.
        if (distinct.Count == 0) Assert.All(drawn, d => Assert.Equal(before, d));
        else Assert.Equal(distinct, drawn.ToHashSet());
        if (distinct.Count > 1) Assert.All(drawn.Zip(drawn.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    /// <summary>
    /// The range is 4 ± 0.5, times 1.5 when upgraded, times the modifier: 3.5 × 1.5 × 1.2 = 6.3 and
    /// 4.5 × 1.5 × 1.2 = 8.1. A modifier of 0 leaves the minimum speed.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 3.5f, 4.5f)]
    [InlineData(true, 1f, 5.25f, 6.75f)]
    [InlineData(false, 0.5f, 1.75f, 2.25f)]
    [InlineData(true, 1.2f, 6.3f, 8.1f)]
    [InlineData(false, 0f, CustomerEntity.MinimumSpeed, CustomerEntity.MinimumSpeed)]
    public async Task The_speed_is_a_random_base_raised_by_client_speed_times_the_walks_factor_and_never_zero(bool upgraded, float modifier, float min, float max)
    {
        var town = await TownSceneRig.Square();
        if (upgraded) town.Buy(GlobalUpgradeType.client_speed, "cs");
        town.Open();
        var customer = town.LiveCustomers.First();

        var speeds = Enumerable.Range(0, 200).Select(_ =>
        {
            customer.SetSpeed(modifier);
            return customer._agent.Speed;
        }).ToList();

        Assert.All(speeds, s => Assert.InRange(s, min - 1e-4f, max + 1e-4f));
        if (max > min) Assert.True(speeds.Max() - speeds.Min() > (max - min) / 2, "the speed does not spread over its range");
    }

    /// <summary>
    /// A contact costs 0.2 only if the other customer stands higher; level or lower costs nothing.
    /// Five contacts take 1 off a walk of at least 3.5, still above half.
    /// </summary>
    [Theory]
    [InlineData(1f, 1, 0.2f)]
    [InlineData(-1f, 1, 0f)]
    [InlineData(0f, 1, 0f)]
    [InlineData(1f, 5, 1f)]
    // Fifty contacts would take it far below zero: it keeps half the speed its walk began with.
    [InlineData(1f, 50, 10f)]
    public async Task A_customer_slows_for_each_customer_it_touches_ahead_of_it_but_keeps_half_its_walks_speed(float otherHeight, int contacts, float slowdown)
    {
        var town = await TownSceneRig.Square();
        town.Open();
        var (customer, other) = (town.LiveCustomers.First(), town.LiveCustomers.Last());
        other.Transform.Position = customer.Transform.Position + new Vector3(0.1f, otherHeight, 0);
        customer.SetSpeed(1f);
        // Read after SetSpeed, because the base is random and the expected value depends on this
        // draw.
        var walk = customer._agent.Speed;

        for (var i = 0; i < contacts; i++) customer.OnTriggerEnter2D(other.GetComponent<Collider2D>()!);

        Assert.Equal(MathF.Max(walk - slowdown, walk * CustomerEntity.SlowestShareOfWalkSpeed), customer._agent.Speed, 4);
    }

    /// <summary>
    /// Exercises the refusal: a pending customer touching the exit stays active and pending.
    /// </summary>
    [Fact]
    public async Task Only_a_served_customer_is_recycled_at_the_exit()
    {
        var town = await TownSceneRig.Square();
        town.Open();
        var customer = town.LiveCustomers.First();
        var exit = town.Exit.GameObject.GetComponent<Collider2D>()!;
        customer.SetPending();

        customer.OnTriggerEnter2D(exit);

        Assert.True(customer.GameObject.ActiveSelf);
        Assert.Equal(CustomerStateType.Pending, customer.CurrentState);
    }

    private static Transform Point(TownSceneRig town, Vector3 position)
    {
        var point = new GameObject(town.Runtime, "Waypoint");
        point.Transform.Position = position;
        return point.Transform;
    }
}
