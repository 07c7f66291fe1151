/*
 * Checks the town layout that ships with the game against the validator's rules, then damages it
 * in chosen ways to see the damage reported. Shipped parses the JSON afresh on each call, and
 * Check loads the configuration before it validates, so a test only has to edit the layout between
 * the two. The untouched town must yield no messages, and a damaged one must yield the expected
 * text.
 */
using Core.Configs;
using Driftholm.Platform.Resources;
using Driftholm.Scenes.Layout;

namespace Driftholm.Tests.Scenes;

/// <summary>
/// Check fills the static Configuration, so these tests sit in a shared collection: xUnit does not
/// run classes of one collection in parallel with each other.
/// </summary>
[Collection("GameStatics")]
public class TownLayoutTests
{
    private static readonly Dictionary<string, string> Items = new()
    {
        ["P1"] = "lemonade", ["P2"] = "coffee", ["P3"] = "ice_cream", ["P4"] = "juice",
        ["P5"] = "hot_dog", ["P6"] = "pizza", ["P7"] = "sushi", ["P8"] = "cake",
    };

    private static readonly string[] Machines = ["P1", "P2", "P3", "P4", "P5", "P6", "P7", "P8"];

    private static TownLayout Shipped() => TownLayoutLoader.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "Town", "town_layout.json")));

    private static List<string> Check(TownLayout layout)
    {
        // The load has to finish before Configuration.Machines is read below, hence the blocking
        // wait on the asynchronous run.
        new Data.Configs.ConfigHarness(runtime => new ContentResourceStore(runtime, ContentResourceStore.DefaultRoot)).Run(Configuration.Load).GetAwaiter().GetResult();
        return TownLayoutValidator.Validate(layout, Configuration.Machines, Machines, Items);
    }

    [Fact]
    public void The_shipped_town_keeps_every_rule()
    {
        Assert.Empty(Check(Shipped()));
    }

    /// <summary>
    /// A row edits the layout in place and gives the whole message expected. Edits may use other
    /// coordinates than the messages: P5's queue place set to (40, 0) is reported at (35.4, 2).
    /// </summary>
    public static TheoryData<string, Action<TownLayout>, string> Breakages => new()
    {
        { "one waypoint", t => t.Levels[0].Waypoints.RemoveRange(1, t.Levels[0].Waypoints.Count - 1), "Level L1 needs at least two waypoints, it has 1." },
        { "too few pivots", t => t.Levels[0].Platforms[1].Pivots.RemoveAt(0), "Platform P2 has 3 stand pivots but its machine can have 4 stands." },
        { "queue place in the sea", t => t.Levels[1].Platforms[0].Queue[0].Place = new(40, 0), "Platform P5's queue place 0 (35.4, 2) is outside the walkable area." },
        { "unknown machine", t => t.Levels[0].Platforms[0].Id = "P9", "Platform P9 names no machine of the configuration." },
        { "missing machine", t => t.Levels[1].Platforms.RemoveAt(3), "Machine P8 of the configuration has no platform in the town." },
        { "spawn off the walkway", t => t.Levels[0].Spawn = new(5, -12), "Level L1's spawn point (5, -12) is outside the walkable area." },
        { "no fishing corner", t => t.Fishing = null, "The town has no fishing corner." },
        { "fishing area of a line", t => t.Fishing!.Area.RemoveRange(2, t.Fishing.Area.Count - 2), "The fishing area has 2 points; it needs at least three." },
        { "walkable beside the pier", t => t.Levels[0].Walkable[0][0] = new(-1.6f, -13), "Level L1's walkable area reaches the water at (-1.6, -13)." },
        { "walkable past a deck's edge", t => t.Levels[1].Platforms[1].Size = new(8.4f, 4f), "Level L2's walkable area reaches the water at (8.5, 6.8)." },
        { "pier ending in the sea", t => t.Levels[1].Landing.Position = new(0, 40), "Level L2's pier does not end on its landing." },
        { "uneven stand pivots", t => t.Levels[0].Platforms[2].Pivots[3] = new(3f, 1.2f), "Platform P3's stand pivots are not evenly spaced from left to right." },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_broken_layout_is_reported_with_a_clear_message(string what, Action<TownLayout> breakIt, string message)
    {
        var layout = Shipped();
        breakIt(layout);
        // The list is searched for the whole string, and further messages are allowed, since one
        // break may upset several rules.
        Assert.True(Check(layout).Contains(message), what);
    }

    [Fact]
    public void Every_violation_is_reported_at_once()
    {
        var layout = Shipped();
        layout.Levels[0].Waypoints.Clear();
        layout.Levels[1].Waypoints.Clear();
        // Here a substring is counted: two emptied levels must give two messages, so validation
        // cannot stop at the first.
        Assert.Equal(2, Check(layout).Count(e => e.Contains("waypoints")));
    }
}
