using System.Globalization;
using Core.Localization;
using Core.Managers;
using Core.UI.Components;
using Core.UI.Views;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Raylib;
using Driftholm.Platform.Resources;
using Driftholm.Platform.Storage;
using Driftholm.Platform.Tasks;
using Driftholm.Platform.UI;
using Driftholm.Scenes;
using OrvaneFramework.Controllers.Gameplay;

namespace WindowTests.Host;

/// <summary>
/// The real game in the window with one of the economy pop-ups open over a saved town: the upgrades window, the bonus
/// window (fishing already unlocked, a few catches in store) or the away-income window, which opens by itself because
/// the save was last seen an hour ago. A "-pl" scene shows it in Polish.
/// </summary>
public static class PopupScene
{
    public static Action<RaylibHost> Upgrades(Runtime runtime, ArtLibrary art) => Boot(runtime, art, Popup.Upgrades, Language.En);

    public static Action<RaylibHost> Bonus(Runtime runtime, ArtLibrary art) => Boot(runtime, art, Popup.Bonus, Language.En);

    public static Action<RaylibHost> Away(Runtime runtime, ArtLibrary art) => Boot(runtime, art, Popup.Away, Language.En);

    /// <summary>The away income claimed: its coins fly from the claim button to the counter.</summary>
    public static Action<RaylibHost> AwayClaimed(Runtime runtime, ArtLibrary art) => Boot(runtime, art, Popup.AwayClaimed, Language.En);

    /// <summary>The bonus window scrolled down to the inventory.</summary>
    public static Action<RaylibHost> Inventory(Runtime runtime, ArtLibrary art) => Boot(runtime, art, Popup.Inventory, Language.En);

    public static Action<RaylibHost> UpgradesPolish(Runtime runtime, ArtLibrary art) => Boot(runtime, art, Popup.Upgrades, Language.Pl);

    public static Action<RaylibHost> BonusPolish(Runtime runtime, ArtLibrary art) => Boot(runtime, art, Popup.Bonus, Language.Pl);

    public static Action<RaylibHost> AwayPolish(Runtime runtime, ArtLibrary art) => Boot(runtime, art, Popup.Away, Language.Pl);

    private enum Popup
    {
        Upgrades,
        Bonus,
        Away,
        AwayClaimed,
        Inventory,
    }

    private static string Save(long lastSeen) => """
        {"StorageManager":{"r":{"Coins":"700","Fishing_Ticket":"12","Sardine":"7","Herring":"3","Tire":"1"}},"LevelStateManager":{"UnlockedLevels":["L1"],"Machines":{"P1":{"Level":14,"UnlockedSlots":[0,1]},"P2":{"Level":6,"UnlockedSlots":[0]},"P3":{"Level":2,"UnlockedSlots":[0]}}},"GlobalUpgradesManager":{"pu":{"p1_profit_1":0}},"PermanentBonusManager":{"d":{"awayTime":2,"awayProfit":1,"tipChance":5,"tipPercentage":0,"fishingTicketsRecoveryCooldown":0,"fishingTicketsRecoveryAmount":0}},"FeatureManager":{"fe":true,"aie":true,"qe":false},"PlaytimeManager":{"lhb":LAST_SEEN,"pt":5400},"GameStateInfo":{"v":"1.0.0","cgv":0,"id":"2026-12-30T12:00:00Z","t":"2026-12-30T12:00:00Z","pti":"5b0c5f3e-8d51-4f39-9a43-1c2b3d4e5f60","lcss":false,"lcsd":"2026-12-30T12:00:00Z"}}
        """.Replace("LAST_SEEN", lastSeen.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    private static Action<RaylibHost> Boot(Runtime runtime, ArtLibrary art, Popup popup, Language language)
    {
        var folder = Directory.CreateTempSubdirectory("driftholm-popup-").FullName;
        // The away window opens by itself when the town was last seen an hour ago; the others wait for the tap.
        var lastSeen = Clock.System.UnixSeconds - (popup is Popup.Away or Popup.AwayClaimed ? 3_600 : 0);
        File.WriteAllText(Path.Combine(folder, "state.bin"), Save(lastSeen));
        var prepared = TownScene.Prepare(runtime, art, folder);
        return host =>
        {
            var game = TownScene.OnWindow(prepared, host);
            game.Preferences.SetInt(GameSettingsManager.ForceLanguageKey, (int)language);
            GameBoot.Start(game);
            if (popup == Popup.AwayClaimed) ClaimOnceShown(game);
            else if (popup != Popup.Away) OpenOnceTheTownRuns(game, popup);
        };
    }

    /// <summary>A second before the picture the host takes after the frames it was asked for.</summary>
    private static int ClaimFrame => int.Parse(Environment.GetCommandLineArgs()[^1], CultureInfo.InvariantCulture) - 60;

    /// <summary>
    /// Claims the away income shortly before the picture and stops the game's clock half a second of play later, so
    /// that its coins stay in the air however slowly the machine draws the frames until the shot.
    /// </summary>
    private static void ClaimOnceShown(GameHost game)
    {
        Action? claim = null;
        claim = () =>
        {
            if (!game.SceneLoader.IsLoaded(OrvaneFramework.Data.Scenes.Gameplay) || game.Runtime.Time.FrameCount < ClaimFrame) return;
            var scene = game.Runtime.Scenes.Find(OrvaneFramework.Data.Scenes.Gameplay)!;
            var view = scene.RootObjects[0].GetComponentsInChildren<GameplayViewManager>().Single().GetView<AwayIncomeViewController>()!;
            if (!view.IsVisible) return;
            game.Runtime.Drawing -= claim;
            view.claimButton.OnClick.Invoke();
            var flown = 0f;
            Action? freeze = null;
            freeze = () =>
            {
                flown += game.Runtime.Time.DeltaTime;
                if (flown < 0.45f) return;
                game.Runtime.Drawing -= freeze;
                game.Runtime.Time.TimeScale = 0f;
            };
            game.Runtime.Drawing += freeze;
        };
        game.Runtime.Drawing += claim;
    }

    private static void OpenOnceTheTownRuns(GameHost game, Popup popup)
    {
        var frames = 0;
        Action? open = null;
        open = () =>
        {
            if (!game.SceneLoader.IsLoaded(OrvaneFramework.Data.Scenes.Gameplay) || ++frames < 240) return;
            game.Runtime.Drawing -= open;
            var scene = game.Runtime.Scenes.Find(OrvaneFramework.Data.Scenes.Gameplay)!;
            var views = scene.RootObjects[0].GetComponentsInChildren<GameplayViewManager>().Single();
            if (popup == Popup.Upgrades) views.SwitchInView<GlobalUpgradesViewController>(false);
            else views.SwitchInView<PermanentBonusViewController>(false);
            if (popup == Popup.Inventory) views.GetView<PermanentBonusViewController>()!.scrollRect.ScrollToBottomOverTime(2f).Forget(game.Runtime.Log);
        };
        game.Runtime.Drawing += open;
    }
}
