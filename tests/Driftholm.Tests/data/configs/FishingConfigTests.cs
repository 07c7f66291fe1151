/*
 * Checks how the fishing feature turns its three files into level look-ups, weighted catch lists
 * and settings. Load places all three files in the harness store and runs the feature's own load,
 * after which the tests query the same config instance. A test can pass its own level rows, as the
 * one for repeated levels does.
 */
using Core.Configs;
using Core.Configs.Features;

namespace Driftholm.Tests.Data.Configs;

/// <summary>
/// Shares the collection of the other configuration tests because the harness replaces static
/// loader properties.
/// </summary>
[Collection("GameStatics")]
public sealed class FishingConfigTests
{
    // Out of threshold order on purpose.
    private const string Levels = """
        [
          {"FishermanLevel": 3, "FishermanExperienceNeeded": 600, "SardineChance": 1, "TireChance": 1, "ShoeChance": 2, "BoltChance": 1, "MackereleChance": 1},
          {"FishermanLevel": 1, "FishermanExperienceNeeded": 100, "FishermanExperiancePerFishing": 10, "SalmonChance": 5, "HalibutChance": 2, "MiniGameBarSize": 0.25, "MiniGamePillSpeed": 450},
          {"FishermanLevel": 2, "FishermanExperienceNeeded": 300, "SardineChance": -1}
        ]
        """;

    /// <summary>
    /// The interval "1.02:03:04" means 1 day, 2 hours, 3 minutes and 4 seconds.
    /// </summary>
    private const string Settings = """
        {"FishingTickets": {"TicketsCapacity": 50, "GenerationInterval": "1.02:03:04", "TicketsPerCycle": 10},
         "FishingRewards": {"CoinRewardMultiplier": 15, "CoinRewardBonusMultiplier": 0.5}}
        """;

    private readonly ConfigHarness _harness = new();
    private readonly FishingConfig _config = new();

    private Task Load(string levels = Levels)
    {
        // BaseProfit is quoted here, while the shared fixture writes it as a plain number.
        _harness.Add(ConfigFixtures.FishingData, """[{"Id": "Sardine", "Type": "Fish", "BaseProfit": "10"}]""")
            .Add(ConfigFixtures.FishingSettings, Settings)
            .Add(ConfigFixtures.FishermanLevels, levels);
        return _harness.Run(_config.Load);
    }

    /// <summary>
    /// The thresholds sorted are 100, 300 and 600. Experience 99 is below 100 and gives level 1,
    /// while exactly 100 has passed it and gives level 2. At 600 and beyond no threshold is higher,
    /// so the last level is the answer.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(99, 1)]
    [InlineData(100, 2)]
    [InlineData(599, 3)]
    [InlineData(600, 3)]
    [InlineData(100000, 3)]
    public async Task Experience_picks_the_first_level_whose_threshold_is_above_it(int experience, int level)
    {
        await Load();

        Assert.Equal(level, _config.GetFishermanDataByExperience(experience)!.FishermanLevel);
    }

    [Fact]
    public async Task Builds_each_levels_weighted_catch_list_in_the_fixed_order()
    {
        await Load();

        // Each chance is a count of copies: 5 salmon and 2 halibut make a list of seven.
        Assert.Equal(["Salmon", "Salmon", "Salmon", "Salmon", "Salmon", "Halibut", "Halibut"], _config.FishermanRewardOnLevel[1]);
        // A chance of -1 adds no entry, and the level still has a list, though an empty one.
        Assert.Empty(_config.FishermanRewardOnLevel[2]);
        // The row names Tire before Shoe and Bolt, yet the list follows the fixed catch order.
        Assert.Equal(["Sardine", "Mackerel", "Shoe", "Shoe", "Bolt", "Tire"], _config.FishermanRewardOnLevel[3]);
        Assert.Equal("Fishing config loaded", Assert.Single(_harness.Infos));
    }

    [Fact]
    public async Task Reads_the_rows_settings_and_level_look_up()
    {
        await Load();

        var first = _config.GetFishermanDataByLevel(1)!;
        Assert.Equal((10, 0.25f, 450f), (first.FishermanExperiancePerFishing, first.MiniGameBarSize, first.MiniGamePillSpeed));
        Assert.Null(_config.GetFishermanDataByLevel(4));
        Assert.Equal(new TimeSpan(1, 2, 3, 4), _config.FishingTickets!.GenerationInterval);
        Assert.Equal((50, 10), (_config.FishingTickets.TicketsCapacity, _config.FishingTickets.TicketsPerCycle));
        Assert.Equal((15f, 0.5f), (_config.FishingRewards!.CoinRewardMultiplier, _config.FishingRewards.CoinRewardBonusMultiplier));
    }

    /// <summary>
    /// The level number is the key, so different experience thresholds do not make the two rows
    /// distinct.
    /// </summary>
    [Fact]
    public async Task Two_rows_of_one_level_fail_the_load()
    {
        var task = Load("""[{"FishermanLevel": 1, "FishermanExperienceNeeded": 10}, {"FishermanLevel": 1, "FishermanExperienceNeeded": 20}]""");

        var error = await Assert.ThrowsAsync<ConfigurationException>(() => task);
        Assert.Equal("Configs/Fishing/fisherman_levels repeats fisherman level 1", error.Message);
    }
}
