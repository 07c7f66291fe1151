/*
 * Checks buying a town platform from the tap to the unlocked stand. Each test calls Town for a
 * fresh scene, sets the coins, taps a platform to open its panel and clicks the panel to buy, then
 * reads the outcome from the rig and the two platforms. The alias is needed because, inside this
 * namespace, the plain name Platform would resolve to the Driftholm.Platform namespace.
 */
using TownPlatform = global::Platform;

namespace Driftholm.Tests.Gameplay.Platforms;

[Collection("GameStatics")]
public sealed class PlatformPurchaseTests
{
    /// <summary>
    /// M2 names M1 as its requirement, so M1 must be added first; Load runs once both are in the
    /// level.
    /// </summary>
    private static async Task<(TownSceneRig Rig, TownPlatform First, TownPlatform Second)> Town()
    {
        var rig = await TownSceneRig.Create("M1:2/10 M2:1/10");
        var level = rig.AddLevel("L1", unlockedAtStart: true);
        var first = rig.AddPlatform(level, "M1", initial: true);
        var second = rig.AddPlatform(level, "M2", requires: first);
        rig.Load();
        return (rig, first, second);
    }

    // The panel is opened twice before the tap, so one tap reaches the purchase twice.
    [Theory]
    [InlineData(99, false, 99)]
    [InlineData(100, true, 0)]
    [InlineData(250, true, 150)]
    public async Task One_tap_on_the_buy_button_pays_once_or_not_at_all(double coins, bool bought, double left)
    {
        var (rig, first, second) = await Town();
        rig.SetCoins(coins);

        first.OnTap();
        first.OnTap();
        rig.PlatformPanel("M1").Click();
        rig.Step(10);

        // The price is 100, so 250 coins leave 150; a second charge from the doubly opened panel
        // would leave 50.
        Assert.Equal(left, rig.Coins);
        Assert.Equal(bought, first.platformSprites[0].Enabled);
        Assert.Equal(bought ? 1 : 0, rig.PlatformUnlocks.Count);
        Assert.Equal(bought ? 2 : 0, first.machineSlot.machines.Count);
        Assert.Equal(bought, first.machineSlot.GameObject.ActiveSelf);
        Assert.Equal(bought, rig.Progress.IsMachineUnlocked("M1"));
        // Buying M1 only makes M2 available to buy, which is why the unlock count above stays at
        // 1.
        Assert.Equal(bought ? PlatformStateType.ReadyToBuild : PlatformStateType.Locked, second.CurrentState);
        Assert.Equal(bought, rig.Economy.Features.AwayIncomeEnabled);
    }

    [Fact]
    public async Task The_panel_offers_the_price_and_stand_and_opens_only_for_a_platform_ready_to_buy()
    {
        var (rig, first, second) = await Town();
        rig.SetCoins(100);

        // M2 is still locked, so this tap must neither open its panel nor move the camera; the
        // single focus below comes from M1.
        second.OnTap();
        first.OnTap();
        var panel = rig.PlatformPanel("M1");
        Assert.Equal((1, 100.0, "Stand M1", true), (panel.Opened, panel.Cost.ToDouble(), panel.StandName, panel.CanUnlock!()));
        Assert.Equal(0, rig.PlatformPanel("M2").Opened);
        Assert.Single(rig.Camera.Focused);

        panel.Click();
        first.OnTap();

        Assert.Equal(1, panel.Opened);
        Assert.False(first.unlockTapArea!.Enabled);
        Assert.False(first.CanUpgradeCallback());
    }

    [Fact]
    public async Task The_buy_marker_follows_whether_the_platform_is_affordable_and_not_yet_bought()
    {
        var (rig, first, _) = await Town();
        var marker = first.worldActivityNotification!.GameObject;

        rig.SetCoins(99);
        rig.Step();
        Assert.False(marker.ActiveSelf);

        rig.SetCoins(100);
        rig.Step();
        Assert.True(marker.ActiveSelf);

        first.OnTap();
        rig.PlatformPanel("M1").Click();
        // With 1000 coins the price is no obstacle, so only the finished purchase can keep the
        // marker hidden.
        rig.SetCoins(1000);
        rig.Step();
        Assert.False(marker.ActiveSelf);
    }
}
