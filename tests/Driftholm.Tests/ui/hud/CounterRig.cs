/*
 * Sets up the coin counter with a wallet, a signal bus, an icon pool and, on request, a coin
 * trail, without loading the game's scene. Objects are wired while the HUD is inactive and
 * activated together at the end of the constructor. Tests then change the wallet with Earn or Pay,
 * advance time with Frame or Seconds, and read the counter's text, its colour and the icons in
 * flight.
 */
using System.Numerics;
using Core.Managers;
using Core.Managers.Pooling;
using Core.UI.Components;
using Driftholm.Platform;
using Driftholm.Platform.Injection;
using Driftholm.Platform.Signals;
using Driftholm.Platform.UI;
using Driftholm.Tests.Gameplay.Resources;
using OrvaneFramework.Controllers.Gameplay;
using OrvaneFramework.Managers.Gameplay.Storage;

namespace Driftholm.Tests.ui.hud;

/// <summary>The coin counter over a wallet, with a coin trail of pooled icons registered the way the scene does it.</summary>
internal sealed class CounterRig
{
    public CounterRig(bool withTrail = true, double coins = 0)
    {
        Ui = new UiRig();
        var container = new DiContainer(Runtime);
        container.Build();
        Bus = GameBus.Create();
        Storage = new StorageManager(Bus);
        // Added before the counter exists, so the opening balance is not a gain for it to animate.
        if (coins > 0) Storage.AddResources(StorageIds.Currencies.Coins, coins);

        var pools = new GameObject(Runtime, "Pools", active: false);
        Pool = pools.AddComponent(new UIPoolManager());
        Pool.Construct(container);
        pools.SetActive(true);

        var hud = UiRig.Element(Ui.Canvas.Transform, "HUD", active: false);
        Target = UiRig.Element(hud.Transform, "Coin icon");
        Target.AnchorMin = Target.AnchorMax = new Vector2(0.5f, 1f);
        Target.SizeDelta = new Vector2(60f, 60f);
        var text = UiRig.Element(hud.Transform, "Amount").GameObject.AddComponent(new Text());
        Counter = hud.GameObject.AddComponent(new HUDCurrencyDisplay { amountText = text, defaultColor = Color.White, greenColor = Green });
        Counter.Construct(Trails, Storage, Bus);
        // Without this block no trail is registered with Trails, and the counter has to count up
        // by itself.
        if (withTrail)
        {
            var trailObject = UiRig.Element(hud.Transform, "Trail");
            Trail = trailObject.GameObject.AddComponent(new IconTrail { imageToSpawn = Icon, target = Target });
            Trail.Construct(Pool);
            var registration = trailObject.GameObject.AddComponent(new TrailUIViewController { coinsTrail = Trail });
            registration.Construct(Trails);
        }
        // Activation comes after the Construct calls, so components start with their dependencies
        // and fields in place; the frame that follows lets them settle before a test looks.
        hud.GameObject.SetActive(true);
        Frame();
    }

    public static readonly Color Green = new(0f, 1f, 0f, 1f);

    /// <summary>
    /// The factory builds each coin in the runtime it is given, which lets separate rigs share this
    /// one static prefab.
    /// </summary>
    public static readonly Prefab Icon = new("Coin", runtime =>
    {
        var icon = new GameObject(runtime, "Coin", active: false);
        icon.AddComponent(new RectTransform { SizeDelta = new Vector2(40f, 40f) });
        icon.AddComponent(new Image());
        return icon;
    });

    public UiRig Ui { get; }

    public Runtime Runtime => Ui.Runtime;

    public SignalBus Bus { get; }

    public StorageManager Storage { get; }

    public UIPoolManager Pool { get; }

    public TrailUIManager Trails { get; } = new();

    public RectTransform Target { get; }

    public HUDCurrencyDisplay Counter { get; }

    public IconTrail? Trail { get; }

    public string Text => Counter.amountText.Value;

    public Color TextColor => Counter.amountText.Color;

    /// <summary>Icons of the trail now on screen.</summary>
    public int IconsShown => Trail!.Transform.Children.Count(c => c.GameObject.ActiveSelf && c.GameObject.GetComponent<Image>()!.Enabled);

    /// <summary>
    /// Counts active icons even when their image is disabled, unlike IconsShown. Both need a rig
    /// built with a trail, since Trail is null otherwise.
    /// </summary>
    public int IconsOut => Trail!.Transform.Children.Count(c => c.GameObject.ActiveSelf);

    /// <summary>
    /// A source marks the place the gain comes from, where a trail can start; null means a gain
    /// without a place.
    /// </summary>
    public void Earn(double amount, Vector3? source = null) => Storage.AddResources(StorageIds.Currencies.Coins, amount, source);

    /// <summary>
    /// Asserts that the wallet accepted the payment, so a test that overspends fails here and not
    /// at a later check of the text.
    /// </summary>
    public void Pay(double amount) => Assert.True(Storage.SubtractResource(StorageIds.Currencies.Coins, amount));

    public void Frame(int count = 1) => Ui.Frame(count);

    /// <summary>
    /// Converts at 60 frames a second, rounded to whole frames: 1.2 s is 72 frames and 0.55 s is
    /// 33.
    /// </summary>
    public void Seconds(float seconds) => Frame((int)MathF.Round(seconds * 60f));
}
