/*
 * Drives the welcome screen through its live controller inside a MenusRig, which opens scenes by
 * signal and steps the game. One test flips the two consent toggles and records which of Play and
 * the hint is active after each flip. The other follows the links, leaves through the lobby into
 * gameplay and opens the screen again to see that consent does not carry over.
 */
using OrvaneFramework;
using OrvaneFramework.Signals.Navigation;
using SceneNames = OrvaneFramework.Data.Scenes;

namespace Driftholm.Tests.Ui.Menus;

[Collection("GameStatics")]
public sealed class WelcomeScreenTests
{
    /// <summary>
    /// Reads each object's own active flag, so a greyed-out but visible button would still count as
    /// shown.
    /// </summary>
    private static (bool Play, bool Hint) Shown(WelcomeScreenHUDController welcome) =>
        (welcome.playButton.GameObject.ActiveSelf, welcome.infoText.GameObject.ActiveSelf);

    [Fact]
    public void Play_shows_only_while_both_toggles_are_on_and_the_hint_exactly_when_it_is_hidden()
    {
        using var rig = new MenusRig();
        rig.Open(new OpenWelcomeScreenSignal(), SceneNames.WelcomeScreen);
        var welcome = rig.Find<WelcomeScreenHUDController>(SceneNames.WelcomeScreen);

        Assert.Equal(
            ("Welcome to Driftholm!", "I accept the Privacy Policy", "I accept the Terms of Service", "Play"),
            (welcome.headerText.Value, welcome.ppLabelText.Value, welcome.tosLabelText.Value, welcome.playButtonText.Value));
        // The list starts with the untouched screen, so six flips give seven entries; only the
        // third and the seventh, with both toggles on, show Play.
        var seen = new List<(bool, bool)> { Shown(welcome) };
        foreach (var (toggle, on) in new[] { (welcome.ppToggle, true), (welcome.tosToggle, true), (welcome.ppToggle, false), (welcome.tosToggle, false), (welcome.ppToggle, true), (welcome.tosToggle, true) })
        {
            toggle.IsOn = on;
            seen.Add(Shown(welcome));
        }

        Assert.Equal([(false, true), (false, true), (true, false), (false, true), (false, true), (false, true), (true, false)], seen);
    }

    [Fact]
    public void The_links_open_the_translated_pages_and_Play_goes_through_the_lobby_to_a_welcome_screen_that_starts_unaccepted_again()
    {
        using var rig = new MenusRig();
        rig.Open(new OpenWelcomeScreenSignal(), SceneNames.WelcomeScreen);
        var welcome = rig.Find<WelcomeScreenHUDController>(SceneNames.WelcomeScreen);

        welcome.ppButton.OnClick.Invoke();
        welcome.tosButton.OnClick.Invoke();
        welcome.ppToggle.IsOn = true;
        welcome.tosToggle.IsOn = true;
        welcome.playButton.OnClick.Invoke();
        rig.Game.StepUntil(() => rig.Game.SceneLoaded(SceneNames.Lobby));
        rig.Game.StepUntil(() => rig.Game.Host.SceneLoader.IsLoaded(SceneNames.Gameplay) && !rig.Game.Host.SceneLoader.IsLoaded(SceneNames.Lobby), maxFrames: 400);

        Assert.Equal(["xdg-open https://driftholm.example/privacy", "xdg-open https://driftholm.example/terms"], rig.Opened);
        // The loader can still be busy after the scenes have swapped, so the test waits for it
        // before asking for another scene.
        rig.Game.StepUntil(() => !rig.Game.Project.Resolve<global::Core.Managers.SceneLoadManager>().IsLoadingScene);
        rig.Open(new OpenWelcomeScreenSignal(), SceneNames.WelcomeScreen);
        var again = rig.Find<WelcomeScreenHUDController>(SceneNames.WelcomeScreen);
        // A different controller instance shows that the screen was rebuilt, not merely shown
        // again.
        Assert.NotSame(welcome, again);
        Assert.Equal((false, false, false, true), (again.ppToggle.IsOn, again.tosToggle.IsOn, Shown(again).Play, Shown(again).Hint));
    }
}
