using System.Numerics;
using Core.Numbers;
using Driftholm.Art;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Raylib;
using Driftholm.Platform.UI;
using Driftholm.Scenes.Templates;

namespace WindowTests.Host;

/// <summary>
/// Every world panel of the town, open with sample data over the water, seen by a camera of the gameplay's size:
/// a platform's purchase panel (1.25k, affordable), a machine's upgrade panel at level 7 with two stars and both
/// bonus pop-ups, a stand's unlock button, a stand and a waiter bar at 60 % and an order bubble of three lemonades.
/// </summary>
public static class PanelsScene
{
    /// <summary>Where the panels sit, in world units; the picture test reads its colours there.</summary>
    public static readonly Vector2 PlatformPanel = new(-4.9f, 11.6f);
    public static readonly Vector2 StandButton = new(5.2f, 12.2f);
    public static readonly Vector2 UpgradePanel = new(0f, 0f);
    public static readonly Vector2 StandBar = new(-5f, -7.6f);
    public static readonly Vector2 WaiterBar = new(-5f, -13.4f);
    public static readonly Vector2 Bubble = new(5f, -12.4f);

    public const float CameraSize = 18f;

    public static Action<RaylibHost> Build(Runtime runtime, ArtLibrary art)
    {
        var town = TownArtScene.Paint(art);
        SheetLayout.Camera(runtime, CameraSize);
        TownArtScene.Water(runtime, town, 24f, 40f);
        var parent = new GameObject(runtime, "Town");

        var platform = PanelTemplates.PlatformUnlock(parent, town, new Vector3(PlatformPanel, 0f));
        platform.InitializeCanvas((BigDouble)1250, "Lemonade", town.Stands["P1"], () => { }, () => true);

        var stand = PanelTemplates.UnlockStand(parent, town, new Vector3(StandButton, 0f));
        stand.InitializeCanvas((BigDouble)300, () => { });

        // The upgrade panel stands on the middle of its bottom edge: lowered by half its height, it is centred on its point.
        var upgrade = PanelTemplates.MachineUpgrade(parent, town, new Vector3(UpgradePanel - new Vector2(0f, 456f / 54f / 2f), 0f));
        upgrade.InitializeCanvas("Lemonade", () => { }, () => true);
        // What a refresh shows at level 7 of a two-star band, without loading the machines' configuration.
        upgrade.currentLevelLabel.Value = "Level 7";
        upgrade.currentIncomeLabel.Value = "<sprite=\"CoinImage\" sprite name=\"CoinImage\"> 5.2";
        upgrade.currentSpeedLabel.Value = "<sprite=\"CurrentSpeedIcon\" sprite name=\"CurrentSpeedIcon\"> 2";
        upgrade.levelUpLabel.Value = "<sprite=\"CoinImage\" sprite name=\"CoinImage\"> 11.3";
        upgrade.progressBar.FillAmount = 0.6f;
        for (var i = 0; i < upgrade.stars.Length; i++) upgrade.stars[i].Sprite = i < 2 ? upgrade.starFilledSprite : upgrade.starEmptySprite;
        upgrade.ShowFirstBonus("2x profit");
        upgrade.ShowSecondBonus("+1 stand");

        // The bars are shown without their fill tween so they hold still at 60 %.
        var working = PanelTemplates.StandProgress(parent, town, new Vector3(StandBar, 0f), town.ItemIcons["P1"]);
        working.InitializeCanvas(new object());
        working.progressImage.FillAmount = 0.6f;
        var waiter = PanelTemplates.WaiterProgress(parent, town, new Vector3(WaiterBar, 0f));
        waiter.InitializeCanvas(new object());
        waiter.progressImage.FillAmount = 0.6f;

        var order = PanelTemplates.OrderBubble(parent, town, new Vector3(Bubble, 0f));
        order.InitializeCanvas(new OrderData(new Item { icon = town.ItemIcons["P1"] }, 3, null!, null!, null!));

        // Their owners below them, for scale.
        SheetLayout.Sprite(runtime, town.Stands["P1"], StandBar - new Vector2(0f, 3f), 0);
        SheetLayout.Figure(runtime, town.Waiters[0], TownClips.Idle, WaiterBar - new Vector2(0f, 2.2f), 0);
        SheetLayout.Figure(runtime, town.Customers[2], TownClips.Idle, Bubble - new Vector2(0.2f, 2f), 0);
        return host => _ = new UserInterface(runtime, host.Input, host.Pipeline);
    }
}
