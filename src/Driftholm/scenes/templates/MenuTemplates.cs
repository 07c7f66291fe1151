/*
 * Builds interface trees in code and returns each controller with its widget fields already
 * filled. SettingsView and MenuView both start from PopUp, add a CloseButton and VolumeRows, and
 * end in PopupTemplates.Finish; MenuButton and WelcomeScreen attach their controller directly. No
 * state is kept between calls, so calling a builder twice yields a second, separate tree.
 * Positions are fixed offsets from a panel edge, so changing one height means checking the
 * elements below it.
 */
using System.Numerics;
using Core.Localization;
using Core.UI.Components;
using Core.UI.Views;
using Driftholm.Art;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.UI;
using OrvaneFramework;
using OrvaneFramework.Controllers.Gameplay.Settings;
using OrvaneFramework.Controllers.Lobby.Menu;

namespace Driftholm.Scenes.Templates;

/// <summary>
/// The settings pop-up of the town, the lobby's menu button and menu, and the welcome screen, built from the theme's
/// pieces on camera canvases laid out at 1080 x 1920. Every panel stays under 1 000 units tall so it also fits a
/// landscape window.
/// </summary>
public static class MenuTemplates
{
    /// <summary>Addresses of the legal pages opened from the town's settings and pause views.</summary>
    public const string TermsOfServiceUrl = "https://driftholm.example/terms";

    public const string PrivacyPolicyUrl = "https://driftholm.example/privacy";

    /// <summary>
    /// These are lookup keys, not captions: Translation.Translate turns them into text once, while
    /// a view is built, so a renamed key must match the translations.
    /// </summary>
    public const string MusicKey = "settings:music";
    public const string SoundsKey = "settings:sounds";
    public const string TermsKey = "settings:terms";
    public const string PrivacyKey = "settings:privacy";
    public const string ExitKey = "settings:exit";
    public const string ReadKey = "welcome:screen:read";

    /// <summary>
    /// Width of the settings and menu pop-ups, leaving 110 units at each side of the 1080 layout.
    /// Inner widths are subtracted from it: 764 for the legal links, 740 for the volume rows, 700
    /// for the menu's buttons.
    /// </summary>
    private const float PanelWidth = 860f;

    /// <summary>A camera canvas over <paramref name="parent"/>, drawn above canvases of a lower order.</summary>
    public static RectTransform Canvas(GameObject parent, string name, Camera camera, int sortingOrder)
    {
        var canvas = parent.CreateChild(name).AddComponent(new RectTransform());
        canvas.GameObject.AddComponent(new Canvas { RenderMode = RenderMode.ScreenSpaceCamera, WorldCamera = camera, SortingOrder = sortingOrder });
        return canvas;
    }

    /// <summary>Pop-ups join their view manager's object; a manager that is not on a canvas gets one for its pop-ups.</summary>
    public static Transform PopUpParent(ViewManager manager, Camera camera) =>
        manager.GameObject.GetComponentInParent<Canvas>() is null
            ? Canvas(manager.GameObject, "Pop-ups", camera, sortingOrder: 60).Transform
            : manager.Transform;

    /// <summary>
    /// From the top of the 820-unit panel, the sliders use 120 to 420 and the links 440 to 550;
    /// Exit, anchored to the bottom, covers 636 to 756.
    /// </summary>
    public static SettingsViewController SettingsView(Transform parent)
    {
        var (root, panel) = PopUp(parent, "Settings", 820f);
        ThemeWidgets.Ribbon(panel.Transform, Translation.Translate(MenuController.HeaderKey), 520f);
        var closeButton = CloseButton(panel.Transform);
        var (music, sounds) = VolumeRows(panel.Transform, top: 120f);

        var links = ThemeWidgets.Element(panel.Transform, "Legal").Place(new Vector2(0.5f, 1f), new Vector2(PanelWidth - 96f, 110f), new Vector2(0f, -440f), new Vector2(0.5f, 1f));
        // The group sets the size of its children, so the two buttons get no Place call; they
        // divide the 764 units less one gap.
        links.GameObject.AddComponent(new HorizontalLayoutGroup { Spacing = Theme.SpaceMedium, ChildControlWidth = true, ChildControlHeight = true });
        var terms = ThemeWidgets.Button(links.Transform, "Terms of service", Translation.Translate(TermsKey), ThemeButtonStyle.Secondary, Theme.LabelSize);
        var privacy = ThemeWidgets.Button(links.Transform, "Privacy policy", Translation.Translate(PrivacyKey), ThemeButtonStyle.Secondary, Theme.LabelSize);

        var exit = ThemeWidgets.Button(panel.Transform, "Exit", Translation.Translate(ExitKey), ThemeButtonStyle.Danger, Theme.BodySize);
        exit.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(480f, 120f), new Vector2(0f, 64f), new Vector2(0.5f, 0f));

