/*
 * Puts a sample shop pop-up on screen in two stages. Build creates the camera, water, canvas and
 * the pop-up's object tree straight away, then returns an action that needs the window's host.
 * Running that action creates the user interface from the host's input and pipeline, then asks the
 * view manager to switch in the view by its type. The private helpers each build one part under
 * the transform they are given, and ShopView calls Row and SliderRow for its repeated lines.
 * Nothing here reacts to a purchase: prices, slider values and the coin total are fixed sample
 * data.
 */
using Driftholm.Scenes.Templates;
using System.Numerics;
using Core.UI.Views;
using Driftholm.Art;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Raylib;
using Driftholm.Platform.UI;

namespace WindowTests.Host;

/// <summary>
/// A shop pop-up over the water, built from the theme's pieces on a camera canvas laid out at 1080 x 1920: a coin
/// counter with the inline coin, a panel with a ribbon, a scrolling list of upgrades (prices and buy buttons, the
/// unaffordable ones red and disabled), two sliders, a toggle and two buttons. It slides and fades in through its view
/// manager like a real pop-up.
/// </summary>
public static class UiTestScene
{
    /// <summary>
    /// Rich-text tag joined into label and button strings, so the coin sits inline with the text;
    /// it refers to its picture by name.
    /// </summary>
    private const string Coin = "<sprite=\"CoinImage\" sprite name=\"CoinImage\">";

    /// <summary>
    /// Affordable is set by hand, not worked out from Price or from the counter's total. Row uses
    /// it for both the price colour and whether the button can be pressed, so the two agree.
    /// </summary>
    private static readonly (string Letter, string Title, string Description, string Price, bool Affordable, Color Colour)[] Upgrades =
    [
        ("C", "Coffee stand", "Pours twice as fast", "1.2K", true, Theme.WoodLight),
        ("F", "Fish grill", "+25% profit on fish", "4.8K", true, Theme.Coral),
        ("W", "Quick waiters", "Waiters walk faster", "12K", true, Theme.Sea),
        ("P", "New pier", "Room for two stands", "85K", false, Theme.Leaf),
        ("L", "Lighthouse", "Guests come at night", "2.4M", false, Theme.CoinDeep),
        ("B", "Bigger boats", "More guests per trip", "9.9M", false, Theme.SeaDeep),
    ];

    public static Action<RaylibHost> Build(Runtime runtime, ArtLibrary art)
    {
        var camera = new GameObject(runtime, "Camera").AddComponent(new Camera { OrthographicSize = 9.6f, BackgroundColor = Theme.Sea });
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        // Sorting orders set the layers: water at -10, ripples at -9 above it, and the canvas at
        // 10 in front of both.
        new GameObject(runtime, "Water").AddComponent(new SpriteRenderer { Sprite = TestArt.Water(art), SortingOrder = -10 }).Transform.LocalScale = new Vector3(2f, 0.5f, 1f);
        var ripple = TestArt.Ripple(art);
        // Each entry is x, y and a uniform scale, so the last ripple is drawn at 0.8 of its size.
        foreach (var (x, y, s) in new[] { (-3.4f, 7.4f, 1f), (3.2f, -7.9f, 1.2f), (-2.9f, -8.6f, 0.8f) })
        {
            var drop = new GameObject(runtime, "Ripple").AddComponent(new SpriteRenderer { Sprite = ripple, SortingOrder = -9 });
            drop.Transform.Position = new Vector3(x, y, 1f);
            drop.Transform.LocalScale = new Vector3(s, s, 1f);
        }
        // The result is dropped; the call is made for its effect on the art library, before any
        // label using the coin tag is built.
        TestArt.Coin(art);

        var canvasObject = new GameObject(runtime, "Canvas");
        canvasObject.AddComponent(new RectTransform());
        canvasObject.AddComponent(new Canvas { RenderMode = RenderMode.ScreenSpaceCamera, WorldCamera = camera, SortingOrder = 10 });

        CoinCounter(canvasObject.Transform);
        var managerObject = ThemeWidgets.Element(canvasObject.Transform, "Views").Fill();
        // As a scene loads: the tree is built inactive, so the manager finds its views when it wakes.
        managerObject.GameObject.SetActive(false);
        var manager = managerObject.GameObject.AddComponent(new GameplayViewManager());
        // The returned view isn't kept, because the action below reaches it through the manager by
        // type.
        ShopView(managerObject.Transform, art);
        managerObject.GameObject.SetActive(true);
        return host =>
        {
            _ = new UserInterface(runtime, host.Input, host.Pipeline);
            manager.SwitchInView<UiTestView>(instantly: false);
        };
    }

