/*
 * Drives a machine slot's upgrades, stand building and taps inside a complete town scene. Most
 * tests call Station, which adds one level with platform M1, restores a saved machine level and
 * loads the scene; they then set coins, call the slot's callbacks and read back progress, coins,
 * errors and the calls recorded by the upgrade panel. The machines string lists levels as
 * stands/price, and the price is paid to leave that level. The last test sets up its own scene,
 * because it needs a machine that is not built yet.
 */
using Driftholm.Tests.Gameplay.Resources;
using OrvaneFramework.Signals.Gameplay.Machines;

namespace Driftholm.Tests.Gameplay.Machines;

/// <summary>
/// xUnit runs the classes of one collection one after another, so tests that share static game
/// state do not overlap.
/// </summary>
[Collection("GameStatics")]
public sealed class MachineSlotTests
{
    /// <summary>M1: level 1 one stand for 10 coins to level 2 (two stands, 20 coins on), level 3 the last.</summary>
    private static async Task<TownSceneRig> Station(string machines = "M1:1/10,2/20,2/0", string saved = "M1:1", int pivots = 3, bool customers = false, bool withPoints = true)
    {
        var rig = await TownSceneRig.Create(machines, customers);
        var level = rig.AddLevel("L1", unlockedAtStart: true, withPoints: withPoints);
        rig.AddPlatform(level, "M1", initial: true, pivots: pivots);
        // The save is restored before Load, so the scene comes up with M1 already built at the
        // saved level.
        rig.Restore("L1", saved);
        rig.Load();
        return rig;
    }

    [Theory]
    [InlineData(9, 1, 9, "")]
    [InlineData(10, 2, 0, "refresh M1 2|2x profit|+1 stand")]
    [InlineData(25, 2, 15, "refresh M1 2|2x profit|+1 stand")]
    public async Task An_upgrade_pays_its_price_once_or_changes_nothing(double coins, int level, double left, string panel)
    {
        var rig = await Station();
        var upgrades = rig.Economy.Bus.Record<MachineUpgraded>();
        var levelUps = 0;
        rig.Slot("M1").OnLevelUp = () => levelUps++;
        rig.SetCoins(coins);

        rig.Slot("M1").OnUpgradeCallback();

        Assert.Equal((level, left), (rig.Progress.GetMachineLevel("M1"), rig.Coins));
        // In the default table levels 1 and 2 have one and two stands, so the level also serves as
        // the expected stand count.
        Assert.Equal(level, rig.Slot("M1").machines.Count);
        Assert.Equal(level - 1, levelUps);
        Assert.Equal(level == 2 ? ["M1 2"] : Array.Empty<string>(), upgrades.Select(u => u.Id + " " + u.Level));
        Assert.Equal(panel, string.Join('|', rig.UpgradePanel("M1").Calls));
        Assert.Equal(level == 2 ? 2 : 1, rig.StandUnlocks.Count);
    }

    // A held upgrade button asks the slot's test before each repeat and stops at the first refusal.
    [Theory]
    [InlineData(29, 2, 19)]
    [InlineData(30, 3, 0)]
    [InlineData(1000, 3, 970)]
    public async Task Repeated_upgrades_stop_when_the_coins_or_the_levels_run_out(double coins, int level, double left)
    {
        // Prices are 10 and then 20: 29 coins pay the first and leave 19, too few for the second,
        // while 1000 coins pay both and stop at 970 because level 3 has no next row.
        var rig = await Station();
        var slot = rig.Slot("M1");
        rig.SetCoins(coins);
        // The tap hands the panel its CanUpgrade and OnUpgrade delegates, which the loop below
        // calls.
        slot.OnTap();
        var panel = rig.UpgradePanel("M1");

        var bought = 0;
        // The cap of ten ends the loop even if CanUpgrade keeps answering true.
        while (panel.CanUpgrade!() && bought < 10)
        {
            panel.OnUpgrade!();
            bought++;
        }
        // One press past the refusal must cost nothing and raise nothing.
        panel.OnUpgrade!();

        Assert.Equal((level, left, level - 1), (slot.CurrentLevel, rig.Coins, bought));
        // Upgrades may add further panel calls, so only the three from opening are compared.
        Assert.Equal(["refresh M1 1", "open Stand M1", "stars M1"], panel.Calls.Take(3));
    }

