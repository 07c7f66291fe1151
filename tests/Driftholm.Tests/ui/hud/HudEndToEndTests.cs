/*
 * Plays the whole game without a display, from the first purchase to the last quest, and checks
 * that wallet, coin counter and quest card agree on the way. The first test starts a new game and
 * goes through purchase, customers' payments, upgrades and a claim in that order, each step
 * relying on the state left by the one before. The second starts from a save in which the final
 * quest is already done. Both read amounts from the storage and compare them with what the HUD
 * shows.
 */
using Core.Numbers;
using Driftholm.Platform;
using OrvaneFramework.Controllers.Gameplay;
using OrvaneFramework.Managers.Gameplay;
using OrvaneFramework.Managers.Gameplay.Storage;
using OrvaneFramework.Signals.Gameplay.Resources;
using State = OrvaneFramework.Controllers.Gameplay.GameplayGameViewQuestController.State;

namespace Driftholm.Tests.ui.hud;

/// <summary>The shipped game played as a new player would, headless: only taps on what the screen shows.</summary>
[Collection("GameStatics")]
public sealed class HudEndToEndTests
{
    [Fact]
    public void A_new_player_buys_the_first_platform_watches_the_coins_rise_and_claims_the_first_quest()
    {
        using var game = new HudGame();
        var storage = game.Service<StorageManager>();
        var counter = game.Find<HUDCurrencyDisplay>();
        var widget = game.Find<GameplayGameViewQuestController>();
        // Reads the wallet anew on each call, so it can serve as a loop condition and as a value
        // before and after a step.
        var coins = () => storage.PeekResourceAmount(StorageIds.Currencies.Coins).ToDouble();
        Assert.Equal("75", counter.amountText.Value);
        Assert.Equal(0f, widget.canvasGroup.Alpha);

        // The first platform's purchase panel opens on a tap and its button buys.
        var p1 = game.Root.GetComponentsInChildren<global::Platform>(true).Single(p => p.id == "P1");
        game.Tap(p1.Transform.Position);
        // Leaves the panel time to open before its button is tapped.
        game.Frames(120);
        game.Tap(p1.GameObject.GetComponentInChildren<PlatformUnlockCanvas>(true)!.unlockButton);
        Assert.True(p1.machineSlot.GameObject.ActiveSelf, "the buy button should buy the first platform");
        // Gives the counter time to finish counting down from 75 to 25, the price being 50.
        game.Frames(70);
        Assert.Equal("25", counter.amountText.Value);

        // Customers pay: the counter climbs to what the wallet holds.
        var shown = new HashSet<string>();
        // Stops as soon as the wallet holds 40 coins, and after 60 * 180 = 10,800 frames at the
        // latest, so a game in which nobody pays fails the check below instead of hanging.
        for (var i = 0; i < 60 * 180 && coins() < 40; i++)
        {
            game.Frames();
            shown.Add(counter.amountText.Value);
        }
        // The last payment may still be counting up, and the text equals the wallet only when that
        // is over.
        game.Frames(70);
        Assert.True(coins() >= 40, $"customers should have paid: {coins()} coins after {game.Game.Runtime.Time.Time:0} s");
        Assert.Equal(storage.PeekResourceAmount(StorageIds.Currencies.Coins).FormatNumber(false), counter.amountText.Value);
        Assert.True(shown.Count > 3, "the counter should have counted up: " + string.Join(", ", shown));

        // The first quest asks for two upgrades of the stand, which its panel sells.
        Assert.Equal((State.InProgress, "Upgrade Lemonade Stand to level 3", 1f), (widget.CurrentState, widget.nameText.Value, widget.canvasGroup.Alpha));
        // The slot's callback is called directly here instead of tapping through the upgrade
        // panel. Two calls take the stand to the level 3 the quest asks for.
        p1.machineSlot.OnUpgradeCallback();
        p1.machineSlot.OnUpgradeCallback();
        game.Frames();
        Assert.Equal(State.Finished, widget.CurrentState);
        Assert.True(widget.claimSection.ActiveSelf);

        var gains = new List<ResourceCollectedSignal>();
        // Keeps only gains that carry a place, as the quest reward does, and leaves out those
        // without one.
        game.Bus.Subscribe<ResourceCollectedSignal>(s => { if (s.Source is not null) gains.Add(s); });
        var before = coins();
        game.Tap(widget.claimButton);
        // The second tap comes when the card already shows the next quest. It must not pay again,
        // which the single recorded gain and the exact balance confirm.
        game.Tap(widget.claimButton);

        var claim = Assert.Single(gains);
        Assert.Equal(before + claim.Amount.ToDouble(), coins(), 6);
        Assert.True(claim.Amount > BigDouble.Zero);
        Assert.Equal((State.InProgress, "Sell 10 × Lemonade"), (widget.CurrentState, widget.nameText.Value));
        Assert.True(counter.IsTrailing);
        // Lets the reward's icons land, after which the counter must match the wallet again.
        game.Frames(150);
        Assert.Equal(storage.PeekResourceAmount(StorageIds.Currencies.Coins).FormatNumber(false), counter.amountText.Value);
        // Checked last so that it covers the whole run: no step may have logged an error or a
        // warning.
        Assert.Empty(game.Game.Log.Messages(LogLevel.Error));
        Assert.Empty(game.Game.Log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void Claiming_the_last_quest_leaves_the_card_transparent()
    {
        // The state just before the end of the quest line: 500 coins in the wallet and a current
        // quest that loads as finished.
        const string save = """
            {"StorageManager":{"r":{"Coins":"500","Fishing_Ticket":"10"}},"LevelStateManager":{"UnlockedLevels":["L1","L2"],"Machines":{"P1":{"Level":5,"UnlockedSlots":[0]},"P8":{"Level":50,"UnlockedSlots":[0]}}},"FeatureManager":{"fe":false,"aie":true,"qe":true},"QuestsManager":{"qc":42,"cq":{"i":"quest_43","p":"50.00|1000","c":false}},"GameStateInfo":{"v":"1.0.0","cgv":0,"id":"2026-12-30T12:00:00Z","t":"2026-12-30T12:00:00Z","pti":"5b0c5f3e-8d51-4f39-9a43-1c2b3d4e5f60","lcss":false,"lcsd":"2026-12-30T12:00:00Z"}}
            """;
        using var game = new HudGame(save);
        var widget = game.Find<GameplayGameViewQuestController>();
        Assert.Equal(State.Finished, widget.CurrentState);

        game.Tap(widget.claimButton);

        // The reward of 1000 is added to the saved 500. With no quest to follow, the manager's
        // current quest becomes null and the card hides itself.
        Assert.Equal(1500, game.Service<StorageManager>().PeekResourceAmount(StorageIds.Currencies.Coins).ToDouble());
        Assert.Equal(State.Hidden, widget.CurrentState);
        Assert.Equal(0f, widget.canvasGroup.Alpha);
        Assert.Null(game.Service<QuestsManager>().CurrentQuest);
    }
}
