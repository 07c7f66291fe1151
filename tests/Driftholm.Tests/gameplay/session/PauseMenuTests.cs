/*
 * Drives the pause menu through its own controls and checks what reaches the game: the time scale,
 * the audio and display settings, the opened pages and the quit request. Both tests start a
 * SessionRig and open the menu from the playing state, then press buttons by invoking their click
 * events.
 */
namespace Driftholm.Tests.Gameplay.Session;

[Collection("GameStatics")]
public sealed class PauseMenuTests
{
    [Fact]
    public async Task The_pause_menu_stops_the_game_drives_the_settings_and_continue_resumes_it()
    {
        var rig = await SessionRig.Create();
        rig.Start();
        var view = rig.PauseView;
        var settings = rig.Audio.Settings;

        rig.Playing.ShowPauseMenu();
        Assert.Equal((0f, true), (rig.TimeScale, view.IsVisible));
        // Opening copies the current volumes into the sliders, so the menu starts from the real
        // settings.
        Assert.Equal((settings.BackgroundMusicVolume, settings.SoundEffectsVolume), (view.musicSlider.Value, view.soundsSlider.Value));

        view.musicSlider.Value = 0.2f;
        view.soundsSlider.Value = 0.7f;
        view.uiButton.OnClick.Invoke();
        view.tosButton.OnClick.Invoke();
        view.ppButton.OnClick.Invoke();
        Assert.Equal((0.2f, 0.7f, true), (settings.BackgroundMusicVolume, settings.SoundEffectsVolume, settings.HideUI));
        Assert.Equal(["https://example.org/terms", "https://example.org/privacy"], rig.Pages.Opened);

        view.continueButton.OnClick.Invoke();

        Assert.Equal((1f, false), (rig.TimeScale, view.IsVisible));
        // Closing removes the listeners of the first five controls, so opening the menu again
        // cannot make them act twice. The two link buttons keep their one listener.
        Assert.Equal(
            [0, 0, 0, 0, 0, 1, 1],
            new[]
            {
                view.continueButton.OnClick.ListenerCount, view.exitButton.OnClick.ListenerCount, view.uiButton.OnClick.ListenerCount,
                view.musicSlider.OnValueChanged.ListenerCount, view.soundsSlider.OnValueChanged.ListenerCount,
                view.tosButton.OnClick.ListenerCount, view.ppButton.OnClick.ListenerCount,
            });
    }

    [Fact]
    public async Task The_pause_menu_exit_leaves_the_game()
    {
        var rig = await SessionRig.Create();
        rig.Start();

        rig.Playing.ShowPauseMenu();
        rig.PauseView.exitButton.OnClick.Invoke();

        Assert.Equal(1, rig.Quit.Quits);
    }
}