    [Fact]
    public async Task The_upgrade_marker_shows_an_affordable_upgrade_and_stays_hidden_on_the_last_level()
    {
        var rig = await Station();
        var marker = rig.Slot("M1").notification!.GameObject;

        rig.SetCoins(10);
        rig.Step();
        Assert.True(marker.ActiveSelf);

        rig.Slot("M1").OnUpgradeCallback();
        rig.SetCoins(20);
        rig.Slot("M1").OnUpgradeCallback();
        // With coins to spare, only the missing next level can keep the marker hidden.
        rig.SetCoins(1000);
        rig.Step(3);

        Assert.Equal(3, rig.Slot("M1").CurrentLevel);
        Assert.False(marker.ActiveSelf);
    }

    // A gap in the levels, a saved level past the last row, and a machine the configuration does not know.
    [Theory]
    [InlineData("M1:1/10,-,1/10", "M1:1", 1)]
    [InlineData("M1:1/10,2/20,2/0", "M1:7", 7)]
    [InlineData("M9:1/10", "M1:1", 1)]
    public async Task A_level_without_a_next_row_counts_as_the_last(string machines, string saved, int level)
    {
        var rig = await Station(machines, saved);
        // Loading may log errors for these tables, so only errors added afterwards count.
        var errorsAfterLoad = rig.Errors.Count();
        rig.SetCoins(1000);

        Assert.False(rig.Slot("M1").CanUpgradeCallback());
        rig.Slot("M1").OnUpgradeCallback();
        // Thirty frames would expose an error that the slot logs on each update.
        rig.Step(30);

        Assert.Equal((level, 1000.0), (rig.Progress.GetMachineLevel("M1"), rig.Coins));
        Assert.Equal(errorsAfterLoad, rig.Errors.Count());
    }

    [Fact]
    public async Task More_stands_than_pivots_are_refused_with_an_error_and_the_station_still_opens()
    {
        var rig = await Station("M1:3/10", pivots: 2);

        var slot = rig.Slot("M1");
        Assert.Equal(2, slot.machines.Count);
        Assert.Equal(MachineSlotStateType.Occupied, slot.CurrentState);
        // The same message may be logged more than once, so repeats are folded before comparing.
        Assert.Equal(
            ["MachineSlot::AddNewMachineToSlot: machine M1 asks for stand 3 but its station has 2 stand pivots and 2 queue slots"],
            rig.Errors.Distinct());
        Assert.Equal(2, rig.StandUnlocks.Count);
    }

    [Fact]
    public async Task Stands_of_a_level_without_customer_points_are_still_built()
    {
        var rig = await Station("M1:2/10", customers: true, withPoints: false);

        Assert.Equal(2, rig.Slot("M1").machines.Count);
        Assert.Equal(2, rig.Waiters.Waiters.Count);
        // The missing points must be reported with the level's id, whether as a warning or as an
        // error.
        Assert.Contains(rig.Warnings.Concat(rig.Errors), m => m.Contains("L1", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_tap_opens_the_upgrade_panel_only_once_the_machine_is_built()
    {
        var rig = await TownSceneRig.Create("M1:1/10");
        var level = rig.AddLevel("L1", unlockedAtStart: true);
        var platform = rig.AddPlatform(level, "M1", initial: true);
        rig.Load();
        var slot = rig.Slot("M1");

        slot.OnTap();
        Assert.Empty(rig.UpgradePanel("M1").Calls);

        rig.SetCoins(100);
        // The platform tap and the click on its panel buy the machine, so the next slot tap finds
        // one to show.
        platform.OnTap();
        rig.PlatformPanel("M1").Click();
        slot.OnTap();

        Assert.Equal(["refresh M1 1", "open Stand M1", "stars M1"], rig.UpgradePanel("M1").Calls);
        Assert.Equal(slot.cameraFocusPoint.Position, rig.Camera.Focused[^1]);
    }
}
