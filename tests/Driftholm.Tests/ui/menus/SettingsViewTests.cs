/*
 * Opens the settings view in the running town and checks its sliders, legal links and exit button.
 * The constructor starts a game with a stored music volume, finds the view, switches it in and
 * lets it settle, so each test begins with an open view. Effects are read where they end up: the
 * mixer's decibels, the preferences, the recorded launches, the log and the save file.
 */
using Core.Managers;
using Core.Signals.Settings;
using Core.UI.Views;
using Driftholm.Platform.Devices;
using Driftholm.Tests.Gameplay.Resources;
using OrvaneFramework.Controllers.Gameplay.Settings;
using OrvaneFramework.Managers.Gameplay.Storage;
using SceneNames = OrvaneFramework.Data.Scenes;

namespace Driftholm.Tests.Ui.Menus;

/// <summary>
/// xUnit creates the class anew for each test, so each one gets its own game, and the collection
/// keeps those games from running side by side.
/// </summary>
[Collection("GameStatics")]
public sealed class SettingsViewTests : IDisposable
{
    /// <summary>
    /// Only the music volume is stored; the sounds slider is expected to show the default of 0.5.
    /// </summary>
    private readonly MenusRig _rig = new(settings: s => s.MusicVolume(0.3f));
    private readonly SettingsViewController _view;

    public SettingsViewTests()
    {
        _view = _rig.Find<SettingsViewController>(SceneNames.Gameplay);
        _rig.Find<GameplayViewManager>(SceneNames.Gameplay).SwitchInView<SettingsViewController>(false);
        _rig.Run(0.5f);
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Opening_shows_the_stored_volumes_without_writing_them_and_the_sliders_drive_the_mixer_and_the_store()
    {
        Assert.True(_view.IsVisible);
        Assert.Equal((0.3f, 0.5f), (_view.musicSlider.Value, _view.soundsSlider.Value));
        // Recording starts with the view already open, so it is the switch out and in again that
        // must not send a change when the sliders are filled.
        var musicChanges = _rig.Bus.Record<BackgroundMusicVolumeChangedSignal>();
        _rig.Find<GameplayViewManager>(SceneNames.Gameplay).SwitchOutView<SettingsViewController>(true);
        _rig.Find<GameplayViewManager>(SceneNames.Gameplay).SwitchInView<SettingsViewController>(true);
        Assert.Empty(musicChanges);

        _view.musicSlider.Value = 0.1f;
        _view.soundsSlider.Value = 1f;

        // The mixer works in decibels, 20 x log10 of the volume: 0.1 gives -20 and 1 gives 0.
        Assert.Equal(-20f, _rig.Decibels("Background_Volume"), 3);
        Assert.Equal(0f, _rig.Decibels("Effects_Volume"), 3);
        var store = _rig.Game.Host.Preferences;
        Assert.Equal((0.1f, 1f), (store.GetFloat(GameSettingsManager.BackgroundMusicVolumeKey), store.GetFloat(GameSettingsManager.SoundEffectsVolumeKey)));
    }

    [Fact]
    public void The_legal_pages_open_in_the_browser_and_closing_removes_every_binding()
    {
        _view.termsOfServiceButton.OnClick.Invoke();
        _view.privacyPolicyButton.OnClick.Invoke();
        // Closed last, since closing removes the listeners that the two link buttons need.
        _view.closeButton.OnClick.Invoke();

        Assert.Equal(["xdg-open https://driftholm.example/terms", "xdg-open https://driftholm.example/privacy"], _rig.Opened);
        Assert.False(_view.IsVisible);
        Assert.All(
            new[] { _view.closeButton.OnClick.ListenerCount, _view.termsOfServiceButton.OnClick.ListenerCount, _view.privacyPolicyButton.OnClick.ListenerCount, _view.exitButton.OnClick.ListenerCount, _view.musicSlider.OnValueChanged.ListenerCount, _view.soundsSlider.OnValueChanged.ListenerCount },
            count => Assert.Equal(0, count));
    }

    [Fact]
    public void Exit_closes_at_once_asks_to_quit_half_a_second_later_and_the_close_that_follows_saves()
    {
        var runtime = _rig.Game.Runtime;
        // A recognisable amount that must be found again in the save file at the end.
        _rig.Game.Project.Resolve<StorageManager>().AddResources("Coins", 4321);

        _view.exitButton.OnClick.Invoke();
        Assert.False(_view.IsVisible);
        // 0.45 s falls just short of the half-second delay, and the further 0.1 s takes the total
        // to about 0.55 s, just past it.
        _rig.Run(0.45f);
        Assert.False(runtime.IsQuitRequested);
        _rig.Run(0.1f);
        Assert.True(runtime.IsQuitRequested);

        // What the window does once the game asks to quit: focus lost, then quit.
        _rig.Game.Log.Clear();
        new WindowLifecycle(runtime, focused: true, minimised: false).Close();

        var saved = System.Text.Json.JsonDocument.Parse(File.ReadAllText(_rig.Game.SavePath));
        var coins = double.Parse(saved.RootElement.GetProperty("StorageManager").GetProperty("r").GetProperty("Coins").GetString()!, System.Globalization.CultureInfo.InvariantCulture);
        // A lower bound, because the amount was added to whatever the store already held.
        Assert.True(coins >= 4321, $"saved coins {coins}");
        var lines = _rig.Game.Log.Entries.Select(e => e.Message).ToList();
        // IndexOf gives -1 for a missing line, so this fails if either message is absent as well
        // as when the quit comes before the save.
        Assert.InRange(lines.IndexOf("Game state data saved to file"), 0, lines.IndexOf("Application quit"));
    }
}