    private static void CoinCounter(Transform canvas)
    {
        var pill = ThemeWidgets.Element(canvas, "Coins").Place(new Vector2(0.5f, 1f), new Vector2(420f, 104f), new Vector2(0f, -56f));
        ThemeWidgets.DropShadow(pill.Transform, Theme.Pill, 8f, 24f);
        // Equal and opposite top and bottom insets move the lip down by ButtonLip without changing
        // its height, so it shows beneath the face added after it.
        ThemeWidgets.Shape(pill.Transform, "Lip", Theme.WoodDark, Theme.Pill, new RectOffset(0f, 0f, Theme.ButtonLip, -Theme.ButtonLip));
        ThemeWidgets.Shape(pill.Transform, "Face", Theme.Wood, Theme.Pill);
        ThemeWidgets.Shape(pill.Transform, "Gloss", new Color(1f, 1f, 1f, 0.14f), Theme.Pill, new RectOffset(18f, 18f, 8f, 52f));
        // The non-breaking spaces keep the grouped digits from wrapping apart.
        ThemeWidgets.Label(pill.Transform, Coin + " 1\u00A0250\u00A0000", Theme.HeadingSize, Theme.Cream);
    }

    private static UiTestView ShopView(Transform parent, ArtLibrary art)
    {
        var root = ThemeWidgets.Element(parent, "Shop").Fill();
        root.GameObject.AddComponent(new CanvasGroup());
        // The fade sits on the root, which holds both veil and panel, while the slide below is on
        // the panel alone, so the veil does not travel with it.
        root.GameObject.AddComponent(new FadeUIAnimation { animationTime = 0.25f });
        // A veil dims the town behind the pop-up and takes the taps that miss it.
        root.GameObject.AddComponent(new Image { Color = new Color(0.05f, 0.14f, 0.2f, 0.35f) });

        var panel = ThemeWidgets.Panel(root.Transform, "Panel").Place(new Vector2(0.5f, 0.5f), new Vector2(940f, 1400f), new Vector2(0f, -70f));
        panel.GameObject.AddComponent(new VerticalSlideUIAnimation { animationTime = 0.3f, direction = VerticalSlideDirection.Upwards });
        ThemeWidgets.Ribbon(panel.Transform, "Harbour shop", 560f);
        ThemeWidgets.Label(panel.Transform, "Upgrade your floating town", Theme.CaptionSize, Theme.InkSoft, TextAnchor.UpperCenter, new RectOffset(40f, 40f, 86f, 0f));

        var list = ThemeWidgets.ScrollList(panel.Transform, "Upgrades", out var content);
        // Insets run left, right, top, bottom. In the 1400-high panel the list spans 150 to 880,
        // leaving 730 for six 168-high cards (1008 before spacing), so it has to scroll.
        list.GetComponent<RectTransform>()!.Fill(new RectOffset(44f, 44f, 150f, 520f));
        // Rows go under the content object handed back by ScrollList, not under the list itself.
        foreach (var upgrade in Upgrades) Row(content.Transform, upgrade);

        // This spans 905 to 1200 of the panel, 295 high. Two 84-high sliders, the 96-high toggle
        // and two gaps of 6 need 276, so another row would not fit without moving the buttons,
        // which start at 1212.
        var settings = ThemeWidgets.Element(panel.Transform, "Settings").Fill(new RectOffset(56f, 56f, 905f, 200f));
        settings.GameObject.AddComponent(new VerticalLayoutGroup { Spacing = 6f, ChildControlWidth = true, ChildControlHeight = true, ChildForceExpandHeight = false });
        SliderRow(settings.Transform, "Music", 0.7f);
        SliderRow(settings.Transform, "Sounds", 0.35f);
        ThemeWidgets.Toggle(settings.Transform, "Notifications", "Notify me when the boats return", isOn: true, art).GetComponent<RectTransform>()!.Sized(preferredHeight: 96f);

        var buttons = ThemeWidgets.Element(panel.Transform, "Buttons").Fill(new RectOffset(64f, 64f, 1212f, 72f));
        buttons.GameObject.AddComponent(new HorizontalLayoutGroup { Spacing = 40f, ChildControlWidth = true, ChildControlHeight = true });
        ThemeWidgets.Button(buttons.Transform, "Close", "Close", ThemeButtonStyle.Danger, Theme.BodySize);
        ThemeWidgets.Button(buttons.Transform, "Claim", "Claim " + Coin + " 500", ThemeButtonStyle.Primary, Theme.BodySize);

        var view = root.GameObject.AddComponent(new UiTestView { isPopup = true, isBlocking = true });
        var sequence = root.GameObject.AddComponent(new UIAnimationSequence());
        // One sequence serves both showing and hiding.
        view.displayUIAnimationSequence = sequence;
        view.hideUIAnimationSequence = sequence;
        return view;
    }

