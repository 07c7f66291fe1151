using Driftholm.Art;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Raylib;
using Driftholm.Platform.Resources;
using Driftholm.Platform.Storage;
using Driftholm.Scenes;

namespace WindowTests.Host;

/// <summary>The real game in the window: a new game, a saved town with an upgrade panel open, or the whole town built.</summary>
public static class TownScene
{
    private const string Header = "\"GameStateInfo\":{\"v\":\"1.0.0\",\"cgv\":0,\"id\":\"2026-12-30T12:00:00Z\",\"t\":\"2026-12-30T12:00:00Z\",\"pti\":\"5b0c5f3e-8d51-4f39-9a43-1c2b3d4e5f60\",\"lcss\":false,\"lcsd\":\"2026-12-30T12:00:00Z\"}";

    /// <summary>A save of four bought platforms on the first level, with coins to spend.</summary>
    private const string SavedTown = """
        {"StorageManager":{"r":{"Coins":"25000","Fishing_Ticket":"10"}},"LevelStateManager":{"UnlockedLevels":["L1"],"Machines":{"P1":{"Level":14,"UnlockedSlots":[0,1]},"P2":{"Level":6,"UnlockedSlots":[0]},"P3":{"Level":2,"UnlockedSlots":[0]}}},
        """ + Header + "}";

    /// <summary>Every game of both levels bought, each with its four stands open.</summary>
    private static readonly string FullTown =
        "{\"StorageManager\":{\"r\":{\"Coins\":\"90000000\",\"Fishing_Ticket\":\"10\"}},\"LevelStateManager\":{\"UnlockedLevels\":[\"L1\",\"L2\"],\"Machines\":{"
        + string.Join(",", Enumerable.Range(1, 8).Select(i => $"\"P{i}\":{{\"Level\":35,\"UnlockedSlots\":[0,1,2,3]}}"))
        + "}}," + Header + "}";

    /// <summary>The first game with four stands of which only the first is open: three closed boxes.</summary>
    private const string ThreeBoxes = """
        {"StorageManager":{"r":{"Coins":"25000","Fishing_Ticket":"10"}},"LevelStateManager":{"UnlockedLevels":["L1"],"Machines":{"P1":{"Level":31,"UnlockedSlots":[0]}}},
        """ + Header + "}";

    public static Action<RaylibHost> NewGame(Runtime runtime, ArtLibrary art) => Boot(runtime, art, null, english: true, open: null);

    public static Action<RaylibHost> Saved(Runtime runtime, ArtLibrary art) => Boot(runtime, art, SavedTown, english: true, open: "P2");

    public static Action<RaylibHost> Full(Runtime runtime, ArtLibrary art) => Boot(runtime, art, FullTown, english: true, open: null);

    public static Action<RaylibHost> FullPolish(Runtime runtime, ArtLibrary art) => Boot(runtime, art, FullTown, english: false, open: null);

    /// <summary>Launched in the other orientation and resized to the size asked for, as a player would drag it.</summary>
    public static Action<RaylibHost> FullResized(Runtime runtime, ArtLibrary art) => Boot(runtime, art, FullTown, english: true, open: null, launchPortrait: true);

    public static Action<RaylibHost> PanelOverBoxes(Runtime runtime, ArtLibrary art) => Boot(runtime, art, ThreeBoxes, english: true, open: "P1");

    public static Action<RaylibHost> PanelOverBoxesPolish(Runtime runtime, ArtLibrary art) => Boot(runtime, art, ThreeBoxes, english: false, open: "P1");

    /// <summary>The size the window opens at for a picture of <paramref name="size"/>: the other orientation when the scene resizes it.</summary>
    public static (int Width, int Height) LaunchSize(string scene, (int Width, int Height) size) =>
        scene != "town-full-resized" ? size : size.Height > size.Width ? (1280, 720) : (540, 960);

