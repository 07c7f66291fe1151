/*
 * Runs the global upgrades window over a PopupRig loaded with a small price table of its own, and
 * checks which offers it lists, in what order, and how its rows react to money. Each test builds a
 * fresh rig, adds any coins it needs, opens the window and presses buttons by invoking their click
 * events. Expected titles and amounts follow from the costs written in Rig, so changing a cost
 * there changes the expectations below.
 */
using System.Globalization;
using System.Text;
using Driftholm.Art;
using Driftholm.Tests.Data.Configs;
using OrvaneFramework.Controllers.Gameplay;

namespace Driftholm.Tests.ui.popups;

[Collection("GameStatics")]
public sealed class GlobalUpgradesViewTests
{
    /// <summary>
    /// 26 offers: two profit upgrades of each of eight machines (costs 10k and 10k + 5), two speed upgrades of four
    /// machines at the same costs, and two waiter upgrades (10 and 1000). The profit kind comes first in the offers.
    /// </summary>
    private static Task<PopupRig> Rig()
    {
        var rows = new StringBuilder("[");
        // The invariant culture keeps a multiplier such as 0.1 written with a dot, whatever the
        // machine's locale, because a comma would break the JSON. A null machine leaves the
        // machineId key out.
        void Row(string id, string type, float multiplier, int cost, string? machine) =>
            rows.Append(CultureInfo.InvariantCulture, $$"""{"id": "{{id}}", "Type": "{{type}}", "multiplier": {{multiplier}}, "title": "{{id}}", "description": "d", "cost": {{cost}}{{(machine is null ? "" : $", \"machineId\": \"{machine}\"")}}},""");
        for (var k = 1; k <= 8; k++)
        {
            Row($"profit P{k}a", "machine_profit", 0.1f, 10 * k, "P" + k);
            Row($"profit P{k}b", "machine_profit", 0.2f, 10 * k + 5, "P" + k);
        }
        for (var k = 1; k <= 4; k++)
        {
            Row($"speed P{k}a", "machine_production_time", 0.1f, 10 * k, "P" + k);
            Row($"speed P{k}b", "machine_production_time", 0.2f, 10 * k + 5, "P" + k);
        }
        Row("waiter 1", "waiter_speed", 0.1f, 10, null);
        Row("waiter 2", "waiter_speed", 0.2f, 1000, null);
        // Every row ends with a comma, so the last one is cut off before the array is closed.
        rows.Length--;
        rows.Append(']');
        return PopupRig.Create((ConfigFixtures.GlobalUpgrades, rows.ToString()));
    }

    [Fact]
    public async Task The_window_shows_the_20_cheapest_offers_cheapest_first_and_equal_costs_in_the_offers_order()
    {
        var rig = await Rig();

        rig.Open<GlobalUpgradesViewController>();

        // At cost 10 come profit P1a, speed P1a and waiter 1, then the pair at 15, and so on.
        // Profit P6a at 60 takes the twentieth place, which leaves out the dearer profit offers
        // and waiter 2 at 1000.
        string[] expected =
        [
            "profit P1a", "speed P1a", "waiter 1", "profit P1b", "speed P1b", "profit P2a", "speed P2a", "profit P2b", "speed P2b",
            "profit P3a", "speed P3a", "profit P3b", "speed P3b", "profit P4a", "speed P4a", "profit P4b", "speed P4b",
            "profit P5a", "profit P5b", "profit P6a",
        ];
        Assert.Equal(expected, rig.RowTitles);
        Assert.Equal(PriceText.CoinTag + "10", rig.Upgrades.CurrentUpgrades[0].costLabel.Value);
        Assert.Equal(20, rig.Upgrades.upgradeElementsParent.Transform.ChildCount);
    }

    [Fact]
    public async Task Buying_from_the_window_rebuilds_the_list_at_once_without_the_bought_offer()
    {
        var rig = await Rig();
        rig.Economy.AddCoins(25);
        rig.Open<GlobalUpgradesViewController>();

        // Index 1 is speed P1a at 10 coins, so 25 coins become 15. No frame is stepped before the
        // checks, so the list has to be rebuilt within the click itself.
        rig.Upgrades.CurrentUpgrades[1].unlockButton.OnClick.Invoke();

        Assert.Equal(15, rig.Economy.Coins);
        Assert.Equal(0.1f, rig.Economy.GlobalUpgrades.GetGlobalUpgradeOfType(GlobalUpgradeType.machine_production_time, "P1"), 5);
        Assert.Equal(["profit P1a", "waiter 1", "profit P1b", "speed P1b"], rig.RowTitles.Take(4));
        // With one offer gone, the next cheapest, profit P6b at 65, moves into the twentieth
        // place.
        Assert.Equal("profit P6b", rig.RowTitles[^1]);
        Assert.Equal(20, rig.Upgrades.upgradeElementsParent.Transform.ChildCount);
    }

    [Fact]
    public async Task An_unaffordable_row_is_red_and_does_nothing_until_coins_arrive_and_turn_it_brown_the_next_frame()
    {
        var rig = await Rig();
        rig.Open<GlobalUpgradesViewController>();
        var row = rig.Upgrades.CurrentUpgrades[0];

        row.unlockButton.OnClick.Invoke();
        Assert.Equal((false, Theme.PriceUnaffordable), (row.unlockButton.Interactable, row.costLabel.Color));
        Assert.Equal(0, rig.Economy.Coins);
        Assert.Equal(20, rig.RowTitles.Count);

        // Ten coins are exactly the price of the first row, so this also checks that an equal
        // balance is enough.
        rig.Economy.AddCoins(10);
        rig.Frame();

        Assert.Equal((true, Theme.PriceAffordable), (row.unlockButton.Interactable, row.costLabel.Color));
    }

    [Fact]
    public async Task Closing_gives_every_row_back_to_the_pool_and_stops_listening_for_purchases()
    {
        var rig = await Rig();
        rig.Economy.AddCoins(1000);
        rig.Open<GlobalUpgradesViewController>();
        // The rows are copied before closing, because CurrentUpgrades is empty afterwards.
        var made = rig.Upgrades.CurrentUpgrades.ToHashSet();
        var first = rig.Upgrades.CurrentUpgrades[0];

        rig.Upgrades.closeButton.OnClick.Invoke();
        rig.Frame(40);
        // Buys waiter 1 for 10 behind the closed window, which must not refill its list. The call
        // on the returned row must then buy nothing: its former offer also cost 10, so a second
        // payment would leave 980, not 990.
        rig.Economy.GlobalUpgrades.PurchaseUpgrade(GlobalUpgradeType.waiter_speed, rig.Economy.Upgrade(GlobalUpgradeType.waiter_speed, "waiter 1"));
        first.PurchaseUpgrade();

        Assert.Empty(rig.Upgrades.CurrentUpgrades);
        Assert.Equal(0, rig.Upgrades.upgradeElementsParent.Transform.ChildCount);
        Assert.Equal(990, rig.Economy.Coins);
        rig.Open<GlobalUpgradesViewController>();
        // Twenty rows are needed again, and each must be one of those made for the first opening.
        Assert.All(rig.Upgrades.CurrentUpgrades, row => Assert.Contains(row, made));
    }
}
