/*
 * Tests the panels that PanelTemplates builds: their parts are wired, their titles fit, taps
 * arrive, and they show and hide when they should. Each test makes a Rig, which holds a camera, a
 * gameplay manager, a parent object and a UiRig for frames and input, and asks its Build for a
 * panel by kind. To open a panel a test calls its InitializeCanvas; it then taps through
 * ScreenPoint and Tap or runs frames, and reads the outcome from the panel and Rig.Shown.
 */
using System.Numerics;
using System.Reflection;
using Core.Numbers;
using Driftholm.Art;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.UI;
using Driftholm.Scenes.Templates;
using Driftholm.Tests.ui;
using OrvaneFramework.Managers.Gameplay;

namespace Driftholm.Tests.scenes;

public class PanelTemplatesTests
{
    /// <summary>
    /// Registered on first use and shared by the whole class; xunit makes a new instance of the
    /// class for each test case, so an instance field would register the art again every time.
    /// </summary>
    private static readonly Lazy<TownArt> Art = new(() => TownArt.Register(new ArtLibrary()));

    /// <summary>
    /// These strings are matched in Rig.Build, where "unlock" is the default arm: a misspelt kind
    /// would build the unlock panel rather than fail there.
    /// </summary>
    public static TheoryData<string> Kinds => new() { "platform", "upgrade", "stand", "waiter", "order", "unlock" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_built_panel_has_all_its_settings_under_its_canvas_and_starts_hidden(string kind)
    {
        var rig = new Rig();
        var panel = rig.Build(kind);

        // Reflection covers inherited public fields too, so a reference field added to a panel is
        // checked here without a change to the test. Value types are skipped because they cannot
        // be null.
        foreach (var field in panel.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // The badge is optional and the builders add none.
            if (field.FieldType.IsValueType || field.Name == nameof(PlatformUnlockCanvas.notification)) continue;
            var value = field.GetValue(panel);
            Assert.True(value is not null, $"{field.Name} is not set");
            // An array is checked element by element and a single value is wrapped as an array of
            // one, so both take the same path.
            foreach (var item in value as Array ?? new[] { value })
            {
                Assert.NotNull(item);
                // Only components have a place in the hierarchy; sprites and other plain objects
                // need just be set.
                if (item is Component component) Assert.True(component.Transform.IsChildOf(panel.Transform), $"{field.Name} lies outside the panel");
            }
        }
        Assert.Same(rig.Parent.Transform, panel.Transform.Parent);
        Assert.Equal(Rig.Where, panel.Transform.LocalPosition);
        Assert.Same(panel.GameObject, panel.canvas.GameObject);
        Assert.Equal(RenderMode.WorldSpace, panel.canvas.RenderMode);
        // The three panels with a button to tap hide by themselves; the three markers stay until
        // their work is done.
        Assert.Equal(kind is "platform" or "upgrade" or "unlock", panel.autoHideCanvas);
        Assert.False(Rig.Shown(panel));
    }

    /// <summary>Every stand name in both languages, as the panels' titles show them.</summary>
    public static TheoryData<string> StandNames
    {
        get
        {
            var rows = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "Translations", "translations.json")))["Stands"]!;
            var names = new TheoryData<string>();
            foreach (var row in rows)
            {
                names.Add((string)row["En"]!);
                names.Add((string)row["Pl"]!);
            }
            return names;
        }
    }

    [Theory]
    [MemberData(nameof(StandNames))]
    public void A_stand_name_stays_on_its_title_ribbon_as_given(string name)
    {
        var rig = new Rig();
        var sale = (PlatformUnlockCanvas)rig.Build("platform");
        var upgrade = (MachineUpgradeCanvas)rig.Build("upgrade");
        sale.InitializeCanvas((BigDouble)10, name, Art.Value.Stands["P1"], () => { }, () => true);
        upgrade.InitializeCanvas(name, () => { }, () => true);
        // Text is measured after a frame has laid it out, with the names already set.
        rig.Ui.Frame();

        foreach (var title in new[] { sale.standNameLabel, upgrade.machineNameLabel })
        {
            Assert.Equal(name, title.Value);
            // The lower bound of 1 rejects a title that is empty or was not laid out, and the
            // extra 0.5 allows for rounding at the ribbon's edge.
            Assert.InRange(title.TextSize.X, 1f, title.RectTransform.Rect.Width + 0.5f);
            Assert.InRange(title.TextSize.Y, 1f, title.RectTransform.Rect.Height + 0.5f);
        }
    }

    /// <summary>
    /// The flag says whether the tap should also close the panel: buying ends the business of the
    /// two unlock panels, while the upgrade panel stays open for further levels.
    /// </summary>
    [Theory]
    [InlineData("platform", true)]
    [InlineData("unlock", true)]
    [InlineData("upgrade", false)]
    public void A_tap_on_the_button_of_an_open_panel_reaches_its_owner_from_the_first_frame(string kind, bool hides)
    {
        var rig = new Rig();
        var panel = rig.Build(kind);
        var taps = 0;
        Button button;
        switch (panel)
        {
            case PlatformUnlockCanvas platform:
                platform.InitializeCanvas((BigDouble)1250, "Lemonade", Art.Value.Stands["P1"], () => taps++, () => true);
                button = platform.unlockButton;
                // 1250 is a price that needs the short form, so this also checks the number's
                // format: 1250 / 1000 gives 1.25k, after the coin's sprite tag.
                Assert.Equal("<sprite=\"CoinImage\" sprite name=\"CoinImage\"> 1.25k", platform.costLabel.Value);
                break;
            case UnlockMachineCanvas unlock:
                unlock.InitializeCanvas((BigDouble)300, () => taps++);
                button = unlock.unlockButton;
                break;
            default:
                var upgrade = (MachineUpgradeCanvas)panel;
                upgrade.InitializeCanvas("Lemonade", () => taps++, () => true);
                button = upgrade.levelUpButton;
                break;
        }
        Assert.True(Rig.Shown(panel));

        // No frame runs between opening the panel and this tap, so the press falls in the first
        // frame the open panel gets.
        rig.Tap(rig.ScreenPoint(button.GetComponent<RectTransform>()!, new Vector2(0.5f, 0.5f)));

        Assert.Equal(1, taps);
        Assert.Equal(!hides, Rig.Shown(panel));
    }

    [Fact]
    public void The_upgrade_panel_stays_open_on_its_face_hides_on_a_tap_outside_and_keeps_its_bonuses_hidden_until_shown()
    {
        var rig = new Rig();
        var panel = (MachineUpgradeCanvas)rig.Build("upgrade");
        Assert.False(panel.firstBonusCanvas.GameObject.ActiveSelf);
        Assert.False(panel.secondBonusCanvas.GameObject.ActiveSelf);

        // The last argument is asked whether the upgrade can be bought; answering false must
        // disable the button and colour the price, but not keep the panel from opening.
        panel.InitializeCanvas("Lemonade", () => { }, () => false);
        // A point 5% in from the left edge at half height is still on the panel's face, so the tap
        // must not count as one outside.
        rig.Tap(rig.ScreenPoint(panel.canvas.RectTransform, new Vector2(0.05f, 0.5f)));
        Assert.True(Rig.Shown(panel));
        Assert.False(panel.levelUpButton.Interactable);
        Assert.Equal(Theme.PriceUnaffordable, panel.levelUpLabel.Color);

        panel.ShowSecondBonus("+1 stand");
        // ActiveInHierarchy also needs every parent to be active, so this fails if the bonus is
        // switched on inside a hidden branch.
        Assert.True(panel.secondBonusCanvas.GameObject.ActiveInHierarchy);
        Assert.Equal(1f, panel.secondBonusCanvas.canvasGroup.Alpha);
        Assert.Equal("+1 stand", panel.secondBonusCanvas.bonusText.Value);

        // A negative Y lies below the rectangle: -0.3 is 30% of the panel's height under its
        // bottom edge.
        rig.Tap(rig.ScreenPoint(panel.canvas.RectTransform, new Vector2(0.5f, -0.3f)));
        Assert.False(Rig.Shown(panel));
    }

    [Theory]
    [InlineData("stand")]
    [InlineData("waiter")]
    [InlineData("order")]
    public void A_marker_shows_when_started_and_hides_when_done(string kind)
    {
        var rig = new Rig();
        var panel = rig.Build(kind);
        var ends = 0;
        switch (panel)
        {
            case MachineWorkingCanvas working:
                working.InitializeCanvas(1f, () => ends++);
                break;
            case WaiterCanvas waiter:
                waiter.InitializeCanvas(1f, () => ends++);
                break;
            case OrderCanvas order:
                // Only the icon and the amount matter to the bubble here, so the other arguments
                // are left null.
                order.InitializeCanvas(new OrderData(new Item { icon = Art.Value.ItemIcons["P1"] }, 3, null!, null!, null!));
                Assert.Equal("3", order.amountLabel.Value);
                Assert.Same(Art.Value.ItemIcons["P1"], order.itemImage.Sprite);
                break;
        }
        Assert.True(Rig.Shown(panel));

        // At 60 frames a second, 70 frames are about 1.17 seconds, enough to run out the duration
        // of 1 given to the two timed markers.
        rig.Ui.Frame(70);
        if (panel is OrderCanvas done) done.HideCanvas();

        // The order bubble has no timer and takes no callback; it is closed by hand above, so its
        // count stays 0, while a timed marker must report its end exactly once.
        Assert.Equal(kind == "order" ? 0 : 1, ends);
        Assert.False(Rig.Shown(panel));
    }

    /// <summary>The town's camera (18 units high, 540 x 960 pixels) over a parent at the origin, with input and a gameplay manager.</summary>
    private sealed class Rig
    {
        /// <summary>
        /// Away from the origin, so that a builder which ignored the given place would fail the
        /// position check.
        /// </summary>
        public static readonly Vector3 Where = new(1f, 2f, 0f);

        private readonly Camera _camera;
        private readonly GameplayManager _gameplay;

        public Rig()
        {
            // Ui is set by its property initialiser, which runs before this constructor's body, so
            // its runtime is ready for these objects.
            _camera = new GameObject(Ui.Runtime, "Camera").AddComponent(new Camera { OrthographicSize = 18f });
            _camera.Transform.Position = new Vector3(0f, 0f, -10f);
            // Only the camera is set on the manager, and its object is created inactive; a panel
            // that comes to read another of its fields needs that set here too.
            _gameplay = new GameObject(Ui.Runtime, "Gameplay", active: false).AddComponent(new GameplayManager { _camera = _camera });
            Parent = new GameObject(Ui.Runtime, "Owner");
        }

        public UiRig Ui { get; } = new();

        public GameObject Parent { get; }

        /// <summary>
        /// All three values must hold, so a panel part-way through a fade, or one without a canvas
        /// group, counts as not shown.
        /// </summary>
        public static bool Shown(GameplayCanvas panel) => panel.canvasGroup is { Alpha: 1f, Interactable: true, BlocksRaycasts: true };

        public GameplayCanvas Build(string kind)
        {
            var art = Art.Value;
            GameplayCanvas panel = kind switch
            {
                "platform" => PanelTemplates.PlatformUnlock(Parent, art, Where),
                "upgrade" => PanelTemplates.MachineUpgrade(Parent, art, Where),
                "stand" => PanelTemplates.StandProgress(Parent, art, Where, art.ItemIcons["P1"]),
                "waiter" => PanelTemplates.WaiterProgress(Parent, art, Where),
                "order" => PanelTemplates.OrderBubble(Parent, art, Where),
                _ => PanelTemplates.UnlockStand(Parent, art, Where),
            };
            // Hands the panel its collaborators directly, with no container involved; it is done
            // here so that every test gets a panel ready to open.
            panel.Construct(_gameplay, Ui.Input, Ui.Ui.EventSystem);
            return panel;
        }

        /// <summary>The screen pixel over a point of an element's rectangle (0..1 from its bottom left), as laid out now.</summary>
        public Vector2 ScreenPoint(RectTransform rect, Vector2 at)
        {
            var local = rect.Rect;
            // Rect is relative to the element's own origin, so its corner is added first: with X
            // -50 and Width 100, an at.X of 0.5 gives 0, the middle. Values outside 0..1 give
            // points beyond the edges.
            var point = new Vector3(local.X + local.Width * at.X, local.Y + local.Height * at.Y, 0f);
            var world = Vector3.Transform(point, rect.Transform.LocalToWorldMatrix);
            var screen = _camera.WorldToScreenPoint(world, new Vector2(540f, 960f));
            return new Vector2(screen.X, screen.Y);
        }

        /// <summary>
        /// Press and release each get a frame of their own, so the event system sees the button go
        /// down and then up; the click is complete when this returns.
        /// </summary>
        public void Tap(Vector2 at)
        {
            Ui.Source.MoveTo(at);
            Ui.Source.Press();
            Ui.Frame();
            Ui.Source.Release();
            Ui.Frame();
        }
    }
}
