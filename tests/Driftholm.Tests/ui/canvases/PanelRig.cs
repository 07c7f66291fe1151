/*
 * Builds the small scene in which the canvas tests run a panel: a camera, a world-space canvas
 * with a background image, and one button. The constructor attaches the caller's panel, lets the
 * callback fill the panel's fields, then constructs and activates it. Tests drive the result with
 * Tap and read the outcome from Shown.
 */
using System.Numerics;
using Core.UI.Components;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.UI;

namespace Driftholm.Tests.ui.canvases;

/// <summary>
/// A world-space panel of 4 x 4 units at the origin, seen by a camera of size 5 on a 540 x 960 screen (96 pixels a
/// unit): the panel covers x 78..462 and y 288..672 in screen pixels, its button x 174..366 and y 336..432.
/// </summary>
internal sealed class PanelRig
{
    /// <summary>
    /// Centre of the button: (174 + 366) / 2 = 270 and (336 + 432) / 2 = 384. The other points keep
    /// this x: y 600 is above the button but inside the panel, y 820 is past the panel's top edge
    /// at 672.
    /// </summary>
    public static readonly Vector2 OnButton = new(270f, 384f);
    public static readonly Vector2 OnBackground = new(270f, 600f);
    public static readonly Vector2 Outside = new(270f, 820f);

    public PanelRig(GameplayCanvas panel, Action<PanelRig>? configure = null)
    {
        var camera = new GameObject(Ui.Runtime, "Camera").AddComponent(new Camera { OrthographicSize = 5f });
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var gameplay = new GameObject(Ui.Runtime, "Gameplay", active: false).AddComponent(new GameplayManager { _camera = camera });

        var root = new GameObject(Ui.Runtime, "Panel", active: false);
        var rootRect = root.AddComponent(new RectTransform { SizeDelta = new Vector2(4f, 4f) });
        Canvas = root.AddComponent(new Canvas { RenderMode = RenderMode.WorldSpace });
        Group = root.AddComponent(new CanvasGroup());
        root.AddComponent(new Image());
        var button = new GameObject(Ui.Runtime, "Button");
        button.Transform.SetParent(root.Transform, worldPositionStays: false);
        // Placed from the panel's lower-left corner: the offset (1, 0.5) is 96 by 48 pixels, so
        // the button starts at 78 + 96 = 174 and 288 + 48 = 336.
        button.AddComponent(new RectTransform
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = Vector2.Zero,
            Pivot = Vector2.Zero,
            AnchoredPosition = new Vector2(1f, 0.5f),
            SizeDelta = new Vector2(2f, 1f),
        });
        button.AddComponent(new Image());
        Label = button.AddComponent(new Text());
        Button = button.AddComponent(new HoldableButton());

        panel.canvas = Canvas;
        panel.canvasGroup = Group;
        panel.autoHideCanvas = true;
        // A world canvas does not lay its elements out every frame; these were given their layout before they were attached.
        rootRect.Sync();
        Panel = root.AddComponent(panel);
        // Runs after the rig's own properties are set and before Construct and activation, so the
        // callback can hand Button and Label to the panel in time.
        configure?.Invoke(this);
        Panel.Construct(gameplay, Ui.Input, Ui.Ui.EventSystem);
        root.SetActive(true);
    }

    public UiRig Ui { get; } = new();

    public Canvas Canvas { get; }

    public CanvasGroup Group { get; }

    public HoldableButton Button { get; }

    public Text Label { get; }

    public GameplayCanvas Panel { get; }

    /// <summary>
    /// Compares with exactly 1, so a half-faded panel counts as not shown.
    /// </summary>
    public bool Shown => Group.Alpha == 1f && Group.Interactable && Group.BlocksRaycasts;

    public Text NewText() => new GameObject(Ui.Runtime, "Text").AddComponent(new Text());

    public Image NewImage() => new GameObject(Ui.Runtime, "Image").AddComponent(new Image());

    public MachineUpgradeBonusCanvas NewBonus()
    {
        var go = new GameObject(Ui.Runtime, "Bonus", active: false);
        var group = go.AddComponent(new CanvasGroup());
        return go.AddComponent(new MachineUpgradeBonusCanvas { canvasGroup = group, bonusText = NewText() });
    }

    public void Tap(Vector2 at)
    {
        Ui.Source.MoveTo(at);
        Ui.Source.Press();
        // The frame between press and release lets the two be handled as separate input steps.
        Ui.Frame();
        Ui.Source.Release();
        Ui.Frame();
    }
}
