/*
 * Checks how a permanent bonus level turns into a total, a next step and a price, and how levels
 * are bought and saved. The fixture has three tipChance rows, two awayProfit rows and none for the
 * other four bonuses. The rig has already called Setup, so all six bonuses exist at level 0 when a
 * test starts. Tests place a bonus with SetLevel, which costs nothing, and use Upgrade where
 * payment matters.
 */
using Core.Numbers;
using Driftholm.Tests.Data.Configs;
using Driftholm.Tests.Gameplay.Resources;
using Newtonsoft.Json;
using OrvaneFramework.Managers.Gameplay.PermanentBonus;
using OrvaneFramework.Signals.Gameplay.Resources;

namespace Driftholm.Tests.Gameplay.Economy;

[Collection("GameStatics")]
public sealed class PermanentBonusManagerTests
{
    private static Task<EconomyRig> Rig() => EconomyRig.Load((ConfigFixtures.PermanentBonus, """
        [{"Type": "tipChance", "Level": 1, "UpgradeResourceId": "Coins", "UpgradeResourceAmount": 100, "Bonus": 0.05},
         {"Type": "tipChance", "Level": 2, "UpgradeResourceId": "Coins", "UpgradeResourceAmount": 200, "Bonus": 0.05},
         {"Type": "tipChance", "Level": 3, "UpgradeResourceId": "Gem", "UpgradeResourceAmount": 3, "Bonus": 0.05},
         {"Type": "awayProfit", "Level": 1, "UpgradeResourceId": "Coins", "UpgradeResourceAmount": 50, "Bonus": 0.1},
         {"Type": "awayProfit", "Level": 2, "UpgradeResourceId": "Coins", "UpgradeResourceAmount": 60, "Bonus": 0.2}]
        """));

    /// <summary>
    /// At level 2 the total is 0.05 + 0.05 = 0.1 and the price is that of row 3, 3 Gem. From level
    /// 3 on there is no next bonus, but the last row's price is still reported. Level 7 is kept as
    /// given, although the total stops at 0.15.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0.05f, "Coins", 100.0, false)]
    [InlineData(2, 0.1f, 0.05f, "Gem", 3.0, false)]
    [InlineData(3, 0.15f, 0f, "Gem", 3.0, true)]
    [InlineData(7, 0.15f, 0f, "Gem", 3.0, true)]
    public async Task A_level_gives_the_summed_bonus_and_the_next_rows_price(int level, float total, float next, string resource, double cost, bool max)
    {
        var rig = await Rig();
        var tips = rig.Bonuses.TipChance;
        // Starting from level 2 shows that SetLevel works the total out anew: going to level 0
        // must give 0, not keep 0.1.
        tips.SetLevel(2);

        tips.SetLevel(level);

        Assert.Equal(level, tips.Level);
        Assert.Equal(total, tips.TotalBonus, 5);
        Assert.Equal(next, tips.NextBonus, 5);
        Assert.Equal((resource, (BigDouble)cost, max), (tips.UpgradeResourceId, tips.UpgradeResourceAmount, tips.IsMaxLevel));
    }

    [Fact]
    public async Task Setup_makes_the_six_in_order_at_level_0()
    {
        var rig = await Rig();

        Assert.Equal(
            ["awayTime", "awayProfit", "tipChance", "tipPercentage", "fishingTicketsRecoveryCooldown", "fishingTicketsRecoveryAmount"],
            rig.Bonuses.All.Select(bonus => bonus.Id));
        Assert.All(rig.Bonuses.All, bonus => Assert.Equal((0, 0f), (bonus.Level, bonus.TotalBonus)));
        // With no rows in the table, a bonus is at its maximum already at level 0.
        Assert.True(rig.Bonuses.AwayTime.IsMaxLevel);
    }

