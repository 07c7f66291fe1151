/*
 * Checks tips in a running town: how often one is left, what it is worth, when a tap pays out and
 * what happens to tips still waiting. Each test builds its own town with TownSceneRig.Square, sets
 * bonus levels where needed and reads the outcome from ActiveTips, the recorded signals and the
 * coins. Time passes only when a test steps the runtime, through the Step helper at the end.
 */
using Core.Numbers;
using OrvaneFramework.Signals.Gameplay.Tips;

namespace Driftholm.Tests.Gameplay.Resources;

[Collection("GameStatics")]
public sealed class TipsTests
{
    [Theory]
    [InlineData(0.25f, 0, 0.25)]
    [InlineData(0.25f, 1, 0.35)]
    [InlineData(1f, 0, 1.0)]
    public async Task The_chance_of_a_tip_is_the_configured_one_raised_by_the_tip_chance_bonus(float chance, int bonusLevel, double expected)
    {
        var town = await TownSceneRig.Square(tipChance: chance);
        town.Economy.Bonuses.TipChance.SetLevel(bonusLevel);
        town.Open();

        // The share of 4000 random rolls strays by about 0.0075 (one standard deviation) at a
        // chance of 0.35, so the tolerance of 0.03 is about four deviations wide.
        var share = Enumerable.Range(0, 4000).Count(_ => town.Tips.RollForTip()) / 4000.0;

        Assert.Equal(expected, share, 0.03);
    }

    /// <summary>
    /// An order of 200 tips 20, a tenth; bonus level 1 raises that to 30, or 15 percent.
    /// </summary>
    [Theory]
    [InlineData(0, 200.0, 20.0)]
    [InlineData(1, 200.0, 30.0)]
    public async Task A_tip_is_a_share_of_the_order_value_raised_by_the_tip_percentage_bonus(int bonusLevel, double value, double tip)
    {
        var town = await TownSceneRig.Square();
        town.Economy.Bonuses.TipPercentage.SetLevel(bonusLevel);

        Assert.Equal(tip, town.Tips.CalculateTipValue(value).ToDouble(), 4);
    }

    [Fact]
    public async Task A_place_keeps_one_waiting_tip_which_pays_half_a_real_second_after_the_tap_whatever_the_game_speed()
    {
        var town = await TownSceneRig.Square();
        town.Open();
        var place = town.Station.queueSlots[3].tipContainer;
        var collected = town.Bus.Record<TipCollectedSignal>();
        var coins = town.Coins;

        town.Tips.TryLeavingTip(place, 200);
        // The place is taken, so this second tip is dropped; otherwise the text would read 50
        // instead of 20.
        town.Tips.TryLeavingTip(place, 500);
        var tip = Assert.Single(town.Tips.ActiveTips);
        Assert.Equal(1, place.ChildCount);
        Assert.Equal("20", tip.amountText.Text);

        // At quarter speed the 0.6 real seconds below are only 0.15 game seconds, so a delay
        // counted in game time would not have paid yet. The second tap must not pay again.
        town.Runtime.Time.TimeScale = 0.25f;
        tip.OnTap();
        tip.OnTap();
        Step(town, 0.4f);
        Assert.Empty(collected);
        Assert.False(tip.clickCollider!.Enabled);
        Step(town, 0.2f);

        Assert.Equal(20.0, Assert.Single(collected).Profit.ToDouble(), 4);
        Assert.Equal(coins + 20, town.Coins, 4);
        Assert.Empty(town.Tips.ActiveTips);
        Assert.Equal(0, place.ChildCount);
        // The finished tip no longer carries its amount, so nothing is left over for its next use.
        Assert.Equal(BigDouble.Zero, tip.TipAmount);
    }

    [Fact]
    public async Task Waiting_tips_go_back_to_the_pool_unpaid_when_the_manager_is_switched_off()
    {
        var town = await TownSceneRig.Square();
        town.Open();
        var coins = town.Coins;
        town.Tips.TryLeavingTip(town.Station.queueSlots[2].tipContainer, 200);
        town.Tips.TryLeavingTip(town.Station.queueSlots[3].tipContainer, 200);
        var tips = town.Tips.ActiveTips.ToList();

        town.Tips.Enabled = false;

        Assert.Empty(town.Tips.ActiveTips);
        Assert.All(tips, t => Assert.False(t.GameObject.ActiveSelf));
        Assert.Equal(coins, town.Coins);
    }

    private static void Step(TownSceneRig town, float realSeconds)
    {
        // The small margin stops float rounding from adding one frame too many.
        for (var t = 0f; t < realSeconds - 1e-4f; t += TownSceneRig.Frame) town.Runtime.Step(TownSceneRig.Frame);
    }
}
