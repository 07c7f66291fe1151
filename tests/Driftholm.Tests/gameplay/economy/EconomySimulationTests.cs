/*
 * Runs a simulated player over the economy to see whether the balancing can be finished. One test
 * uses the shipped content and expects no dead end; the other uses fixture files that must stop at
 * a known point. In both, the rig is loaded and Storage.Setup called before EconomySimulation
 * runs, since the rig does not set up storage itself.
 */
using System.Globalization;
using System.Text;
using Driftholm.Tests.Data.Configs;
using Xunit.Abstractions;

namespace Driftholm.Tests.Gameplay.Economy;

/// <summary>The shipped balancing, played forward by a player who buys the cheapest thing on offer.</summary>
[Collection("GameStatics")]
public sealed class EconomySimulationTests
{
    private static readonly string[] Platforms = ["P1", "P2", "P3", "P4", "P5", "P6", "P7", "P8"];

    private const string Fifty = """{"InitialResources": [{"ResourceId": "Coins", "ResourceAmount": 50}]}""";

    private readonly ITestOutputHelper _output;

    public EconomySimulationTests(ITestOutputHelper output)
    {
        _output = output;
    }

    [Fact]
    public async Task The_cheapest_first_player_reaches_every_platform_and_level_10_without_a_dead_end()
    {
        var rig = await EconomyRig.LoadShippedContent();
        rig.Storage.Setup();

        var play = new EconomySimulation(rig.Storage, rig.LevelState, rig.GlobalUpgrades, rig.Bonuses, Platforms).Run();

        // Written before the assertions, so the timings are in the output even when one of them
        // fails.
        _output.WriteLine(Report(play));
        Assert.Null(play.DeadEnd);
        // Platforms must be reached in the listed order, whereas level 10 may be reached in any
        // order, so those keys are sorted before comparing.
        Assert.Equal(Platforms, play.PlatformTimes.Keys);
        Assert.Equal(Platforms.Order(), play.TargetLevelTimes.Keys.Order());
        Assert.Equal(TimeSpan.Zero, play.PlatformTimes["P1"]);
        Assert.Empty(rig.Errors);
    }

    /// <summary>
    /// With no starting coins even P1 is out of reach. With 50 the player gets P1 but is stuck at
    /// P2, and when P1 is the sole platform the run ends for lack of anything to buy.
    /// </summary>
    [Theory]
    [InlineData("{}", "P1", "platform P1")]
    [InlineData(Fifty, "P1,P2", "platform P2")]
    [InlineData(Fifty, "P1", "nothing left to buy")]
    public async Task A_town_that_cannot_be_finished_is_reported_as_a_dead_end(string utility, string platforms, string deadEnd)
    {
        var rig = await EconomyRig.Load((ConfigFixtures.Utility, utility));
        rig.Storage.Setup();

        var play = new EconomySimulation(rig.Storage, rig.LevelState, rig.GlobalUpgrades, rig.Bonuses, platforms.Split(',')).Run();

        Assert.Equal(deadEnd, play.DeadEnd);
    }

    private static string Report(EconomySimulation play)
    {
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"{"machine",-8}{"platform",10}{"level 10",10}   (minutes)");
        foreach (var id in Platforms)
        {
            text.AppendLine(CultureInfo.InvariantCulture, $"{id,-8}{Minutes(play.PlatformTimes, id),10}{Minutes(play.TargetLevelTimes, id),10}");
        }

        text.AppendLine(CultureInfo.InvariantCulture, $"{play.Purchases.Count} purchases in {play.Elapsed.TotalMinutes:0.0} minutes");
        text.Append(CultureInfo.InvariantCulture, $"longest wait {play.LongestWait.Wait.TotalMinutes:0.0} minutes, for {play.LongestWait.For}");
        return text.ToString();
    }

    /// <summary>
    /// A machine that never reached the mark has no entry and is shown as a dash, so a run that
    /// stopped early can still be reported.
    /// </summary>
    private static string Minutes(Dictionary<string, TimeSpan> times, string id)
        => times.TryGetValue(id, out var time) ? time.TotalMinutes.ToString("0.0", CultureInfo.InvariantCulture) : "-";
}
