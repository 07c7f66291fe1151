/*
 * Builds a small gameplay scene around an EconomyRig and exposes the two windows to tests. The
 * scene's managers, pools and windows are created under an inactive root, injected from a
 * container that shares the economy's services, and only then switched on. Purchases made in a
 * window therefore show up in Economy, and coins added there reach the window. Time moves only
 * when a test calls Frame or Open.
 */
using Core.Managers.Pooling;
using Core.UI.Views;
using Driftholm.Platform;
using Driftholm.Platform.Devices;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Injection;
using Driftholm.Platform.UI;
using Driftholm.Scenes.Templates;
using Driftholm.Tests.Gameplay.Economy;
using OrvaneFramework.Controllers.Gameplay;
using OrvaneFramework.Data;
using OrvaneFramework.Managers.Gameplay.Implementation;
using OrvaneFramework.Managers.Gameplay.Storage;

namespace Driftholm.Tests.ui.popups;

/// <summary>
/// The upgrades and bonus windows as the town builds them, over the economy rig's services, in a gameplay context of
/// their own; the icons are left out, so that no art is painted.
/// </summary>
internal sealed class PopupRig
{
    private PopupRig(EconomyRig economy)
    {
        Economy = economy;
        var runtime = economy.Harness.Runtime;
        // The interface lays out and gathers the windows for drawing each frame, as the game's does.
        _ = new UserInterface(runtime, new InputState(runtime, new ScriptedInputSource { ScreenHeight = 960 }), new RenderPipeline(runtime, new HeadlessRenderer(540, 960)));
        // Kept inactive until the end of the constructor, so that no component wakes before its
        // dependencies are injected.
        var scene = new GameObject(runtime, "Gameplay", active: false);
        var managers = scene.CreateChild("Managers");
        Views = managers.AddComponent<GameplayViewManager>();
        Sprites = managers.AddComponent<SpritesManager>();
        // The same instance serves as the coin resource, as the one entry in the resource list and
        // as an item of the bonus inventory.
        var coins = new ResourceData { resourceId = StorageIds.Currencies.Coins };
        Resources = managers.AddComponent(new ResourcesManager { coinResource = coins, allResources = { coins } });
        var pools = scene.CreateChild("Pools");
        var uiPool = pools.AddComponent(new UIPoolManager { rootObject = pools.Transform });
        var resourcesPool = pools.AddComponent<ResourcesPoolManager>();
        var canvas = managers.CreateChild("Popups");
        canvas.AddComponent(new RectTransform());
        canvas.AddComponent(new Canvas());
        Upgrades = PopupTemplates.GlobalUpgrades(canvas.Transform);
        Bonuses = PopupTemplates.PermanentBonus(canvas.Transform, [coins, new ResourceData { resourceId = "Sardine" }]);

        var context = new DiContainer(runtime, "Gameplay");
        context.BindInstance(economy.Bus);
        context.BindInstance(economy.Storage);
        context.BindInstance(economy.GlobalUpgrades);
        context.BindInstance(economy.Bonuses);
        context.BindInstance(economy.Features);
        context.BindSceneInstance(Views);
        context.BindSceneInstance(Sprites);
        context.BindSceneInstance(Resources);
        context.BindSceneInstance(uiPool);
        context.BindSceneInstance(resourcesPool);
        // The order matters: all bindings come first, then Build, then injection into the finished
        // object tree, and activation last.
        context.Build();
        context.InjectGameObject(scene);
        scene.SetActive(true);
    }

    public EconomyRig Economy { get; }

    public GameplayViewManager Views { get; }

    public SpritesManager Sprites { get; }

    public ResourcesManager Resources { get; }

    public GlobalUpgradesViewController Upgrades { get; }

    public PermanentBonusViewController Bonuses { get; }

    /// <summary>
    /// Loading the economy is asynchronous and a constructor cannot await, so rigs are made here.
    /// </summary>
    public static async Task<PopupRig> Create(params (string Path, string Json)[] files) => new(await EconomyRig.Load(files));

    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++) Economy.Harness.Runtime.Step(1f / 60f);
    }

    /// <summary>Opens a window and lets its opening animation play out.</summary>
    public void Open<T>() where T : UIView
    {
        Views.SwitchInView<T>(false);
        // Forty frames of 1/60 s are about 0.67 s of game time.
        Frame(40);
    }

    /// <summary>
    /// Builds a new list on each read, so a list taken before a purchase does not follow later
    /// changes.
    /// </summary>
    public IReadOnlyList<string> RowTitles => [.. Upgrades.CurrentUpgrades.Select(row => row.titleLabel.Value)];
}
