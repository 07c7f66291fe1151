using Core.Managers;
using Core.UI.Views;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Injection;
using Driftholm.Platform.Raylib;
using Driftholm.Platform.Signals;
using Driftholm.Scenes;
using OrvaneFramework;
using OrvaneFramework.Controllers.Gameplay.Settings;
using OrvaneFramework.Controllers.Lobby.Menu;
using OrvaneFramework.Managers.Gameplay.Storage;
using OrvaneFramework.Signals.Navigation;
using Scenes = OrvaneFramework.Data.Scenes;

namespace WindowTests.Host;

/// <summary>
/// The real game in the window with one of its menus up: the town's settings, the lobby's menu, the welcome screen
/// (reached by their open signals once the town runs, as no flow of the game opens them), and the settings' exit
/// pressed after a purchase-sized gift of coins. A "-pl" name shows the game in Polish.
/// </summary>
public static class MenusScene
{
    /// <summary>What the exit scene adds to the wallet and sets the music to before pressing exit.</summary>
    public const int ExitCoins = 4321;

    public const float ExitMusicVolume = 0.25f;

    public static Func<Runtime, ArtLibrary, Action<RaylibHost>> Settings(bool polish) => (runtime, art) => Boot(runtime, art, polish, OpenSettings);

    public static Func<Runtime, ArtLibrary, Action<RaylibHost>> LobbyMenu(bool polish) => (runtime, art) => Boot(runtime, art, polish, OpenLobbyMenu);

    public static Func<Runtime, ArtLibrary, Action<RaylibHost>> Welcome(bool polish) => (runtime, art) => Boot(runtime, art, polish, OpenWelcome(accepted: polish));

    /// <summary>The data folder of the exit scene sits beside its picture, so the test can read the save.</summary>
    public static Func<Runtime, ArtLibrary, Action<RaylibHost>> Exit(string output) => (runtime, art) => Boot(runtime, art, polish: false, PressExit, Path.Combine(Path.GetDirectoryName(Path.GetFullPath(output))!, "data"));

    private static Action<RaylibHost> Boot(Runtime runtime, ArtLibrary art, bool polish, Action<GameHost, DiContainer> once, string? folder = null)
    {
        folder ??= Directory.CreateTempSubdirectory("driftholm-menus-").FullName;
        Directory.CreateDirectory(folder);
        if (polish) File.WriteAllText(Path.Combine(folder, "preferences.json"), """{ "CurrentLanguage": { "int": 2 } }""");
        var prepared = TownScene.Prepare(runtime, art, folder);
        return host =>
        {
            var game = TownScene.OnWindow(prepared, host);
            var project = GameBoot.Start(game);
            var frames = 0;
            Action? step = null;
            step = () =>
            {
                if (!game.SceneLoader.IsLoaded(Scenes.Gameplay) || ++frames < 30) return;
                game.Runtime.Drawing -= step;
                once(game, project);
            };
            game.Runtime.Drawing += step;
        };
    }

    private static T Find<T>(GameHost game, string scene) where T : Component =>
        game.Runtime.Scenes.Find(scene)!.RootObjects[0].GetComponentInChildren<T>(includeInactive: true)!;

    private static void OpenSettings(GameHost game, DiContainer project) =>
        Find<GameplayViewManager>(game, Scenes.Gameplay).SwitchInView<SettingsViewController>(false);

    private static void OpenLobbyMenu(GameHost game, DiContainer project)
    {
        project.Resolve<SignalBus>().Fire(new OpenLobbySignal());
        WhenLoaded(game, Scenes.Lobby, () =>
        {
            // The lobby opens the town again after a second: hold game time so the picture shows the menu.
            game.Runtime.Time.TimeScale = 0f;
            Find<MenuButtonController>(game, Scenes.Lobby).OpenMenu();
        });
    }

    private static Action<GameHost, DiContainer> OpenWelcome(bool accepted) => (game, project) =>
    {
        project.Resolve<SignalBus>().Fire(new OpenWelcomeScreenSignal());
        if (!accepted) return;
        WhenLoaded(game, Scenes.WelcomeScreen, () =>
        {
            var welcome = Find<WelcomeScreenHUDController>(game, Scenes.WelcomeScreen);
            welcome.ppToggle.IsOn = true;
            welcome.tosToggle.IsOn = true;
        });
    };

    private static void PressExit(GameHost game, DiContainer project)
    {
        project.Resolve<StorageManager>().AddResources("Coins", ExitCoins);
        OpenSettings(game, project);
        var settings = Find<SettingsViewController>(game, Scenes.Gameplay);
        settings.musicSlider.Value = ExitMusicVolume;
        settings.exitButton.OnClick.Invoke();
    }

    /// <summary>Runs <paramref name="then"/> on the first frame after the scene's load has finished.</summary>
    private static void WhenLoaded(GameHost game, string scene, Action then)
    {
        Action? wait = null;
        wait = () =>
        {
            if (!game.SceneLoader.IsLoaded(scene) || Loader(game).IsLoadingScene) return;
            game.Runtime.Drawing -= wait;
            then();
        };
        game.Runtime.Drawing += wait;

        static SceneLoadManager Loader(GameHost game) => Find<SceneLoadManager>(game, "Boot");
    }
}
