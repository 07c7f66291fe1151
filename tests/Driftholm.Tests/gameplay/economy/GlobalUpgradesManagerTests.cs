/*
 * Checks buying, refusing, offering and restoring global upgrades against a four-row catalogue.
 * Each test loads its own rig through Rig, gives it coins and looks rows up by type and id. A
 * purchase is judged by four things together: the coins left, the summed multiplier, the signals
 * recorded and the list still on offer. Recorders are attached just before the step being judged,
 * so earlier signals do not count.
 */
using Driftholm.Tests.Data.Configs;
using Driftholm.Tests.Gameplay.Resources;
using Newtonsoft.Json;
using OrvaneFramework.Signals.Gameplay.Resources;

namespace Driftholm.Tests.Gameplay.Economy;

[Collection("GameStatics")]
public sealed class GlobalUpgradesManagerTests
{
    private const GlobalUpgradeType Waiter = GlobalUpgradeType.waiter_speed;
    private const GlobalUpgradeType Profit = GlobalUpgradeType.machine_profit;

    /// <summary>
    /// Three rows share one type with no machine, and one is tied to P1. The row w0 has a
    /// multiplier of 0, which separates "bought" from "has an effect".
    /// </summary>
    private static Task<EconomyRig> Rig() => EconomyRig.Load((ConfigFixtures.GlobalUpgrades, """
        [{"id": "w10", "Type": "waiter_speed", "multiplier": 0.1, "cost": 100},
         {"id": "w15", "Type": "waiter_speed", "multiplier": 0.15, "cost": 150},
         {"id": "w0", "Type": "waiter_speed", "multiplier": 0, "cost": 120},
         {"id": "a1", "Type": "machine_profit", "multiplier": 0.5, "cost": 200, "machineId": "P1"}]
        """));

    /// <summary>
    /// Multipliers add up per type and machine, so w10 and w15 cost 250 and give 0.1 + 0.15 = 0.25.
    /// The coins given match the price exactly and must end at 0.
    /// </summary>
    [Theory]
    [InlineData("w10", 100.0, 0.1, 0.0)]
    [InlineData("w10,w15", 250.0, 0.25, 0.0)]
    [InlineData("w0", 120.0, 0.0, 0.0)]
    [InlineData("a1", 200.0, 0.0, 0.5)]
    public async Task Purchases_pay_and_add_up_per_pair(string ids, double coins, float waiter, float p1)
    {
        var rig = await Rig();
        rig.AddCoins(coins);
        var bought = rig.Bus.Record<UnlockGlobalBonusSignal>();

        var models = ids.Split(',').Select(id => rig.Upgrade(id == "a1" ? Profit : Waiter, id)).ToList();
        // The purchases happen inside this assertion, in the order of ids, and the recorded
        // signals are later compared in that same order.
        Assert.All(models, model => Assert.True(rig.GlobalUpgrades.PurchaseUpgrade(Enum.Parse<GlobalUpgradeType>(model.Type!), model)));

        Assert.Equal(0, rig.Coins);
        Assert.Equal(waiter, rig.GlobalUpgrades.GetGlobalUpgradeOfType(Waiter, null), 5);
        Assert.Equal(p1, rig.GlobalUpgrades.GetGlobalUpgradeOfType(Profit, "P1"), 5);
        // A bonus bought for P1 must not reach P2. An empty machine id is also a different key
        // from null, so it finds no waiter bonus.
        Assert.Equal(0f, rig.GlobalUpgrades.GetGlobalUpgradeOfType(Profit, "P2"));
        Assert.Equal(0f, rig.GlobalUpgrades.GetGlobalUpgradeOfType(Waiter, ""));
        Assert.Equal(models, bought.Select(signal => signal.Data.Value));
        Assert.DoesNotContain(rig.GlobalUpgrades.GetCurrentGlobalUpgradesToUnlock().Values.SelectMany(offers => offers), models.Contains);
    }

    [Fact]
    public async Task A_refused_purchase_changes_nothing()
    {
        var rig = await Rig();
        // One coin short of the price of 100.
        rig.AddCoins(99);
        var bought = rig.Bus.Record<UnlockGlobalBonusSignal>();
        var paid = rig.Bus.Record<ResourcePaidSignal>();
        var model = rig.Upgrade(Waiter, "w10");

        Assert.False(rig.GlobalUpgrades.CanPurchaseUpgrade(model));
        Assert.False(rig.GlobalUpgrades.PurchaseUpgrade(Waiter, model));

        Assert.Equal(99, rig.Coins);
        Assert.Equal(0f, rig.GlobalUpgrades.GetGlobalUpgradeOfType(Waiter, null));
        Assert.Empty(bought);
        Assert.Empty(paid);
        Assert.Contains(model, rig.GlobalUpgrades.GetCurrentGlobalUpgradesToUnlock()[Waiter]);
    }

