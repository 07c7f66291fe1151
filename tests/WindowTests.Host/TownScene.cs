using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Raylib;
using Driftholm.Platform.Resources;
using Driftholm.Platform.Storage;
using Driftholm.Platform.UI;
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

    /// <summary>Every platform of both levels bought, each with its four stands open.</summary>
    private static readonly string FullTown =
        "{\"StorageManager\":{\"r\":{\"Coins\":\"90000000\",\"Fishing_Ticket\":\"10\"}},\"LevelStateManager\":{\"UnlockedLevels\":[\"L1\",\"L2\"],\"Machines\":{"
        + string.Join(",", Enumerable.Range(1, 8).Select(i => $"\"P{i}\":{{\"Level\":35,\"UnlockedSlots\":[0,1,2,3]}}"))
        + "}}," + Header + "}";

    /// <summary>The first platform with four stands of which only the first is open: three closed boxes.</summary>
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
        var platform = Prepare(runtime, art, folder);
        return host =>
        {
            Start(platform, host);
            if (open is not null) OpenUpgradePanelOnceTheTownRuns(platform, open);
            if (launchPortrait) ResizeOnceTheTownRuns(platform, host);
        };
    }

    /// <summary>The real game over <paramref name="folder"/>, its pictures painted before the window packs its atlas, as the desktop program does.</summary>
    public static GamePlatform Prepare(Runtime runtime, ArtLibrary art, string folder)
    {
        var platform = new GamePlatform(
            runtime,
            new ContentResourceStore(runtime, ContentResourceStore.DefaultRoot),
            new PersistentDataFolder(folder),
            new DiskFileSystem(),
            Clock.System,
            new ApplicationInfo("1.0.0", isDevelopmentBuild: false),
            art);
        platform.PaintArt();
        return platform;
    }

    /// <summary>Boots the prepared game on the window's devices.</summary>
    public static Driftholm.Platform.Injection.DiContainer Start(GamePlatform platform, RaylibHost host)
    {
        platform.Audio = host.Audio;
        platform.Input = host.Input;
        platform.UserInterface = new UserInterface(platform.Runtime, host.Input, host.Pipeline);
        return GameBoot.Start(platform);
    }

    /// <summary>The size the picture was asked for, kept while the window opens at another.</summary>
    public static (int Width, int Height) ResizeTarget { get; set; }

    private static void ResizeOnceTheTownRuns(GamePlatform platform, RaylibHost host)
    {
        var frames = 0;
        Action? resize = null;
        resize = () =>
        {
            if (!platform.SceneLoader.IsLoaded(OrvaneFramework.Data.Scenes.Gameplay) || ++frames < 60) return;
            platform.Runtime.Drawing -= resize;
            host.Resize(ResizeTarget.Width, ResizeTarget.Height);
        };
        platform.Runtime.Drawing += resize;
    }

    private static void OpenUpgradePanelOnceTheTownRuns(GamePlatform platform, string machine)
    {
        var frames = 0;
        Action? open = null;
        open = () =>
        {
            if (!platform.SceneLoader.IsLoaded(OrvaneFramework.Data.Scenes.Gameplay) || ++frames < 240) return;
            platform.Runtime.Drawing -= open;
            var scene = platform.Runtime.Scenes.Find(OrvaneFramework.Data.Scenes.Gameplay)!;
            var slot = scene.RootObjects[0].GetComponentsInChildren<MachineSlot>().First(s => s.Id == machine);
            ((Driftholm.Platform.Physics.ITapHandler)slot).OnTap();
            // Tips waiting at the station's places, to see their amounts read.
            var tips = scene.RootObjects[0].GetComponentInChildren<OrvaneFramework.Managers.Gameplay.Implementation.TipsManager>()!;
            foreach (var place in slot.queueSlots.Skip(1))
            {
                for (var i = 0; i < 500 && place.tipContainer.ChildCount == 0; i++) tips.TryLeavingTip(place.tipContainer, (Core.Numbers.BigDouble)(i % 2 == 0 ? 2400 : 180));
            }
        };
        platform.Runtime.Drawing += open;
    }
}
