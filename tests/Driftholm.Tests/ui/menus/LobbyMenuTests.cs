/*
 * Runs the real game into its lobby and checks the lobby menu and the timed return to the town.
 * The menu tests share OpenMenu, which loads the lobby, stops game time and clicks the menu
 * button; they then invoke the buttons' click events and read the outcome from the rig's recorded
 * launches, settings and log. The last test leaves time running and steps long frames itself to
 * measure the countdown.
 */
using Driftholm.Platform;
using OrvaneFramework.Controllers.Lobby.Menu;
using OrvaneFramework.Signals.Navigation;
using SceneNames = OrvaneFramework.Data.Scenes;

namespace Driftholm.Tests.Ui.Menus;

/// <summary>
/// Test classes in one collection do not run in parallel, which matters here because the running
/// game uses static state.
/// </summary>
[Collection("GameStatics")]
public sealed class LobbyMenuTests
{
    private static MenuController OpenMenu(MenusRig rig)
    {
        rig.Open(new OpenLobbySignal(), SceneNames.Lobby);
        // Hold the lobby's countdown back to the town while the menu is looked at.
        rig.Game.Runtime.Time.TimeScale = 0f;
        rig.Find<MenuButtonController>(SceneNames.Lobby).GetComponent<Driftholm.Platform.UI.Button>()!.OnClick.Invoke();
        // Run counts frames and not game time, so it still ends while the time scale is zero.
        rig.Run(0.5f);
        return rig.Find<MenuController>(SceneNames.Lobby);
    }

    [Fact]
    public void The_menu_button_opens_the_translated_menu_whose_difficulty_button_does_nothing_and_whose_rate_button_opens_the_store()
    {
        using var rig = new MenusRig();
        var menu = OpenMenu(rig);

        Assert.True(menu.IsVisible);
        Assert.Equal(("Settings", "Change difficulty", "Rate us"), (menu.headerText.Value, menu.changeDifficultyButtonText.Value, menu.rateUsButtonText.Value));
        Assert.Equal(0, menu.changeDifficultyButton.OnClick.ListenerCount);
        menu.changeDifficultyButton.OnClick.Invoke();
        Assert.True(menu.IsVisible);

        menu.rateUsButton.OnClick.Invoke();
        // Set before the exit button is invoked, because closing removes the slider's listener and
        // a later change would not reach the settings.
        menu.musicSlider.Value = 0.8f;
        menu.exitButton.OnClick.Invoke();

        Assert.Equal(["xdg-open https://driftholm.example/store/android"], rig.Opened);
        Assert.Equal(0.8f, rig.Settings.BackgroundMusicVolume);
        Assert.False(menu.IsVisible);
        Assert.Equal([0, 0, 0, 0], new[] { menu.exitButton.OnClick.ListenerCount, menu.rateUsButton.OnClick.ListenerCount, menu.musicSlider.OnValueChanged.ListenerCount, menu.soundsSlider.OnValueChanged.ListenerCount });
    }

    [Fact]
    public void A_missing_store_address_is_refused_and_logged_instead_of_opened()
    {
        // With its row renamed the key has no translation, and the key in square brackets turns up
        // in the warning in place of an address.
        using var rig = new MenusRig(withoutTranslations: [MenuController.RateUsUrlKey]);
        var menu = OpenMenu(rig);

        menu.rateUsButton.OnClick.Invoke();

        Assert.Empty(rig.Opened);
        Assert.Contains(rig.Game.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("\"[rate:us:url:android]\""));
    }

    [Fact]
    public void The_lobby_opens_the_town_about_a_second_after_it_has_loaded_even_when_frames_are_slow()
    {
        using var rig = new MenusRig();
        var game = rig.Game;
        double? loadedAt = null, leftAt = null;
        // Cleared so that a scene message logged while the game started is not taken for the
        // lobby's own.
        game.Log.Clear();
        game.Runtime.Run(() => rig.Bus.Fire(new OpenLobbySignal()));

        // Slow frames: the lobby's own load outlasts its second.
        for (var i = 0; i < 200 && leftAt is null; i++)
        {
            // Ten frames per second of game time; the 200 steps cap the wait at 20 seconds.
            game.Step(0.1f);
            if (loadedAt is null && game.SceneLoaded(SceneNames.Lobby)) loadedAt = game.Runtime.Time.Time;
            if (loadedAt is not null && game.Log.Contains("Opening gameplay scene")) leftAt = game.Runtime.Time.Time;
        }
        game.StepUntil(() => game.SceneLoaded(SceneNames.Gameplay) && !game.Host.SceneLoader.IsLoaded(SceneNames.Lobby));

        Assert.DoesNotContain("Scene loading in progress", game.Log.Messages(LogLevel.Warning));
        // Both moments are read after a whole step, so each can be up to 0.1 s late; the range
        // allows for a few such steps around one second.
        Assert.InRange(leftAt!.Value - loadedAt!.Value, 0.95, 1.35);
    }
}