    private static Action<RaylibHost> Boot(Runtime runtime, ArtLibrary art, string? save, bool english, string? open, bool launchPortrait = false)
    {
        var folder = Directory.CreateTempSubdirectory("driftholm-town-").FullName;
        if (save is not null) File.WriteAllText(Path.Combine(folder, "state.bin"), save);
        // The language the player has chosen: 1 English, 2 Polish.
        File.WriteAllText(Path.Combine(folder, KeyValueStore.FileName), $"{{\"CurrentLanguage\":{{\"int\":{(english ? 1 : 2)}}}}}");
        var prepared = Prepare(runtime, art, folder);
        return host =>
        {
            var game = Start(prepared, host);
            if (open is not null) OpenUpgradePanelOnceTheTownRuns(game, open);
            if (launchPortrait) ResizeOnceTheTownRuns(game, host);
        };
    }

    /// <summary>The game's pictures painted before the window packs its atlas, as the desktop program does, for a game over <paramref name="Folder"/>.</summary>
    public sealed record Prepared(Runtime Runtime, GameAssets Assets, string Folder);

    public static Prepared Prepare(Runtime runtime, ArtLibrary art, string folder)
    {
        var assets = new GameAssets(runtime.Log, art);
        assets.PaintArt();
        return new Prepared(runtime, assets, folder);
    }

    /// <summary>The prepared game on the window's devices, not yet booted.</summary>
    public static GameHost OnWindow(Prepared prepared, RaylibHost window)
    {
        var runtime = prepared.Runtime;
        return new GameHost(
            runtime,
            new HostDevices(runtime, window.Audio, window.Input, window.Pipeline),
            prepared.Assets,
            new ContentResourceStore(runtime, ContentResourceStore.DefaultRoot),
            new PersistentDataFolder(prepared.Folder),
            new DiskFileSystem(),
            Clock.System,
            new ApplicationInfo("1.0.0", isDevelopmentBuild: false));
    }

    /// <summary>Boots the prepared game on the window's devices.</summary>
    public static GameHost Start(Prepared prepared, RaylibHost window)
    {
        var game = OnWindow(prepared, window);
        GameBoot.Start(game);
        return game;
    }

    /// <summary>The size the picture was asked for, kept while the window opens at another.</summary>
    public static (int Width, int Height) ResizeTarget { get; set; }

    private static void ResizeOnceTheTownRuns(GameHost game, RaylibHost host)
    {
        var frames = 0;
        Action? resize = null;
        resize = () =>
        {
            if (!game.SceneLoader.IsLoaded(OrvaneFramework.Data.Scenes.Gameplay) || ++frames < 60) return;
            game.Runtime.Drawing -= resize;
            host.Resize(ResizeTarget.Width, ResizeTarget.Height);
        };
        game.Runtime.Drawing += resize;
    }

    private static void OpenUpgradePanelOnceTheTownRuns(GameHost game, string machine)
    {
        var frames = 0;
        Action? open = null;
        open = () =>
        {
            if (!game.SceneLoader.IsLoaded(OrvaneFramework.Data.Scenes.Gameplay) || ++frames < 240) return;
            game.Runtime.Drawing -= open;
            var scene = game.Runtime.Scenes.Find(OrvaneFramework.Data.Scenes.Gameplay)!;
            var slot = scene.RootObjects[0].GetComponentsInChildren<MachineSlot>().First(s => s.Id == machine);
            ((Driftholm.Platform.Physics.ITapHandler)slot).OnTap();
            // Tips waiting at the station's places, to see their amounts read.
            var tips = scene.RootObjects[0].GetComponentInChildren<OrvaneFramework.Managers.Gameplay.Implementation.TipsManager>()!;
            foreach (var place in slot.queueSlots.Skip(1))
            {
                for (var i = 0; i < 500 && place.tipContainer.ChildCount == 0; i++) tips.TryLeavingTip(place.tipContainer, (Core.Numbers.BigDouble)(i % 2 == 0 ? 2400 : 180));
            }
        };
        game.Runtime.Drawing += open;
    }
}