        return PopupTemplates.Finish(root, new SettingsViewController
        {
            closeButton = closeButton,
            musicSlider = music,
            soundsSlider = sounds,
            termsOfServiceButton = terms,
            privacyPolicyButton = privacy,
            exitButton = exit,
            termsOfServiceUrl = TermsOfServiceUrl,
            privacyPolicyUrl = PrivacyPolicyUrl,
        });
    }

    /// <summary>A round wooden button with three bars, at the top right of the safe area.</summary>
    public static MenuButtonController MenuButton(Transform canvas)
    {
        // The button hangs from this element rather than from the canvas, so it follows the
        // scaler's changes at top and bottom.
        var safe = ThemeWidgets.Element(canvas, "Safe area").Fill();
        safe.GameObject.AddComponent(new SafeAreaScaler { conformTop = true, conformBottom = true });
        var button = ThemeWidgets.Button(safe.Transform, "Menu button", "", ThemeButtonStyle.Wood);
        button.GetComponent<RectTransform>()!.Place(new Vector2(1f, 1f), new Vector2(136f, 136f), new Vector2(-40f, -40f));
        // First throws if no child is named Face, so this relies on the name ThemeWidgets.Button
        // gives it. As children of the face, the bars move with it.
        var face = button.Transform.Children.First(c => c.GameObject.Name == "Face");
        foreach (var (y, name) in new[] { (-30f, "Bar top"), (0f, "Bar middle"), (30f, "Bar bottom") })
        {
            var bar = ThemeWidgets.Element(face, name).Place(new Vector2(0.5f, 0.5f), new Vector2(64f, 12f), new Vector2(0f, y));
            bar.GameObject.AddComponent(new Image { Color = Theme.Cream, CornerRadius = Theme.Pill, RaycastTarget = false });
        }
        return button.GameObject.AddComponent<MenuButtonController>();
    }

    /// <summary>
    /// Header and button captions start empty, and the controller receives their Text components.
    /// The sliders end at 420, Rate us covers 440 to 556 and difficulty 600 to 716. Unlike in
    /// SettingsView, the close cross itself serves as exitButton.
    /// </summary>
    public static MenuController MenuView(Transform parent)
    {
        var (root, panel) = PopUp(parent, "Menu", 820f);
        var header = ThemeWidgets.Ribbon(panel.Transform, "", 520f);
        var close = CloseButton(panel.Transform);
        var (music, sounds) = VolumeRows(panel.Transform, top: 120f);

        var rateUs = ThemeWidgets.Button(panel.Transform, "Rate us", "", ThemeButtonStyle.Primary, Theme.BodySize);
        rateUs.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1f), new Vector2(PanelWidth - 160f, 116f), new Vector2(0f, -440f), new Vector2(0.5f, 1f));
        var difficulty = ThemeWidgets.Button(panel.Transform, "Change difficulty", "", ThemeButtonStyle.Secondary, Theme.BodySize);
        difficulty.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1f), new Vector2(PanelWidth - 160f, 116f), new Vector2(0f, -600f), new Vector2(0.5f, 1f));

        return PopupTemplates.Finish(root, new MenuController
        {
            headerText = header,
            musicSlider = music,
            soundsSlider = sounds,
            rateUsButton = rateUs,
            rateUsButtonText = LabelOf(rateUs),
            exitButton = close,
            changeDifficultyButton = difficulty,
            changeDifficultyButtonText = LabelOf(difficulty),
        });
    }

    /// <summary>The welcome card: two toggles to accept, each with a link to its page, and Play or the hint below.</summary>
    public static WelcomeScreenHUDController WelcomeScreen(Transform canvas, ArtLibrary art, bool privacyAccepted = false, bool termsAccepted = false)
    {
        // Sized without PanelWidth: 940 of 1080 leaves 70 at each side. From the top, the rows
        // cover 150 to 330 and 360 to 540, and the bottom area 620 to 840 of the 900.
        var panel = ThemeWidgets.Panel(canvas, "Welcome").Place(new Vector2(0.5f, 0.5f), new Vector2(940f, 900f), new Vector2(0f, -20f));
        var header = ThemeWidgets.Ribbon(panel.Transform, "", 720f);

        var (ppToggle, ppLabel, ppButton) = AcceptRow(panel.Transform, art, "Privacy policy", top: 150f, privacyAccepted);
        var (tosToggle, tosLabel, tosButton) = AcceptRow(panel.Transform, art, "Terms of service", top: 360f, termsAccepted);

        // Play and the hint overlap in this area, so they can be read only one at a time; this
        // method hides neither.
        var bottom = ThemeWidgets.Element(panel.Transform, "Bottom").Place(new Vector2(0.5f, 0f), new Vector2(820f, 220f), new Vector2(0f, 60f), new Vector2(0.5f, 0f));
        var play = ThemeWidgets.Button(bottom.Transform, "Play", "", ThemeButtonStyle.Primary, Theme.TitleSize);
        play.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(520f, 150f));
        var info = ThemeWidgets.Label(bottom.Transform, "", Theme.BodySize, Theme.InkSoft, TextAnchor.MiddleCenter, new RectOffset(20f, 20f, 0f, 0f));

        return panel.GameObject.AddComponent(new WelcomeScreenHUDController
        {
            headerText = header,
            ppToggle = ppToggle,
            ppButton = ppButton,
            ppLabelText = ppLabel,
            tosToggle = tosToggle,
            tosButton = tosButton,
            tosLabelText = tosLabel,
            playButton = play,
            playButtonText = LabelOf(play),
            infoText = info,
        });
    }

    /// <summary>A toggle whose label wraps over two lines, and a small link to the page it accepts.</summary>
    private static (Toggle Toggle, Text Label, Button Link) AcceptRow(Transform panel, ArtLibrary art, string name, float top, bool isOn)
    {
        var row = ThemeWidgets.Element(panel, name).Place(new Vector2(0.5f, 1f), new Vector2(840f, 180f), new Vector2(0f, -top), new Vector2(0.5f, 1f));
        ThemeWidgets.Shape(row.Transform, "Card", Theme.Parchment, Theme.CardRadius);
        var toggle = ThemeWidgets.Toggle(row.Transform, "Toggle", "", isOn, art);
        // Insets of 16 and 236 leave the toggle 588 of the row's 840 units; the strip on the right
        // holds the 188-wide link, set in by 22.
        toggle.GetComponent<RectTransform>()!.Fill(new RectOffset(16f, 236f, 0f, 0f));
        // The toggle's caption is empty, but its Text must exist all the same, or setting the font
        // size throws on null. Inactive children are searched too.
        var label = toggle.GameObject.GetComponentInChildren<Text>(includeInactive: true)!;
        label.FontSize = Theme.LabelSize;
        var link = ThemeWidgets.Button(row.Transform, "Read", Translation.Translate(ReadKey), ThemeButtonStyle.Secondary, Theme.LabelSize);
        link.GetComponent<RectTransform>()!.Place(new Vector2(1f, 0.5f), new Vector2(188f, 96f), new Vector2(-22f, 0f));
        return (toggle, label, link);
    }

    private static (RectTransform Root, RectTransform Panel) PopUp(Transform parent, string name, float height)
    {
        var root = ThemeWidgets.Element(parent, name).Fill();
        // The group sits on the root, so its alpha covers veil and panel together; the slide is on
        // the panel alone and leaves the veil in place.
        root.GameObject.AddComponent(new CanvasGroup());
        root.GameObject.AddComponent(new FadeUIAnimation { animationTime = 0.25f });
        // A veil dims the town behind the pop-up and takes the taps that miss it.
        root.GameObject.AddComponent(new Image { Color = new Color(0.05f, 0.14f, 0.2f, 0.45f) });
        // Lowered by 30, an 820-unit panel reaches 380 above the centre and 440 below. The close
        // button adds 70 at the top, making 890 in all.
        var panel = ThemeWidgets.Panel(root.Transform, "Panel").Place(new Vector2(0.5f, 0.5f), new Vector2(PanelWidth, height), new Vector2(0f, -30f));
        panel.GameObject.AddComponent(new VerticalSlideUIAnimation { animationTime = 0.3f, direction = VerticalSlideDirection.Upwards });
        return (root, panel);
    }

    private static Button CloseButton(Transform panel)
    {
        var close = ThemeWidgets.Button(panel, "Close", "×", ThemeButtonStyle.Danger, Theme.TitleSize);
        // The pivot is the button's middle, so it straddles the corner: half of 104 is 52, which
        // with the offsets of 18 puts it 34 past the right edge and 70 above the top.
        close.GetComponent<RectTransform>()!.Place(new Vector2(1f, 1f), new Vector2(104f, 104f), new Vector2(-18f, 18f), new Vector2(0.5f, 0.5f));
        return close;
    }

    /// <summary>Music and sounds: a label over each slider, from <paramref name="top"/> down.</summary>
    private static (Slider Music, Slider Sounds) VolumeRows(Transform panel, float top)
    {
        Slider Row(string name, string key, float y)
        {
            var row = ThemeWidgets.Element(panel, name).Place(new Vector2(0.5f, 1f), new Vector2(PanelWidth - 120f, 150f), new Vector2(0f, -y), new Vector2(0.5f, 1f));
            ThemeWidgets.Label(row.Transform, Translation.Translate(key), Theme.BodySize, Theme.Ink, TextAnchor.UpperLeft, new RectOffset(8f, 0f, 0f, 0f));
            var slider = ThemeWidgets.Slider(row.Transform, name + " slider", 0.5f);
            // The top 60 units stay free for the label, leaving 90 for the slider.
            slider.GetComponent<RectTransform>()!.Fill(new RectOffset(0f, 0f, 60f, 0f));
            return slider;
        }

        // The second row starts where the first ends: a top of 120 gives 120 to 270 and 270 to
        // 420. Both callers place their next element at 440, so a taller row means moving those
        // too.
        return (Row("Music", MusicKey, top), Row("Sounds", SoundsKey, top + 150f));
    }

    /// <summary>
    /// Takes the first Text under the button, active or not. The ! checks nothing at run time, so a
    /// button without a Text would put null in the controller's field.
    /// </summary>
    private static Text LabelOf(Button button) => button.GameObject.GetComponentInChildren<Text>(includeInactive: true)!;
}
