using System.Numerics;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Raylib;
using Driftholm.Platform.Resources;
using Driftholm.Platform.Storage;
using Driftholm.Platform.UI;
using Driftholm.Scenes;
using OrvaneFramework.Controllers.Gameplay;
using OrvaneFramework.Managers.Gameplay.Storage;

namespace WindowTests.Host;

/// <summary>The HUD over the real town: a new game, a saved town with a quest to claim, and a coin trail in flight.</summary>
public static class HudScene
{
    /// <summary>Four platforms bought on the first level, fishing and quests on, the first quest done and waiting to be claimed.</summary>
    private const string SavedTown = """
        {"StorageManager":{"r":{"Coins":"48250","Fishing_Ticket":"10"}},"LevelStateManager":{"UnlockedLevels":["L1"],"Machines":{"P1":{"Level":14,"UnlockedSlots":[0,1]},"P2":{"Level":6,"UnlockedSlots":[0]},"P3":{"Level":2,"UnlockedSlots":[0]},"P4":{"Level":1,"UnlockedSlots":[0]}}},"FeatureManager":{"fe":true,"aie":true,"qe":true},"QuestsManager":{"qc":0,"cq":{"i":"quest_01","p":"3.00|1250","c":false}},"GameStateInfo":{"v":"1.0.0","cgv":0,"id":"2026-12-30T12:00:00Z","t":"2026-12-30T12:00:00Z","pti":"5b0c5f3e-8d51-4f39-9a43-1c2b3d4e5f60","lcss":false,"lcsd":"2026-12-30T12:00:00Z"}}
        """;

    public static Action<RaylibHost> NewGame(Runtime runtime, ArtLibrary art) => Boot(runtime, art, SavedState.None, polish: false);

    public static Action<RaylibHost> Saved(Runtime runtime, ArtLibrary art) => Boot(runtime, art, SavedState.Town, polish: false);

    public static Action<RaylibHost> SavedPolish(Runtime runtime, ArtLibrary art) => Boot(runtime, art, SavedState.Town, polish: true);

    public static Action<RaylibHost> Trail(Runtime runtime, ArtLibrary art) => Boot(runtime, art, SavedState.Trail, polish: false);

    /// <summary>Half a second before the picture the host takes after the frames it was asked for.</summary>
    private static int ClaimFrame => int.Parse(Environment.GetCommandLineArgs()[^1], System.Globalization.CultureInfo.InvariantCulture) - 30;

    private enum SavedState
    {
        None,
        Town,
        Trail,
    }

    private static Action<RaylibHost> Boot(Runtime runtime, ArtLibrary art, SavedState state, bool polish)
    {
        var folder = Directory.CreateTempSubdirectory("driftholm-hud-").FullName;
        if (state != SavedState.None) File.WriteAllText(Path.Combine(folder, "state.bin"), SavedTown);
        if (polish) File.WriteAllText(Path.Combine(folder, KeyValueStore.FileName), """{"CurrentLanguage": {"int": 2}}""");
        var prepared = TownScene.Prepare(runtime, art, folder);
        return host =>
        {
            var game = TownScene.Start(prepared, host);
            if (state == SavedState.Trail) ClaimTheQuestBeforeTheShot(game, host);
        };
    }

    /// <summary>Taps the quest's claim button shortly before the picture, so that its coins are in the air.</summary>
    private static void ClaimTheQuestBeforeTheShot(GameHost game, RaylibHost host)
    {
        Action? claim = null;
        claim = () =>
        {
            if (!game.SceneLoader.IsLoaded(OrvaneFramework.Data.Scenes.Gameplay) || game.Runtime.Time.FrameCount < ClaimFrame) return;
            game.Runtime.Drawing -= claim;
            var scene = game.Runtime.Scenes.Find(OrvaneFramework.Data.Scenes.Gameplay)!;
            var quest = scene.RootObjects[0].GetComponentInChildren<GameplayGameViewQuestController>(true)!;
            quest.claimButton.OnClick.Invoke();
        };
        game.Runtime.Drawing += claim;
    }
}
