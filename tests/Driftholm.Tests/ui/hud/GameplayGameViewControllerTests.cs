/*
 * Checks the main HUD inside a running game: its button listeners, the windows they open, hiding
 * by setting or by fishing, and the notification badges. Each test starts its own HudGame and
 * disposes it at the end. Changes are made through taps, bus signals or the game's services, and
 * the results are read from the views and controllers. Some reactions are expected at once, others
 * after game.Frames has run.
 */
using Core.Managers;
using Core.Signals.Settings;
using OrvaneFramework.Controllers.Gameplay;
using OrvaneFramework.Controllers.Gameplay.Settings;
using OrvaneFramework.Managers;
using OrvaneFramework.Managers.Gameplay;
using OrvaneFramework.Managers.Gameplay.Storage;

namespace Driftholm.Tests.ui.hud;

/// <summary>
/// Test classes that name this collection do not run in parallel with one another, which keeps
/// tests that start a whole game from overlapping.
/// </summary>
[Collection("GameStatics")]
public sealed class GameplayGameViewControllerTests
{
    [Fact]
    public void The_HUD_binds_while_shown_hides_transparently_still_taking_taps_and_lets_go_when_hidden()
    {
        using var game = new HudGame();
        var hud = game.Hud;
        Assert.True(hud.IsVisible);
        Assert.Equal((1, 1, 1), (hud.settingsButton.OnClick.ListenerCount, hud.permanentBonusButton.OnClick.ListenerCount, hud.globalUpgradesButton.OnClick.ListenerCount));
        var taps = 0;
        // Joins the view's own listener on the same button, which is why the count further down is
        // 2.
        hud.globalUpgradesButton.OnClick.AddListener(() => taps++);

        game.Bus.Fire(new HideUIChangedSignal(true));
        // The interface is transparent now, yet the tap must still arrive: hiding changes the
        // alpha and leaves the button working.
        game.Tap(hud.globalUpgradesButton);

        Assert.Equal(0f, hud.containingCanvasGroup.Alpha);
        Assert.Equal(1, taps);
        game.Bus.Fire(new HideUIChangedSignal(false));
        Assert.Equal(1f, hud.containingCanvasGroup.Alpha);

        game.Views.SwitchOutView<GameplayGameViewController>(false);
        // Changing the setting while the view is switched out must not reach it; the alpha stays 1
        // until the view is shown again.
        game.Service<GameSettingsManager>().ChangeHideUI(true);

        Assert.Equal(1f, hud.containingCanvasGroup.Alpha);
        Assert.Equal((0, 0), (hud.settingsButton.OnClick.ListenerCount, hud.permanentBonusButton.OnClick.ListenerCount));
        // The global-upgrades button keeps its listeners until the next display clears them.
        Assert.Equal(2, hud.globalUpgradesButton.OnClick.ListenerCount);
        game.Views.SwitchInView<GameplayGameViewController>(false);
        // Showing the view clears the button's listeners and adds its own again, so the listener
        // this test added is gone as well.
        Assert.Equal(1, hud.globalUpgradesButton.OnClick.ListenerCount);
        // The display reads the setting itself.
        Assert.Equal(0f, hud.containingCanvasGroup.Alpha);
    }

    [Fact]
    public void The_round_buttons_open_their_windows()
    {
        using var game = new HudGame();
        // The permanent-bonus button is inactive until the fisherman is enabled, so it could not
        // be tapped without this call.
        game.Service<FeatureManager>().EnableFisherman();
        var views = game.Views;

        game.Tap(game.Hud.globalUpgradesButton);
        Assert.True(views.GetView<GlobalUpgradesViewController>()!.IsVisible);
        // Each window is closed before the next button is tapped. The settings window stays open,
        // so a blocker is visible at the end.
        views.SwitchOutView<GlobalUpgradesViewController>(true);
        game.Tap(game.Hud.permanentBonusButton);
        Assert.True(views.GetView<PermanentBonusViewController>()!.IsVisible);
        views.SwitchOutView<PermanentBonusViewController>(true);
        game.Tap(game.Hud.settingsButton);
        Assert.True(views.GetView<SettingsViewController>()!.IsVisible);
        Assert.True(views.AnyBlockerVisible);
    }

