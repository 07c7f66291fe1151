/*
 * Checks the permanent bonus window: how bonuses are written as text, what the cards show and
 * sell, and how the inventory amounts refresh. Apart from the formatting theory, each test creates
 * a PopupRig with a two-level table, sets levels and coins through the rig's economy, and then
 * opens the window. Levels and coins set beforehand are therefore what the cards first display.
 * The last test opens both windows together and measures the memory allocated by idle frames.
 */
using Driftholm.Art;
using Driftholm.Tests.Data.Configs;
using OrvaneFramework.Controllers.Gameplay;
using OrvaneFramework.Managers.Gameplay.Storage;

namespace Driftholm.Tests.ui.popups;

[Collection("GameStatics")]
public sealed class PermanentBonusViewTests
{
    /// <summary>Each of the six bonuses has two levels at 100 coins each.</summary>
    private static Task<PopupRig> Rig()
    {
        // The card indexes used in the tests follow this order: 0 is awayTime, 1 awayProfit, 2
        // tipChance and 5 fishingTicketsRecoveryAmount.
        var ids = new[] { "awayTime", "awayProfit", "tipChance", "tipPercentage", "fishingTicketsRecoveryCooldown", "fishingTicketsRecoveryAmount" };
        // Bonuses add up over the levels: a quarter per level reads +25% at level 1 and +50% at
        // level 2, while the ticket amount gains 1 per level and reaches +2.
        var rows = ids.SelectMany(id => new[] { 1, 2 }.Select(level =>
            $$"""{"Type": "{{id}}", "Level": {{level}}, "UpgradeResourceId": "Coins", "UpgradeResourceAmount": 100, "Bonus": {{(id == "fishingTicketsRecoveryAmount" ? "1" : "0.25")}}}"""));
        return PopupRig.Create((ConfigFixtures.PermanentBonus, "[" + string.Join(",", rows) + "]"));
    }

    /// <summary>
    /// The ticket amount is shown as a plain number and the other known kinds as whole percentages.
    /// The values pin the rounding: 12.3 gives 12, 12.7 gives 13, and the midpoint 12.5 goes up to
    /// 13. An unknown id gives empty text.
    /// </summary>
    [Theory]
    [InlineData("fishingTicketsRecoveryAmount", 2f, "+2")]
    [InlineData("awayProfit", 0.25f, "+25%")]
    [InlineData("awayTime", 0.127f, "+13%")]
    [InlineData("tipChance", 0.123f, "+12%")]
    [InlineData("tipPercentage", 0.125f, "+13%")]
    [InlineData("fishingTicketsRecoveryCooldown", 0f, "+0%")]
    [InlineData("somethingElse", 0.5f, "")]
    public void A_bonus_reads_as_its_kind_shows_it(string id, float bonus, string text)
    {
        Assert.Equal(text, PermanentBonusNodeController.FormatBonus(id, bonus));
    }

    [Fact]
    public async Task The_cards_show_the_six_bonuses_in_order_with_their_level_price_and_next_bonus()
    {
        var rig = await Rig();
        rig.Economy.Bonuses.AwayProfit.SetLevel(1);
        // Level 2 is the last in the table, so this card has no next bonus to price and hides its
        // button and resource name.
        rig.Economy.Bonuses.FishingTicketsRecoveryAmount.SetLevel(2);
        // Exactly the price of one level, so the affordable state is checked at its boundary.
        rig.Economy.AddCoins(100);

        rig.Open<PermanentBonusViewController>();

        var cards = rig.Bonuses.permanentBonusNodeControllers;
        Assert.Equal(rig.Economy.Bonuses.All, cards.Select(card => card.PermanentBonus));
        var profit = cards[1];
        Assert.Equal(("Lvl 1", "+25%", "+50%", "Coins", "100"), (profit.levelText.Value, profit.currentBonusText.Value, profit.nextBonusText.Value, profit.resourceNameText.Value, profit.resourceAmountText.Value));
        Assert.Equal((true, Theme.PriceAffordable, true), (profit.upgradeButton.Interactable, profit.resourceAmountText.Color, profit.upgradeButtonNotification.GameObject.ActiveSelf));
        var tickets = cards[5];
        Assert.Equal(("Lvl 2", "+2", PermanentBonusNodeController.MaxText), (tickets.levelText.Value, tickets.currentBonusText.Value, tickets.nextBonusText.Value));
        Assert.False(tickets.upgradeButton.GameObject.ActiveSelf);
        Assert.False(tickets.resourceNameText.GameObject.ActiveSelf);
    }

