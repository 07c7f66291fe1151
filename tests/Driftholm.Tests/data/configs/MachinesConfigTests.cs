/*
 * Checks the machine feature, which joins level rows, production times and unlock costs from three
 * files into look-ups by machine id. Load stores the three texts and runs the feature's load, and
 * the tests then query the same config instance. The sample rows for P1 leave out levels 3 to 5
 * and arrive unsorted, so the answers cannot rest on row position or count. Unknown ids and levels
 * get defaults, while repeated keys fail the load.
 */
using Core.Configs;
using Core.Configs.Features;
using Core.Numbers;

namespace Driftholm.Tests.Data.Configs;

/// <summary>
/// Belongs to the shared collection because building a harness changes static loader state.
/// </summary>
[Collection("GameStatics")]
public sealed class MachinesConfigTests
{
    // P1's levels come out of order; its star 2 band runs over levels 6 to 10, star 3 is a band of one level.
    private const string MachineData = """
        [
          {"Machine": "P1", "Level": 2, "Star": 1, "UpgradeCost": 20, "IncomeFinal": 3, "Stands": 1},
          {"Machine": "P1", "Level": 1, "Star": 1, "UpgradeCost": 10, "IncomeFinal": 2, "Stands": 1},
          {"Machine": "P1", "Level": 11, "Star": 3, "UpgradeCost": 0, "IncomeFinal": 9, "Stands": 3},
          {"Machine": "P1", "Level": 6, "Star": 2, "UpgradeCost": 60, "IncomeFinal": 5, "Stands": 2},
          {"Machine": "P1", "Level": 7, "Star": 2, "UpgradeCost": 70, "IncomeFinal": 5, "Stands": 2},
          {"Machine": "P1", "Level": 8, "Star": 2, "UpgradeCost": 80, "IncomeFinal": 6, "Stands": 2},
          {"Machine": "P1", "Level": 9, "Star": 2, "UpgradeCost": 90, "IncomeFinal": 6, "Stands": 2},
          {"Machine": "P1", "Level": 10, "Star": 2, "UpgradeCost": 100, "IncomeFinal": 7, "Stands": 2},
          {"Machine": "P2", "Level": 1, "Star": 1, "UpgradeCost": "2.5E+400", "IncomeFinal": 40, "Stands": 1}
        ]
        """;

    private const string ProductionTimes = """[{"Id": "P1", "ProductionTime": 2.5}, {"Id": "P2", "ProductionTime": 4}]""";
    /// <summary>
    /// P2's cost is quoted in exponent form and must read as 1 followed by 30 zeros.
    /// </summary>
    private const string UnlockCosts = """[{"Id": "P1", "UnlockCost": 50}, {"Id": "P2", "UnlockCost": "1e30"}]""";

    private readonly ConfigHarness _harness = new();
    private readonly MachinesConfig _config = new();

    /// <summary>
    /// Each text can be replaced on its own; the feature's load needs the three files together.
    /// </summary>
    private async Task Load(string machineData = MachineData, string productionTimes = ProductionTimes, string unlockCosts = UnlockCosts)
    {
        _harness.Add(ConfigFixtures.MachineData, machineData).Add(ConfigFixtures.ProductionTimes, productionTimes).Add(ConfigFixtures.UnlockCosts, unlockCosts);
        await _harness.Run(_config.Load);
    }

    [Fact]
    public async Task Answers_the_rows_of_each_machine_and_level()
    {
        await Load();

        // The highest level number counts, not the number of rows: P1 has eight rows and a maximum
        // of 11.
        Assert.Equal(11, _config.GetMaxLevel("P1"));
        Assert.Equal(2.5f, _config.GetProductionTime("P1"));
        Assert.Equal(new BigDouble(1, 30), _config.GetUnlockCost("P2"));
        Assert.Equal(new BigDouble(2.5, 400), _config.GetMachineData("P2", 1)!.UpgradeCost);
        Assert.Equal((6, 2, 2), (_config.GetMachineData("P1", 6)!.Level, _config.GetMachineData("P1", 6)!.Star, _config.GetMachineData("P1", 6)!.Stands));
        Assert.Equal(3, _config.CalculateMaxStars("P1"));
        Assert.Equal(2, _config.CalculateCurrentStar("P1", 8));
        Assert.Equal("Machines config loaded", Assert.Single(_harness.Infos));
    }

