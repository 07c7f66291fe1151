using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Raylib;
using Driftholm.Platform.Resources;
using Driftholm.Platform.Signals;
using Driftholm.Platform.Storage;
using Driftholm.Platform.UI;
using Driftholm.Scenes;
using OrvaneFramework.Data;

namespace WindowTests.Host;

/// <summary>The fishing corner of the real game in the window, at each moment of the mini-game worth a look.</summary>
public static class FishingScene
{
    private const string Header = """
        "GameStateInfo":{"v":"1.0.0","cgv":0,"id":"2026-12-30T12:00:00Z","t":"2026-12-30T12:00:00Z","pti":"5b0c5f3e-8d51-4f39-9a43-1c2b3d4e5f60","lcss":false,"lcsd":"2026-12-30T12:00:00Z"}
        """;

    /// <summary>Before the unlock: the second machine one level short of fishing.</summary>
    private const string Locked = "{" + """
        "StorageManager":{"r":{"Coins":"25000","Fishing_Ticket":"0"}},"LevelStateManager":{"UnlockedLevels":["L1"],"Machines":{"P1":{"Level":12,"UnlockedSlots":[0,1]},"P2":{"Level":4,"UnlockedSlots":[0]}}},
        """ + Header + "}";

    /// <summary>Fishing open, tickets held, and the fisherman a few points short of his second level.</summary>
    private const string Open = "{" + """
        "StorageManager":{"r":{"Coins":"25000","Fishing_Ticket":"12","Herring":"3"}},"LevelStateManager":{"UnlockedLevels":["L1"],"Machines":{"P1":{"Level":14,"UnlockedSlots":[0,1]},"P2":{"Level":6,"UnlockedSlots":[0]}}},
        "FeatureManager":{"fe":true,"aie":false,"qe":false},"FishermanStateManager":{"Experience":95},
        """ + Header + "}";

    public static Action<RaylibHost> Asleep(Runtime runtime, ArtLibrary art) => Boot(runtime, art, Locked, null);

    public static Action<RaylibHost> Ready(Runtime runtime, ArtLibrary art) => Boot(runtime, art, Open, game => game.SetReady());

    public static Action<RaylibHost> Bar(Runtime runtime, ArtLibrary art) => Boot(runtime, art, Open, game =>
    {
        game.SetReady();
        game.SetCasting();
        game.SetWaiting();
    });

    public static Action<RaylibHost> Success(Runtime runtime, ArtLibrary art) => Boot(runtime, art, Open, game =>
    {
        game.SetReady();
        game.CatchResultSuccess();
    });

    /// <summary>A miss that lifts the fisherman to his second level: the fail card and the level-up toast together.</summary>
    public static Action<RaylibHost> Fail(Runtime runtime, ArtLibrary art) => Boot(runtime, art, Open, game =>
    {
        game.SetReady();
        game.CatchResultFail();
    });

    private static Action<RaylibHost> Boot(Runtime runtime, ArtLibrary art, string save, Action<FishingMinigames>? drive)
    {
        var folder = Directory.CreateTempSubdirectory("driftholm-fishing-").FullName;
        File.WriteAllText(Path.Combine(folder, "state.bin"), save);
        var prepared = TownScene.Prepare(runtime, art, folder);
        return host =>
        {
            var town = TownScene.Start(prepared, host);
            if (drive is not null) DriveOnceTheTownRuns(town, drive);
        };
    }

    private static void DriveOnceTheTownRuns(GameHost town, Action<FishingMinigames> drive)
    {
        var frames = 0;
        Action? step = null;
        step = () =>
        {
            if (!town.SceneLoader.IsLoaded(Scenes.Gameplay) || ++frames < 120) return;
            town.Runtime.Drawing -= step;
            var scene = town.Runtime.Scenes.Find(Scenes.Gameplay)!;
            var game = scene.RootObjects[0].GetComponentInChildren<FishingMinigames>()!;
            // As the fisherman's tap does: the camera moves to him and the controls come up.
            town.SceneLoader.ContextOf(Scenes.Gameplay)!.Resolve<SignalBus>().Fire(new OrvaneFramework.Managers.Gameplay.InvokeFishingMiniGameSignal());
            drive(game);
            // Hold the moment once the camera has arrived, so the cards are still up when the picture is taken.
            var after = 0f;
            Action? hold = null;
            hold = () =>
            {
                // Counted in time, not frames: a large window draws slowly and its frames are long.
                after += town.Runtime.Time.UnscaledDeltaTime;
                if (after < 1.3f) return;
                town.Runtime.Drawing -= hold;
                town.Runtime.Time.TimeScale = 0f;
            };
            town.Runtime.Drawing += hold;
        };
        town.Runtime.Drawing += step;
    }
}