    [Fact]
    public async Task After_a_purchase_no_card_stays_pressable_for_a_level_the_wallet_no_longer_covers()
    {
        var rig = await Rig();
        // 150 coins cover any one level but not two. Once the first card takes 100, the remaining
        // 50 must disable all the cards, not just the tapped one.
        rig.Economy.AddCoins(150);
        rig.Open<PermanentBonusViewController>();
        var cards = rig.Bonuses.permanentBonusNodeControllers;
        Assert.All(cards, card => Assert.True(card.upgradeButton.Interactable));

        cards[0].upgradeButton.OnClick.Invoke();

        Assert.Equal(50, rig.Economy.Coins);
        Assert.Equal(1, rig.Economy.Bonuses.AwayTime.Level);
        Assert.All(cards, card => Assert.Equal((false, Theme.PriceUnaffordable, false),
            (card.upgradeButton.Interactable, card.resourceAmountText.Color, card.upgradeButtonNotification.GameObject.ActiveSelf)));
    }

    [Fact]
    public async Task A_tap_on_a_card_the_wallet_no_longer_covers_buys_nothing_and_shows_the_card_as_it_is()
    {
        var rig = await Rig();
        rig.Economy.AddCoins(100);
        rig.Open<PermanentBonusViewController>();
        var card = rig.Bonuses.permanentBonusNodeControllers[2];
        // Coins leave by another way while the card still shows them.
        rig.Economy.Storage.SubtractResource(StorageIds.Currencies.Coins, 60);

        // No frame runs between the subtraction and the tap, so the purchase has to check the
        // wallet itself instead of relying on what the card shows. The 40 coins left stay
        // untouched.
        card.upgradeButton.OnClick.Invoke();

        Assert.Equal((0, 40.0), (rig.Economy.Bonuses.TipChance.Level, rig.Economy.Coins));
        Assert.False(card.upgradeButton.Interactable);
    }

    [Fact]
    public async Task The_inventory_shows_each_resource_by_its_id_and_writes_the_amount_only_when_it_changes()
    {
        var rig = await Rig();
        rig.Economy.Storage.AddResources("Sardine", 3);
        rig.Open<PermanentBonusViewController>();
        var sardine = rig.Bonuses.GameObject.GetComponentsInChildren<PermanentBonusInventoryItemController>().Single(item => item.resourceData.resourceId == "Sardine");
        var shown = sardine.amountText.Value;

        rig.Frame(3);
        // Compares references, not characters: writing an equal "3" anew on each frame would fail
        // here.
        Assert.Same(shown, sardine.amountText.Value);
        rig.Economy.Storage.AddResources("Sardine", 1);
        rig.Frame();

        Assert.Equal(("Sardine", "3", "4"), (sardine.nameText.Value, shown, sardine.amountText.Value));
    }

    [Fact]
    public async Task Open_windows_allocate_nothing_per_frame_while_nothing_they_show_changes()
    {
        var rig = await Rig();
        rig.Economy.AddCoins(150);
        rig.Open<PermanentBonusViewController>();
        rig.Open<GlobalUpgradesViewController>();
        // Lets the opening animations and first-use allocations finish before the measurement
        // starts.
        rig.Frame(60);

        // The counter covers the current thread alone, which works because Frame steps the runtime
        // synchronously on it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        rig.Frame(120);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against an empty window, for which zero allocation would prove little.
        Assert.NotEmpty(rig.Upgrades.CurrentUpgrades);
    }
}