    [Fact]
    public void Fishing_hides_only_the_configured_groups_letting_touches_through_and_its_end_restores_them()
    {
        using var game = new HudGame();
        var groups = game.Hud.canvasGroupsToHideOnFishing;
        // Odd starting values show what restoring means: the groups come back as 1, true, true,
        // not as the 0.3 alpha or the disabled state they had before fishing.
        groups[0].Alpha = 0.3f;
        groups[1].Interactable = false;

        game.Bus.Fire(new InvokeFishingMiniGameSignal());

        Assert.All(groups, g => Assert.Equal((0f, false, false), (g.Alpha, g.Interactable, g.BlocksRaycasts)));
        // The container of the whole HUD keeps its alpha, so groups outside the configured list
        // are not faded along with it.
        Assert.Equal(1f, game.Hud.containingCanvasGroup.Alpha);
        game.Bus.Fire(new FinishFishingMiniGameSignal());
        Assert.All(groups, g => Assert.Equal((1f, true, true), (g.Alpha, g.Interactable, g.BlocksRaycasts)));
        // The quest card had no quest to show: coming back from fishing leaves it transparent.
        Assert.Equal(0f, game.Find<GameplayGameViewQuestController>().canvasGroup.Alpha);
    }

    [Fact]
    public void The_bonus_and_fishing_buttons_wait_for_the_fisherman_and_appear_at_once_when_it_comes()
    {
        using var game = new HudGame();
        var fishing = game.Find<GameplayGameViewFishingButtonController>();
        Assert.False(game.Hud.permanentBonusButton.GameObject.ActiveSelf);
        Assert.False(fishing.fishingButton.GameObject.ActiveSelf);

        game.Service<FeatureManager>().EnableFisherman();

        // No frame is run after EnableFisherman, so the buttons must react to the call itself and
        // not to a later update.
        Assert.True(game.Hud.permanentBonusButton.GameObject.ActiveSelf);
        Assert.True(fishing.fishingButton.GameObject.ActiveSelf);
        var invoked = 0;
        game.Bus.Subscribe<InvokeFishingMiniGameSignal>(() => invoked++);
        game.Tap(fishing.fishingButton);
        Assert.Equal(1, invoked);
    }

    [Fact]
    public void The_badges_follow_each_frame_what_the_wallet_can_buy()
    {
        using var game = new HudGame();
        var storage = game.Service<StorageManager>();
        var upgrades = game.Hud.globalUpgradesNotification.GameObject;
        // The fisherman is not enabled here, so the button for bonuses is inactive; ActiveSelf
        // still reports the badge's own flag.
        var bonuses = game.Hud.permanentBonusNotification.GameObject;
        Assert.False(upgrades.ActiveSelf);

        storage.AddResources(StorageIds.Currencies.Coins, 1e12);
        game.Frames();
        Assert.True(upgrades.ActiveSelf);
        Assert.True(bonuses.ActiveSelf);

        // Takes out the exact balance, leaving nothing to buy with, so both badges must go off
        // again after the next update.
        storage.SubtractResource(StorageIds.Currencies.Coins, storage.PeekResourceAmount(StorageIds.Currencies.Coins));
        game.Frames();
        Assert.False(upgrades.ActiveSelf);
        Assert.False(bonuses.ActiveSelf);
    }

    [Fact]
    public void A_resource_without_a_record_is_warned_about_and_changes_no_counter()
    {
        using var game = new HudGame();
        var tickets = game.Find<GameplayGameViewResourceItemController>();
        var before = tickets.amountText.Value;

        // Nothing is recorded for this name, so the gain must log the message once and leave the
        // ticket text alone. The ticket gain afterwards shows that the same counter does react to
        // its own resource.
        game.Service<StorageManager>().AddResources("Pearls", 3);

        Assert.Single(game.Game.Log.Entries, e => e.Message == "Check if this is okay");
        Assert.Equal(before, tickets.amountText.Value);
        game.Service<StorageManager>().AddResources(StorageIds.Tickets.FishingTickets, 1000);
        Assert.NotEqual(before, tickets.amountText.Value);
    }
}