    /// <summary>
    /// Only an exact match holds, so level 12 is not a maximum for P1. P9 at level 0 would equal
    /// the default maximum of 0, yet an unknown machine answers false. The id p1 fails because case
    /// matters.
    /// </summary>
    [Theory]
    [InlineData("P1", 11, true)]
    [InlineData("P1", 10, false)]
    [InlineData("P1", 12, false)]
    [InlineData("P2", 1, true)]
    [InlineData("p1", 11, false)]
    [InlineData("P9", 0, false)]
    public async Task IsMaxLevel_holds_only_at_the_highest_level_of_a_known_machine(string id, int level, bool expected)
    {
        await Load();

        Assert.Equal(expected, _config.IsMaxLevel(id, level));
    }

    [Fact]
    public async Task Unknown_machines_and_levels_answer_the_defaults()
    {
        await Load();

        Assert.Equal(0, _config.GetMaxLevel("P9"));
        Assert.Equal(0f, _config.GetProductionTime("p1"));
        // An infinite price keeps an unknown machine out of reach, where a default of zero would
        // make it free.
        Assert.Equal(BigDouble.PositiveInfinity, _config.GetUnlockCost("P9"));
        // Level 3 lies in the gap between P1's rows, and no neighbouring row stands in for it.
        Assert.Null(_config.GetMachineData("P1", 3));
        Assert.Null(_config.GetMachineData("P9", 1));
        Assert.Equal(0, _config.CalculateMaxStars("P9"));
        Assert.Equal(0, _config.CalculateCurrentStar("P1", 3));
        Assert.Equal(0f, _config.CalculateNextStartProgress("P9", 1));
    }

    /// <summary>
    /// Progress is the distance from the band's first level divided by its length: level 7 in the
    /// band 6 to 10 gives (7 - 6) / (10 - 6) = 0.25. Star 1 covers levels 1 and 2, hence 0 and 1.
    /// Level 11 is a band of one, where that division would be by zero, and answers 0; level 3 has
    /// no row and also answers 0.
    /// </summary>
    [Theory]
    [InlineData(6, 0f)]
    [InlineData(7, 0.25f)]
    [InlineData(8, 0.5f)]
    [InlineData(9, 0.75f)]
    [InlineData(10, 1f)]
    [InlineData(1, 0f)]
    [InlineData(2, 1f)]
    [InlineData(11, 0f)]
    [InlineData(3, 0f)]
    public async Task Star_progress_runs_from_0_to_1_through_each_band(int level, float expected)
    {
        await Load();

        Assert.Equal(expected, _config.CalculateNextStartProgress("P1", level));
    }

    /// <summary>
    /// The level file is keyed by machine and level together, so its message names both; the other
    /// two are keyed by machine alone.
    /// </summary>
    [Theory]
    [InlineData(ConfigFixtures.MachineData, """[{"Machine": "P1", "Level": 1}, {"Machine": "P1", "Level": 1}]""", "machine P1 level 1")]
    [InlineData(ConfigFixtures.ProductionTimes, """[{"Id": "P1"}, {"Id": "P1"}]""", "machine P1")]
    [InlineData(ConfigFixtures.UnlockCosts, """[{"Id": "P2"}, {"Id": "P2"}]""", "machine P2")]
    public async Task A_repeated_key_fails_the_load_naming_file_and_key(string file, string json, string what)
    {
        // The last Add reuses one of the three paths, so the repeated rows take the place of that
        // good text.
        _harness.Add(ConfigFixtures.MachineData, MachineData).Add(ConfigFixtures.ProductionTimes, ProductionTimes).Add(ConfigFixtures.UnlockCosts, UnlockCosts).Add(file, json);

        var task = _harness.Run(_config.Load);

        var error = await Assert.ThrowsAsync<ConfigurationException>(() => task);
        Assert.Equal("Configs/" + file + " repeats " + what, error.Message);
    }
}
