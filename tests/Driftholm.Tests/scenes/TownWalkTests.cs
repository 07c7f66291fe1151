/*
 * Runs the full town for many minutes of game time at ten times speed and checks that no customer
 * or waiter sets foot outside the walkable polygons. The check hangs on the physics step event,
 * and the first offence is kept in firstStep, which also ends the run. Closing assertions make
 * sure that the run was long enough and the town busy enough to mean something.
 */
using System.Globalization;
using System.Numerics;
using Driftholm.Platform;
using Driftholm.Scenes.Layout;
using OrvaneFramework.Managers.Gameplay;

namespace Driftholm.Tests.Scenes;

[Collection("GameStatics")]
public class TownWalkTests
{
    /// <summary>Feet on the outline, give or take float rounding, are still on the boards.</summary>
    private const float Rounding = 0.001f;

    /// <summary>
    /// Projects the point onto each edge, clamped to the edge's ends, and keeps the shortest
    /// distance. For the edge (0, 0) to (4, 0) and the point (5, 1), t is 20 / 16, clamped to 1, so
    /// the distance is measured to (4, 0). Starting j at the last point includes the closing edge.
    /// Neighbouring points must differ, or the division has a zero divisor.
    /// </summary>
    private static float DistanceToOutline(Vector2[] polygon, Vector2 point)
    {
        var nearest = float.MaxValue;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var edge = polygon[i] - polygon[j];
            var t = Math.Clamp(Vector2.Dot(point - polygon[j], edge) / edge.LengthSquared(), 0f, 1f);
            nearest = MathF.Min(nearest, Vector2.Distance(point, polygon[j] + edge * t));
        }
        return nearest;
    }

    [Theory]
    // Other seeds send the crowd round other corners of the boards.
    [InlineData(11, 30)]
    [InlineData(1, 10)]
    [InlineData(5, 10)]
    public void Nobody_leaves_the_boards_in_the_full_town_at_ten_times_speed(int seed, int minutes)
    {
        using var town = new RealTown(RealTown.EveryStandOpen(), randomSeed: seed);
        var walkable = RealTown.WalkableArea();
        var customers = town.All<CustomerEntity>();
        var waiters = town.All<WaiterEntity>();
        var runtime = town.Game.Runtime;
        string? firstStep = null;
        var steps = 0;
        void Check(Component person, int index, string state)
        {
            if (firstStep is not null || !person.GameObject.ActiveInHierarchy) return;
            var feet = new Vector2(person.Transform.Position.X, person.Transform.Position.Y);
            // Being on any one polygon is enough, as the walkable area is made of several.
            foreach (var polygon in walkable)
            {
                if (TownLayoutValidator.Contains(polygon, feet) || DistanceToOutline(polygon, feet) <= Rounding) return;
            }
            firstStep = string.Create(CultureInfo.InvariantCulture, $"{person.Name} {index} at ({feet.X:0.####}, {feet.Y:0.####}) while {state}, {runtime.Time.Time:0.#} s into the run");
        }
        void EveryPhysicsStep()
        {
            steps++;
            // Customers come from the pool as they are needed, so the list is read again now and then.
            if (steps % 500 == 0) customers = town.All<CustomerEntity>();
            for (var i = 0; i < customers.Length; i++) Check(customers[i], i, customers[i].CurrentState.ToString());
            for (var i = 0; i < waiters.Length; i++) Check(waiters[i], i, waiters[i].CurrentState.ToString());
        }
        // Thirty-two is eight stations of four stands. A shortfall shows the stands per station
        // and part of the log.
        Assert.True(waiters.Length == 32, string.Join(" | ", town.All<MachineSlot>().Select(m => m.Id + " " + m.machines.Count)) + string.Join(" | ", town.Game.Log.Entries.Select(e => e.Message).Where(m => !m.StartsWith("[")).Skip(60).Take(40)));
        // Checking on physics steps catches a short slip that a look once per frame could miss,
        // since a sped-up frame can hold several of them.
        runtime.SteppingPhysics += EveryPhysicsStep;
        runtime.Time.TimeScale = 10f;

        var start = runtime.Time.Time;
        while (runtime.Time.Time - start < minutes * 60 && firstStep is null) town.Game.Step();

        // Comes before the step count, because an offence cuts the run short and would otherwise
        // show up as a wrong number of steps.
        Assert.True(firstStep is null, "stepped onto the water: " + firstStep);
        // Fifty physics steps a second of game time.
        Assert.InRange(steps, minutes * 3000, minutes * 3000 + 100);
        Assert.True(town.All<CustomerEntity>().Count(c => c.GameObject.ActiveInHierarchy) > 30, "a full town keeps a crowd walking");
        Assert.Empty(town.Game.Log.Messages(Driftholm.Platform.LogLevel.Error));
    }
}