    [Fact]
    public async Task An_upgrade_already_bought_is_not_sold_again()
    {
        var rig = await Rig();
        rig.AddCoins(300);
        var model = rig.Upgrade(Waiter, "w10");
        Assert.True(rig.GlobalUpgrades.PurchaseUpgrade(Waiter, model));
        // Recorded from here on, after the first purchase, so both lists must stay empty. The 200
        // coins left would cover the price again, which shows that the refusal comes from the
        // earlier purchase and not from a lack of money.
        var bought = rig.Bus.Record<UnlockGlobalBonusSignal>();
        var paid = rig.Bus.Record<ResourcePaidSignal>();

        Assert.False(rig.GlobalUpgrades.PurchaseUpgrade(Waiter, model));

        Assert.Equal(200, rig.Coins);
        Assert.Equal(0.1f, rig.GlobalUpgrades.GetGlobalUpgradeOfType(Waiter, null), 5);
        Assert.Empty(bought);
        Assert.Empty(paid);
    }

    /// <summary>
    /// With w10 and w0 bought, the cheapest left is w15 at 150, so 149 is not enough. With all four
    /// bought, no amount of coins makes one available.
    /// </summary>
    [Theory]
    [InlineData(99.0, "", false)]
    [InlineData(100.0, "", true)]
    [InlineData(149.0, "w10,w0", false)]
    [InlineData(1e9, "w10,w15,w0,a1", false)]
    public async Task An_upgrade_is_available_when_the_cheapest_unbought_one_is_affordable(double coins, string bought, bool available)
    {
        var rig = await Rig();
        // Restoring marks upgrades as bought without spending coins, so the balance is exactly
        // what is added next. An empty string gives no ids at all because empty entries are
        // removed.
        rig.GlobalUpgrades.Restore(new GlobalUpgradesManager.SaveState
        {
            PurchasedUpgrades = bought.Split(',', StringSplitOptions.RemoveEmptyEntries).ToDictionary(id => id, id => id == "a1" ? Profit : Waiter),
        });
        rig.AddCoins(coins);

        Assert.Equal(available, rig.GlobalUpgrades.AnyGlobalUpgradeAvailable());
    }

    [Fact]
    public async Task A_restore_sums_the_saved_purchases_and_keeps_ids_gone_from_the_catalogue()
    {
        var rig = await Rig();
        // The numbers are stored enum values: 2 reads back as waiter_speed and 0 as
        // machine_profit. The id "gone" is not in the catalogue, so it adds no bonus, yet it must
        // survive into the next save.
        var saved = JsonConvert.DeserializeObject("""{"pu":{"w10":2,"a1":0,"gone":5,"w15":2}}""", rig.GlobalUpgrades.StateType());

        rig.GlobalUpgrades.Restore(saved);
        // Neither an empty state nor a record of another type clears what was restored before.
        rig.GlobalUpgrades.Restore(new GlobalUpgradesManager.SaveState());
        rig.GlobalUpgrades.Restore("another record");

        Assert.Equal(0.25f, rig.GlobalUpgrades.GetGlobalUpgradeOfType(Waiter, null), 5);
        Assert.Equal(0.5f, rig.GlobalUpgrades.GetGlobalUpgradeOfType(Profit, "P1"));
        Assert.Equal(0f, rig.GlobalUpgrades.GetGlobalUpgradeOfType(GlobalUpgradeType.global_profit, null));
        Assert.Equal("""{"pu":{"w10":2,"a1":0,"gone":5,"w15":2}}""", JsonConvert.SerializeObject(rig.GlobalUpgrades.Persist()));
        // A restore adds to the purchases already held, so an id that is present throws. Restore a
        // filled state into a fresh manager.
        Assert.Throws<ArgumentException>(() => rig.GlobalUpgrades.Restore(new GlobalUpgradesManager.SaveState { PurchasedUpgrades = new() { ["w10"] = Waiter } }));
    }
}