    /// <summary>
    /// From level 0 the price is 100 coins, so 99 is refused. From level 2 the price is in Gem, so
    /// 1,000 coins do not help, and level 3 is the last row.
    /// </summary>
    [Theory]
    [InlineData(0, 100.0, true, 1, 0.0)]
    [InlineData(0, 99.0, false, 0, 99.0)]
    [InlineData(2, 1000.0, false, 2, 1000.0)]
    [InlineData(3, 1000.0, false, 3, 1000.0)]
    public async Task An_upgrade_is_paid_before_the_level_rises_and_a_refusal_keeps_the_level(int from, double coins, bool upgraded, int level, double left)
    {
        var rig = await Rig();
        var tips = rig.Bonuses.TipChance;
        tips.SetLevel(from);
        rig.AddCoins(coins);
        var paid = rig.Bus.Record<ResourcePaidSignal>();

        Assert.Equal(upgraded, rig.Bonuses.CanUpgrade(tips));
        Assert.Equal(upgraded, rig.Bonuses.Upgrade(tips));

        Assert.Equal((level, left), (tips.Level, rig.Coins));
        Assert.Equal(upgraded ? 1 : 0, paid.Count);
    }

    [Fact]
    public async Task Any_upgrade_is_available_while_one_bonus_is_affordable()
    {
        var rig = await Rig();
        // The cheapest first step is awayProfit at 50 coins, so 49 is one short and the next coin
        // tips it.
        rig.AddCoins(49);
        Assert.False(rig.Bonuses.AnyPermanentUpgradeAvailable());

        rig.AddCoins(1);
        Assert.True(rig.Bonuses.AnyPermanentUpgradeAvailable());

        // With awayProfit at its last level, tipChance at level 2 is the one still for sale, and
        // the 3 Gem just cover it. Raising it to 3 leaves nothing to buy, although neither the
        // coins nor the Gem were spent.
        rig.Storage.AddResources("Gem", 3);
        rig.Bonuses.TipChance.SetLevel(2);
        rig.Bonuses.AwayProfit.SetLevel(2);
        Assert.True(rig.Bonuses.AnyPermanentUpgradeAvailable());
        rig.Bonuses.TipChance.SetLevel(3);
        Assert.False(rig.Bonuses.AnyPermanentUpgradeAvailable());
    }

    [Fact]
    public async Task A_restore_sets_the_named_levels_and_keeps_a_level_the_table_no_longer_has()
    {
        var rig = await Rig();
        // Neither an empty set of levels nor a record of another type changes the levels.
        rig.Bonuses.Restore(new PermanentBonusManager.SaveState { Data = new() });
        rig.Bonuses.Restore("another record");
        Assert.All(rig.Bonuses.All, bonus => Assert.Equal(0, bonus.Level));

        rig.Bonuses.Restore(JsonConvert.DeserializeObject("""{"d":{"awayProfit":2,"tipChance":5,"unknown":4}}""", rig.Bonuses.StateType()));

        // Two rows of awayProfit sum to 0.1 + 0.2 = 0.3. The saved tipChance level 5 lies beyond
        // its three rows, so it earns 0.15 but is kept as 5.
        Assert.Equal((2, 0.3f, true), (rig.Bonuses.AwayProfit.Level, rig.Bonuses.AwayProfit.TotalBonus, rig.Bonuses.AwayProfit.IsMaxLevel));
        Assert.Equal((5, 0.15f, true), (rig.Bonuses.TipChance.Level, rig.Bonuses.TipChance.TotalBonus, rig.Bonuses.TipChance.IsMaxLevel));
        Assert.Equal(0, rig.Bonuses.AwayTime.Level);
        // All six bonuses are written in Setup order, including those at 0, while the unknown name
        // from the loaded record is dropped.
        Assert.Equal(
            """{"d":{"awayTime":0,"awayProfit":2,"tipChance":5,"tipPercentage":0,"fishingTicketsRecoveryCooldown":0,"fishingTicketsRecoveryAmount":0}}""",
            JsonConvert.SerializeObject(rig.Bonuses.Persist()));
    }
}
