/*
 * Starts whole games from handwritten saves and follows money through the pop-ups, checking both
 * the signals on the bus and the save file left behind. The upgrade test opens the window from the
 * HUD, buys the cheapest offer and closes it again. The away-income test chains three games, each
 * started from the save the previous one wrote, so closing a game must finish before its file is
 * read.
 */
using Core.Numbers;
using Driftholm.Platform;
using Driftholm.Tests.ui.hud;
using OrvaneFramework.Controllers.Gameplay;
using OrvaneFramework.Managers;
using OrvaneFramework.Managers.Gameplay.Storage;
using OrvaneFramework.Signals.Gameplay.Resources;

namespace Driftholm.Tests.ui.popups;

/// <summary>The pop-ups in the shipped game, headless, driven by taps on what the screen shows.</summary>
[Collection("GameStatics")]
public sealed class PopupEndToEndTests
{
    /// <summary>
    /// Like Town, this is a bare key and value without outer braces; Save joins such pieces with
    /// commas and adds the braces.
    /// </summary>
    private const string Header = """
        "GameStateInfo":{"v":"1.0.0","cgv":0,"id":"2026-12-30T12:00:00Z","t":"2026-12-30T12:00:00Z","pti":"5b0c5f3e-8d51-4f39-9a43-1c2b3d4e5f60","lcss":false,"lcsd":"2026-12-30T12:00:00Z"}
        """;

    private const string Town = """
        "LevelStateManager":{"UnlockedLevels":["L1"],"Machines":{"P1":{"Level":8,"UnlockedSlots":[0,1]},"P2":{"Level":3,"UnlockedSlots":[0]}}}
        """;

    /// <summary>The window closes as on the desktop: focus goes, which saves, then the game quits.</summary>
    private static void Close(HudGame game)
    {
        game.Game.Runtime.NotifyFocus(false);
        game.Game.Dispose();
    }

    /// <summary>A save of a small town with the given entries.</summary>
    private static string Save(params string[] entries) => "{" + string.Join(",", entries.Append(Town).Append(Header)) + "}";

    [Fact]
    public void A_global_upgrade_is_bought_from_the_window_the_HUD_opens()
    {
        using var game = new HudGame(Save("""
            "StorageManager":{"r":{"Coins":"1000","Fishing_Ticket":"10"}}
            """));
        var storage = game.Service<StorageManager>();
        var upgrades = game.Service<GlobalUpgradesManager>();

        game.Tap(game.Hud.globalUpgradesButton);
        // The window animates in and out, so frames are stepped before its visibility is checked.
        game.Frames(40);
        var window = game.Views.GetView<GlobalUpgradesViewController>()!;
        Assert.True(window.IsVisible);
        var first = window.CurrentUpgrades[0];
        // Worked out from the manager before the purchase changes its offers. MinBy keeps the
        // first of equal costs, so the window must also list equal costs in the manager's order.
        var bought = upgrades.GetCurrentGlobalUpgradesToUnlock().Values.SelectMany(list => list).MinBy(model => model.cost)!;
        Assert.Equal(bought.title, first.titleLabel.Value);
        var paid = new List<ResourcePaidSignal>();
        game.Bus.Subscribe<ResourcePaidSignal>(paid.Add);

        game.Tap(first.unlockButton);

        // Single also fails on a second payment, so one tap must charge the cost exactly once.
        Assert.Equal(bought.cost, Assert.Single(paid).Amount);
        Assert.DoesNotContain(bought.title, window.CurrentUpgrades.Select(row => row.titleLabel.Value));
        Assert.True(upgrades.GetGlobalUpgradeOfType(Enum.Parse<GlobalUpgradeType>(bought.Type!), bought.machineId) > 0f);

        game.Tap(window.closeButton);
        game.Frames(40);
        Assert.False(window.IsVisible);
        Assert.Empty(game.Game.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void Quitting_with_the_away_income_unclaimed_offers_it_again_after_the_restart_and_pays_it_once()
    {
        // One hour before the times in Header, given in Unix seconds as the save stores it.
        var hourAgo = new DateTimeOffset(2026, 12, 30, 11, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        var save = Save(
            """
            "StorageManager":{"r":{"Coins":"100","Fishing_Ticket":"10"}}
            """,
            """
            "FeatureManager":{"fe":false,"aie":true,"qe":false}
            """,
            "\"PlaytimeManager\":{\"lhb\":" + hourAgo + ",\"pt\":600}");

        // The town was last seen an hour ago: the pop-up opens by itself; the player quits without claiming.
        string saved;
        BigDouble offered;
        using (var first = new HudGame(save))
        {
            first.Frames(40);
            var view = first.Views.GetView<AwayIncomeViewController>()!;
            Assert.True(view.IsVisible);
            offered = view.AwayIncome;
            Assert.True(offered > BigDouble.Zero);
            // Saves and shuts the game down, so the file read next holds the unclaimed income.
            Close(first);
            saved = File.ReadAllText(first.Game.SavePath);
        }
        // The unclaimed amount is saved as a string under "aiu". The second argument prints the
        // whole save if the check fails.
        Assert.True(saved.Contains("\"aiu\":\"" + offered + "\"", StringComparison.Ordinal), saved);

        // On the restart the same income waits in the pop-up; its claim pays it once, flying coins to the counter.
        using (var second = new HudGame(saved))
        {
            second.Frames(40);
            var view = second.Views.GetView<AwayIncomeViewController>()!;
            Assert.True(view.IsVisible);
            Assert.Equal(offered, view.AwayIncome);
            var gains = new List<ResourceCollectedSignal>();
            // Only gains that name a source are counted; signals without one are ignored.
            second.Bus.Subscribe<ResourceCollectedSignal>(signal => { if (signal.Source is not null) gains.Add(signal); });

            second.Tap(view.claimButton);
            // The repeated tap must pay nothing more, or Single below would find two gains.
            second.Tap(view.claimButton);

            Assert.Equal(offered, Assert.Single(gains).Amount);
            Assert.True(second.Find<HUDCurrencyDisplay>().IsTrailing);
            second.Frames(40);
            Assert.False(view.IsVisible);
            Close(second);
            saved = File.ReadAllText(second.Game.SavePath);
            Assert.Empty(second.Game.Log.Messages(LogLevel.Error));
        }
        // Claiming removes the key from the save, so the third start has nothing to offer and
        // keeps the pop-up closed.
        Assert.DoesNotContain("aiu", saved);

        using var third = new HudGame(saved);
        third.Frames(40);
        Assert.False(third.Views.GetView<AwayIncomeViewController>()!.IsVisible);
    }
}
