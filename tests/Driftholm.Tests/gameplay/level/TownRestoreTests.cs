/*
 * Checks how a town comes up from a save or as a new game: which platforms are built or on offer,
 * which stands are open, and in what order unlocks are announced. Tests lay out levels and
 * platforms on a rig, optionally restore progress, and only then load, because the scene reads
 * that progress as it starts. Results are read from the states of platforms and stands, from
 * rig.Progress and from the rig's list of announcements.
 */
using TownLevel = global::Level;

namespace Driftholm.Tests.Gameplay.Level;

[Collection("GameStatics")]
public sealed class TownRestoreTests
{
    /// <summary>
    /// Level L1 (open from the start) offers M1, whose purchase offers M2; buying M2 unlocks level L2, which offers
    /// M3, whose purchase offers M4.
    /// </summary>
    private static async Task<TownSceneRig> Town()
    {
        var rig = await TownSceneRig.Create("M1:1/10,2/20,2/0 M2:1/10 M3:1/10,2/0 M4:1/10");
        var first = rig.AddLevel("L1", unlockedAtStart: true);
        var second = rig.AddLevel("L2");
        var m1 = rig.AddPlatform(first, "M1", initial: true);
        var m2 = rig.AddPlatform(first, "M2", requires: m1);
        // This link opens L2 when M2 is bought, whatever the save says about L2.
        second.unlockingPlatform = m2;
        var m3 = rig.AddPlatform(second, "M3", initial: true);
        rig.AddPlatform(second, "M4", requires: m3);
        return rig;
    }

    /// <summary>
    /// In the third case the save lists only L1, yet L2 ends up unlocked because M2 is owned; M1 at
    /// level 2 shows two stands of which only stand 0 was saved as open. In the fourth, L2 is
    /// listed, so M3 is on offer although M2 was never bought.
    /// </summary>
    [Theory]
    [InlineData("", "", "M1 ReadyToBuild - | M2 Locked - | M3 Locked - | M4 Locked -", "L1")]
    [InlineData("L1", "M1:1", "M1 Built Locked | M2 ReadyToBuild - | M3 Locked - | M4 Locked -", "L1")]
    [InlineData("L1", "M1:2:0 M2:1 M3:1:0", "M1 Built Idle,Locked | M2 Built Locked | M3 Built Idle | M4 ReadyToBuild -", "L1 L2")]
    [InlineData("L1 L2", "M1:1", "M1 Built Locked | M2 ReadyToBuild - | M3 ReadyToBuild - | M4 Locked -", "L1 L2")]
    [InlineData("L1 L2", "M1:1 M2:1 M3:2:0,1 M4:1:0", "M1 Built Locked | M2 Built Locked | M3 Built Idle,Idle | M4 Built Idle", "L1 L2")]
    public async Task A_saved_town_rebuilds_its_chain_of_platforms_and_stands(string levels, string machines, string expected, string unlocked)
    {
        var rig = await Town();
        rig.Restore(levels, machines);

        rig.Load();

        var town = string.Join(" | ", rig.Platforms.Values.Select(p =>
            $"{p.id} {p.CurrentState} {(p.machineSlot.machines.Count == 0 ? "-" : string.Join(',', p.machineSlot.machines.Select(m => m.CurrentState)))}"));
        Assert.Equal(expected, town);
        Assert.Equal(unlocked, string.Join(' ', new[] { "L1", "L2" }.Where(rig.Progress.IsLevelUnlocked)));
        // Each stand present opens one queue place, even if the stand itself is still locked.
        Assert.All(rig.Platforms.Values, p => Assert.Equal(p.machineSlot.machines.Count, p.machineSlot.queueSlots.Count(q => q.IsUnlocked)));
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public async Task Each_level_is_announced_once_and_before_any_of_its_stands()
    {
        var rig = await Town();
        rig.Restore("L1", "M1:2:0 M2:1 M3:1:0");

        rig.Load();

        // M1 appears twice because level 2 gives it two stands, and the locked one is announced as
        // well. L2 follows the stand of M2, the platform that unlocks it.
        Assert.Equal(
            ["level L1", "stand L1 M1", "stand L1 M1", "stand L1 M2", "level L2", "stand L2 M3"],
            rig.Announcements);
        Assert.All(rig.LevelUnlocks, s => Assert.NotNull(s.CustomerSpawnPoint));
    }

    [Fact]
    public async Task A_restored_stand_that_was_opened_comes_up_idle_and_grows_the_station_once()
    {
        var rig = await TownSceneRig.Create("M1:2/10");
        var level = rig.AddLevel("L1", unlockedAtStart: true);
        rig.AddPlatform(level, "M1", initial: true);
        rig.Restore("L1", "M1:1:1");

        rig.Load(frames: 30);

        Assert.Equal("Locked Idle", rig.Stands("M1"));
        var tapArea = rig.Slot("M1")._tapCollider!;
        // Two stands mean one growth step: the width goes from 2 to 3 and the centre moves by 0.5.
        // Running 30 frames would expose growth that repeats.
        Assert.Equal((3f, 0.5f), (tapArea.Size.X, tapArea.Offset.X));
    }

    [Fact]
    public async Task Buying_the_platform_another_level_waits_for_unlocks_it_and_offers_its_first_platform()
    {
        var rig = await Town();
        rig.Restore("L1", "M1:1");
        rig.Load();
        rig.SetCoins(100);

        // The tap opens the panel and hands it the purchase action; the click then runs that
        // action.
        rig.Platforms["M2"].OnTap();
        rig.PlatformPanel("M2").Click();

        Assert.True(rig.Progress.IsLevelUnlocked("L2"));
        Assert.Equal(PlatformStateType.ReadyToBuild, rig.Platforms["M3"].CurrentState);
        Assert.Equal(PlatformStateType.Locked, rig.Platforms["M4"].CurrentState);
        Assert.Equal(["level L1", "stand L1 M1", "stand L1 M2", "level L2"], rig.Announcements);
    }

    [Fact]
    public async Task A_new_game_opens_only_the_levels_open_from_the_start()
    {
        var rig = await Town();
        TownLevel third = rig.AddLevel("L3", unlockedAtStart: true);
        rig.AddPlatform(third, "M5", initial: true);

        // No progress is restored here, so only the levels' own start flags decide what opens.
        rig.Load();

        Assert.Equal(["level L1", "level L3"], rig.Announcements);
        Assert.False(rig.Platforms["M2"].GameObject.ActiveSelf);
        Assert.True(rig.Platforms["M5"].GameObject.ActiveSelf);
    }
}
