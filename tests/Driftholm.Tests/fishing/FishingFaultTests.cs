/*
 * Feeds the fishing code faulty scenes and content and checks that it reports them. The first two
 * tests build loose objects on a runtime of their own: an area with no inside and a spot template
 * with too few fish. The catalogue test loads mismatched JSON tables through the config harness
 * and validates them. The last boots a whole game on BrokenCatchTable, which wraps the content
 * store and drops one row from the catch table.
 */
using System.Numerics;
using Core.Configs.Features;
using Driftholm.Platform;
using Driftholm.Platform.Physics;
using Driftholm.Scenes.Templates;
using Driftholm.Tests.Data.Configs;

namespace Driftholm.Tests.Fishing;

[Collection("GameStatics")]
public sealed class FishingFaultTests
{
    [Fact]
    public void A_fishing_area_that_covers_none_of_its_box_gives_its_centre_and_an_error_instead_of_hanging()
    {
        var log = new CaptureLogSink();
        // A fixed seed makes the random picks the same on each run.
        var runtime = new Runtime(new Log(log), randomSeed: 3);
        var holder = new GameObject(runtime, "Fishing", active: false);
        // Three points on one line: a shape with no inside.
        var area = holder.AddComponent(new PolygonCollider2D { Points = [new(0f, 0f), new(2f, 2f), new(4f, 4f)] });
        var game = holder.AddComponent(new FishingMinigames { fishingArea = area });

        var point = game.GetRandomPositionInCollider();

        // The points span a box from 0 to 4 on both axes, so its centre is (2, 2).
        Assert.Equal(new Vector2(2f, 2f), point);
        Assert.Contains(log.Messages(LogLevel.Error), message => message.Contains("no point found in the fishing area", StringComparison.Ordinal));

        // With no area there is no box to take a centre from, so the answer is zero, and a second
        // error joins the first.
        game.fishingArea = null;
        Assert.Equal(Vector2.Zero, game.GetRandomPositionInCollider());
        Assert.Equal(2, log.Messages(LogLevel.Error).Count());
    }

    [Fact]
    public void A_fishing_spot_template_with_fewer_than_three_fish_is_refused_and_a_reused_spot_hides_what_it_does_not_show()
    {
        var runtime = new Runtime(new Log(new CaptureLogSink()), randomSeed: 5);
        var shortSpot = Spot(2);

        var refused = Assert.Throws<InvalidDataException>(() => FishingCorner.RequireFishes(shortSpot, runtime));
        Assert.Equal("The fishing-spot template 'Spot' has 2 fish; a spot needs at least 3.", refused.Message);
        // Three fish is the lowest accepted number; the check here is that the call does not
        // throw.
        FishingCorner.RequireFishes(Spot(3), runtime);

        var element = Spot(3).Build(runtime).GetComponent<FishingPoolElement>()!;
        var counts = new HashSet<int>();
        // The same element is initialized again and again, as a reused spot would be. The seed is
        // fixed, so whether the 60 draws reach 1, 2 and 3 does not vary between runs.
        for (var i = 0; i < 60; i++)
        {
            element.Initialize();
            var shown = element.fishes.Count(fish => fish.ActiveSelf);
            counts.Add(shown);
            // The shown fish must be the first ones in the list. If a fish from an earlier round
            // stayed on further back, it would be counted in and the tail would not be all hidden.
            Assert.All(element.fishes.Skip(shown), fish => Assert.False(fish.ActiveSelf));
            // Only the size is checked; the sign of the scale is left open.
            Assert.All(element.fishes.Take(shown), fish => Assert.InRange(MathF.Abs(fish.Transform.LocalScale.Y), 0.5f, 2f));
        }
        Assert.Equal([1, 2, 3], counts.Order());
    }

    /// <summary>
    /// Each row holds a level, a catch table and the expected error. The first level names no
    /// chance at all, the second gives a chance to Tuna, which the table lacks, and the third fails
    /// because "fish_sardine" is not the id "Sardine": the match is on the whole id.
    /// </summary>
    public static TheoryData<string, string, string> BrokenCatalogues => new()
    {
        { """{"FishermanLevel": 1, "FishermanExperienceNeeded": 100}""", """[{"Id": "Sardine"}]""", "Fisherman level 1 has nothing to catch: every chance is 0." },
        { """{"FishermanLevel": 1, "FishermanExperienceNeeded": 100, "TunaChance": 2}""", """[{"Id": "Sardine"}]""", "Catch Tuna of fisherman level 1 is not in the catch table." },
        { """{"FishermanLevel": 2, "FishermanExperienceNeeded": 100, "SardineChance": 1}""", """[{"Id": "fish_sardine"}]""", "Catch Sardine of fisherman level 2 is not in the catch table." },
    };

    [Theory]
    [MemberData(nameof(BrokenCatalogues))]
    public async Task A_catch_the_town_could_not_pay_out_is_reported_when_the_content_loads(string level, string table, string error)
    {
        var harness = new ConfigHarness()
            .Add(ConfigFixtures.FishingData, table)
            .Add(ConfigFixtures.FishingSettings, "{}")
            .Add(ConfigFixtures.FishermanLevels, "[" + level + "]");
        var fishing = new FishingConfig();
        await harness.Run(fishing.Load);

        var errors = FishingCatalogue.Validate(fishing, ["Sardine", "Tuna"]);

        Assert.Equal(error, Assert.Single(errors));
    }

    [Fact]
    public void A_town_whose_catches_do_not_hold_together_is_not_built()
    {
        using var game = new Scenes.GameFixture(resources: runtime => new BrokenCatchTable(runtime));

        // Waiting for the error line first matters: without it, the scene could be missing merely
        // because loading had not got that far.
        game.StepUntil(() => game.Log.Contains("Fishing content: Catch Tire of fisherman level 1 is not in the catch table."));

        Assert.False(game.SceneLoaded("Gameplay"));
    }

    /// <summary>
    /// The fish are created inactive, so one found active later was switched on by Initialize.
    /// </summary>
    private static Prefab Spot(int fishes) => new("Spot", runtime =>
    {
        var spot = new GameObject(runtime, "Spot", active: false);
        var element = spot.AddComponent<FishingPoolElement>();
        element.fishes = [.. Enumerable.Range(0, fishes).Select(i => spot.CreateChild("Fish " + i, Vector3.Zero, active: false))];
        return spot;
    });
}

/// <summary>The shipped content with the tire taken out of the catch table.</summary>
internal sealed class BrokenCatchTable : Driftholm.Platform.Resources.IResourceStore
{
    private readonly Driftholm.Platform.Resources.ContentResourceStore _content;

    public BrokenCatchTable(Runtime runtime)
    {
        _content = new Driftholm.Platform.Resources.ContentResourceStore(runtime, Driftholm.Platform.Resources.ContentResourceStore.DefaultRoot);
    }

    /// <summary>
    /// Loads through the content store and changes only a text asset whose path ends in
    /// "fishing_data"; anything else, a null included, is returned as it came.
    /// </summary>
    public async Task<object?> LoadAsync(string path)
    {
        var asset = await _content.LoadAsync(path);
        if (!path.EndsWith("fishing_data", StringComparison.Ordinal) || asset is not Driftholm.Platform.Resources.TextAsset text) return asset;
        var rows = Newtonsoft.Json.Linq.JArray.Parse(text.Text);
        // The matches are copied to a list first, because removing rows while the query still
        // walks the array would disturb the walk.
        rows.Where(row => (string?)row["Id"] == "Tire").ToList().ForEach(row => row.Remove());
        return new Driftholm.Platform.Resources.TextAsset(text.Name, rows.ToString());
    }
}