    /// <summary>
    /// Builds one upgrade card. Text keeps 156 clear on the left for the medallion and 250 on the
    /// right for the price and button. In the 168-high card the title ends at 84 and the
    /// description starts at 92.
    /// </summary>
    private static void Row(Transform content, (string Letter, string Title, string Description, string Price, bool Affordable, Color Colour) upgrade)
    {
        var card = ThemeWidgets.Card(content, upgrade.Title, 168f);
        ThemeWidgets.Medallion(card.Transform, upgrade.Letter, upgrade.Colour, 108f);
        ThemeWidgets.Label(card.Transform, upgrade.Title, Theme.BodySize, Theme.Ink, TextAnchor.LowerLeft, new RectOffset(156f, 250f, 24f, 84f));
        ThemeWidgets.Label(card.Transform, upgrade.Description, Theme.CaptionSize, Theme.InkSoft, TextAnchor.UpperLeft, new RectOffset(156f, 250f, 92f, 20f));
        // Moving AnchorMin to the right edge turns the full-width label into a column measured
        // from that edge.
        ThemeWidgets.Label(card.Transform, Coin + " " + upgrade.Price, Theme.LabelSize, upgrade.Affordable ? Theme.PriceAffordable : Theme.PriceUnaffordable,
            TextAnchor.MiddleCenter, new RectOffset(0f, 22f, 14f, 96f)).RectTransform.AnchorMin = new Vector2(1f, 0f);
        // Takes the card's last child, which is the price label just added, so this must run
        // before the Buy button is created.
        var price = card.Transform.Children[^1].GameObject.GetComponent<RectTransform>()!;
        // With the right inset of 22, a left offset of -214 gives a width of 192, the same as the
        // button below.
        price.OffsetMin = new Vector2(-214f, 96f);
        var buy = ThemeWidgets.Button(card.Transform, "Buy", "Buy", ThemeButtonStyle.Primary);
        buy.GetComponent<RectTransform>()!.Place(new Vector2(1f, 0f), new Vector2(192f, 74f), new Vector2(-22f, 24f), new Vector2(1f, 0f));
        buy.Interactable = upgrade.Affordable;
    }

    /// <summary>
    /// Lays out a label and slider side by side; the fixed preferred height is for the parent's
    /// vertical layout group.
    /// </summary>
    private static void SliderRow(Transform parent, string label, float value)
    {
        var row = ThemeWidgets.Element(parent, label).Sized(preferredHeight: 84f);
        ThemeWidgets.Label(row.Transform, label, Theme.BodySize, Theme.Ink, TextAnchor.MiddleLeft, new RectOffset(12f, 0f, 0f, 0f)).RectTransform.AnchorMax = new Vector2(0.3f, 1f);
        var slider = ThemeWidgets.Slider(row.Transform, label + " slider", value);
        slider.GetComponent<RectTransform>()!.Fill();
        // Set after Fill so that it narrows the filled rectangle: the slider starts at 30% of the
        // width, where the label's AnchorMax ends.
        slider.GetComponent<RectTransform>()!.AnchorMin = new Vector2(0.3f, 0f);
    }
}
