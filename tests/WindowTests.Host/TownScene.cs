using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Raylib;
using Driftholm.Platform.Resources;
using Driftholm.Platform.Storage;
using Driftholm.Platform.UI;
using Driftholm.Scenes;

namespace WindowTests.Host;

/// <summary>The real game in the window: a new game, or a saved town with several platforms and an upgrade panel open.</summary>
public static class TownScene
{
    /// <summary>A save of four bought platforms on the first level, with coins to spend.</summary>
    private const string SavedTown = """
        {"StorageManager":{"r":{"Coins":"25000","Fishing_Ticket":"10"}},"LevelStateManager":{"UnlockedLevels":["L1"],"Machines":{"P1":{"Level":14,"UnlockedSlots":[0,1]},"P2":{"Level":6,"UnlockedSlots":[0]},"P3":{"Level":2,"UnlockedSlots":[0]}}},"GameStateInfo":{"v":"1.0.0","cgv":0,"id":"2026-12-30T12:00:00Z","t":"2026-12-30T12:00:00Z","pti":"5b0c5f3e-8d51-4f39-9a43-1c2b3d4e5f60","lcss":false,"lcsd":"2026-12-30T12:00:00Z"}}
        """;

    public static Action<RaylibHost> NewGame(Runtime runtime, ArtLibrary art) => Boot(runtime, art, saved: false);

    public static Action<RaylibHost> Saved(Runtime runtime, ArtLibrary art) => Boot(runtime, art, saved: true);

    private static Action<RaylibHost> Boot(Runtime runtime, ArtLibrary art, bool saved)
    {
        var folder = Directory.CreateTempSubdirectory("driftholm-town-").FullName;
        if (saved) File.WriteAllText(Path.Combine(folder, "state.bin"), SavedTown);
        return host =>
        {
            var (platform, _) = StartGame(runtime, art, host, folder);
            if (saved) OpenUpgradePanelOnceTheTownRuns(platform);
        };
    }

    /// <summary>Boots the real game in the window over <paramref name="folder"/>, as the desktop program does.</summary>
    public static (GamePlatform Platform, Driftholm.Platform.Injection.DiContainer Project) StartGame(Runtime runtime, ArtLibrary art, RaylibHost host, string folder)
    {
        var platform = new GamePlatform(
            runtime,
            new ContentResourceStore(runtime, ContentResourceStore.DefaultRoot),
            new PersistentDataFolder(folder),
            new DiskFileSystem(),
            Clock.System,
            new ApplicationInfo("1.0.0", isDevelopmentBuild: false),
            art)
        {
            Audio = host.Audio,
            Input = host.Input,
        };
        platform.UserInterface = new UserInterface(runtime, host.Input, host.Pipeline);
        return (platform, GameBoot.Start(platform));
    }

    private static void OpenUpgradePanelOnceTheTownRuns(GamePlatform platform)
    {
        var frames = 0;
        Action? open = null;
        open = () =>
        {
            if (!platform.SceneLoader.IsLoaded(OrvaneFramework.Data.Scenes.Gameplay) || ++frames < 240) return;
            platform.Runtime.Drawing -= open;
            var scene = platform.Runtime.Scenes.Find(OrvaneFramework.Data.Scenes.Gameplay)!;
            var slot = scene.RootObjects[0].GetComponentsInChildren<MachineSlot>().First(s => s.Id == "P2");
            ((Driftholm.Platform.Physics.ITapHandler)slot).OnTap();
        };
        platform.Runtime.Drawing += open;
    }
}
