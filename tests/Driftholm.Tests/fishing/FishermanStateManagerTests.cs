/*
 * Checks the fisherman's experience total: how it adds up, how it survives a trip through JSON and
 * which level row it selects. The first two tests need only the state manager. The last loads a
 * two-row level table through the config harness and looks up the row by the total.
 */
using Core.Configs.Features;
using Driftholm.Tests.Data.Configs;
using Newtonsoft.Json;

namespace Driftholm.Tests.Fishing;

[Collection("GameStatics")]
public sealed class FishermanStateManagerTests
{
    /// <summary>
    /// Zero and negative additions leave the total alone, so 10, -5, 0 gives 10. Adding 5 to
    /// int.MaxValue - 1 would overflow, so the total stops at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 15 }, 25)]
    [InlineData(new[] { 10, -5, 0 }, 10)]
    [InlineData(new[] { int.MaxValue - 1, 5 }, int.MaxValue)]
    public void Experience_only_grows_and_stops_at_the_top_of_its_range(int[] additions, int expected)
    {
        var fisherman = new FishermanStateManager();

        foreach (var experience in additions) fisherman.AddExperience(experience);

        Assert.Equal(expected, fisherman.Experience);
    }

    [Fact]
    public void Experience_is_saved_under_its_key_and_a_record_of_another_kind_changes_nothing()
    {
        var fisherman = new FishermanStateManager();
        fisherman.AddExperience(420);
        var saved = JsonConvert.SerializeObject(fisherman.Persist());

        var restored = new FishermanStateManager();
        // The manager names the type to deserialize into, so the record comes back in the form
        // Restore accepts.
        restored.Restore(JsonConvert.DeserializeObject(saved, restored.StateType()));
        // A record of another type and a null must both be ignored, leaving the 420 restored just
        // before.
        restored.Restore(new FishingTicketsManager.SaveState());
        restored.Restore(null);

        Assert.Equal("""{"Experience":420}""", saved);
        Assert.Equal(420, restored.Experience);
    }

    /// <summary>
    /// A threshold is where a level ends: 249 is still below 250 and gives level 2, and 250 or more
    /// finds no further row and stays on 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, 1)]
    [InlineData(new[] { 249 }, 2)]
    [InlineData(new[] { 250 }, 2)]
    [InlineData(new[] { int.MaxValue, 1 }, 2)]
    public void Past_the_last_threshold_the_last_level_stays_with_its_catches(int[] additions, int level)
    {
        var harness = new ConfigHarness().AddAll(ConfigFixtures.All()).Add(ConfigFixtures.FishermanLevels, """
            [
              {"FishermanLevel": 1, "FishermanExperienceNeeded": 100, "SardineChance": 1},
              {"FishermanLevel": 2, "FishermanExperienceNeeded": 250, "TunaChance": 2}
            ]
            """);
        var config = new FishingConfig();
        harness.Run(config.Load);
        var fisherman = new FishermanStateManager();
        foreach (var experience in additions) fisherman.AddExperience(experience);

        var row = config.GetFishermanDataByExperience(fisherman.Experience);

        Assert.Equal(level, row!.FishermanLevel);
        Assert.NotEmpty(config.FishermanRewardOnLevel[row.FishermanLevel]);
    }
}
