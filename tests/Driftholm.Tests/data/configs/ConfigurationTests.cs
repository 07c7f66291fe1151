/*
 * Loads the whole configuration through the static Configuration class, once with ten good files
 * and then with one file missing or cut short per theory case. Each test fills the harness store
 * first, runs the load to its end, and then checks the log lines together with the loaded values
 * or the exception. The failure tests keep the finished task and await it inside the assertion,
 * since the harness returns a failed task instead of throwing.
 */
using Core.Configs;

namespace Driftholm.Tests.Data.Configs;

/// <summary>
/// The harness sets static loader properties and the load fills static configuration, so these
/// classes share one xUnit collection, whose tests do not run in parallel.
/// </summary>
[Collection("GameStatics")]
public sealed class ConfigurationTests
{
    /// <summary>
    /// Ten files give five lines: three files each belong to machines and fishing, and the global
    /// upgrades add no line.
    /// </summary>
    private static readonly string[] FeatureLines =
    [
        "Machines config loaded", "Fishing config loaded", "Permanent bonus config loaded", "Utility config loaded", "Quests config loaded",
    ];

    private readonly ConfigHarness _harness = new();

    public static TheoryData<string> Files => new(ConfigFixtures.Paths);

    [Fact]
    public async Task Loads_all_ten_files_and_logs_each_feature_between_the_two_lines()
    {
        _harness.AddAll(ConfigFixtures.All());

        await _harness.Run(Configuration.Load);

        var lines = _harness.Infos.ToList();
        Assert.Equal("Loading configuration", lines[0]);
        Assert.Equal("Configuration loaded", lines[^1]);
        // The features may finish in any order, so both sides are sorted; the range drops the
        // opening and closing lines.
        Assert.Equal(FeatureLines.Order(), lines[1..^1].Order());
        Assert.Empty(_harness.Warnings.Concat(_harness.Errors));
        Assert.Equal(50.0, Configuration.Machines.GetUnlockCost("P1").ToDouble());
        Assert.Equal(0.1f, Configuration.Utility.Tips!.Chance);
        Assert.Equal(TimeSpan.FromMinutes(10), Configuration.Fishing.FishingTickets!.GenerationInterval);
        Assert.Equal("q1", Assert.Single(Configuration.Quests.AllQuests).Id);
    }

    [Theory]
    [MemberData(nameof(Files))]
    public async Task A_missing_file_fails_the_load_with_an_error_naming_it(string missing)
    {
        var files = ConfigFixtures.All();
        files.Remove(missing);
        _harness.AddAll(files);

        var task = _harness.Run(Configuration.Load);

        var error = await Assert.ThrowsAsync<ConfigurationException>(() => task);
        Assert.Equal("Configs/" + missing + " is missing or empty", error.Message);
        Assert.Equal("Unable to load Configs/" + missing + " as TextAsset", Assert.Single(_harness.Errors));
        Assert.DoesNotContain("Configuration loaded", _harness.Infos);
    }

    [Theory]
    [MemberData(nameof(Files))]
    public async Task A_malformed_file_fails_the_load_with_an_error_naming_it(string broken)
    {
        var files = ConfigFixtures.All();
        // Cutting three characters leaves the JSON unclosed: production times lose "2}]" and end
        // right after the colon.
        files[broken] = files[broken][..^3];
        _harness.AddAll(files);

        var task = _harness.Run(Configuration.Load);

        var error = await Assert.ThrowsAsync<ConfigurationException>(() => task);
        Assert.StartsWith("Configs/" + broken + " is not a valid configuration", error.Message);
        Assert.Contains(_harness.Errors, line => line.StartsWith("Error deserializing", StringComparison.Ordinal));
        Assert.DoesNotContain("Configuration loaded", _harness.Infos);
    }
}
