using System.Numerics;
using Core.UI.Components;
using Driftholm.Art;
using Driftholm.Platform;
using Driftholm.Platform.UI;

namespace Driftholm.Scenes.Templates;

/// <summary>The pieces the world panels share: a scaled world canvas, a green price button and a progress bar.</summary>
internal static class PanelParts
{
    /// <summary>
    /// Canvas units in one world unit: the gameplay camera shows about 20 units across, so the theme's measures, made
    /// for a 1080-wide screen, read at the same size on a panel as on the interface.
    /// </summary>
    public const float UnitsPerWorldUnit = 54f;

    /// <summary>An inactive world canvas under <paramref name="parent"/>, sized in canvas units; <see cref="Open"/> finishes it.</summary>
    public static RectTransform Root(GameObject parent, string name, Vector3 localPosition, Vector2 size, Vector2 pivot, int sortingOrder, out Canvas canvas, out CanvasGroup group, float unitsPerWorldUnit = UnitsPerWorldUnit)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var gameObject = parent.CreateChild(name, localPosition, active: false);
        gameObject.Transform.LocalScale = new Vector3(1f / unitsPerWorldUnit, 1f / unitsPerWorldUnit, 1f);
        var rect = gameObject.AddComponent(new RectTransform());
        rect.Pivot = pivot;
        rect.SizeDelta = size;
        canvas = gameObject.AddComponent(new Canvas { RenderMode = RenderMode.WorldSpace, SortingOrder = sortingOrder });
        group = gameObject.AddComponent(new CanvasGroup());
        return rect;
    }

    /// <summary>
    /// Lays the finished tree out and wakes the panel on it. A world canvas does not place its elements each frame,
    /// so they are placed here once, before the first frame draws them.
    /// </summary>
    public static T Open<T>(RectTransform root, T panel) where T : Component
    {
        root.Sync();
        root.GameObject.AddComponent(panel);
        root.GameObject.SetActive(true);
        return panel;
    }

    /// <summary>A raised green button carrying a cream price pill; its label is the price, coloured by the panel.</summary>
    public static T PriceButton<T>(Transform parent, string name, TownArt art, out Text price, out RectTransform pill) where T : Button, new()
    {
        var root = ThemeWidgets.Element(parent, name);
        var (faceColor, lipColor) = ThemeButtonLook.Colors(ThemeButtonStyle.Primary);
        ThemeWidgets.DropShadow(root.Transform, Theme.ButtonRadius, 10f, 22f, 0.8f);
        var lip = ThemeWidgets.Shape(root.Transform, "Lip", lipColor, Theme.ButtonRadius, new RectOffset(0f, 0f, Theme.ButtonLip, -Theme.ButtonLip));
        var face = ThemeWidgets.Shape(root.Transform, "Face", faceColor, Theme.ButtonRadius);
        ThemeWidgets.Shape(root.Transform, "Gloss", new Color(1f, 1f, 1f, 0.2f), Theme.ButtonRadius - 6f, new RectOffset(8f, 8f, 6f, 0f)).RectTransform.AnchorMin = new Vector2(0f, 0.55f);
        pill = ThemeWidgets.Element(root.Transform, "Pill").Fill(new RectOffset(16f, 16f, 12f, 12f));
        pill.GameObject.AddComponent(new Image { Sprite = art.PricePill, RaycastTarget = false });
        price = ThemeWidgets.Label(pill.Transform, "", Theme.HeadingSize, Theme.PriceAffordable, inset: new RectOffset(10f, 10f, 0f, 6f));
        // An invisible face on the root takes the taps for the whole button.
        root.GameObject.AddComponent(new Image { Color = Color.Clear });
        var button = root.GameObject.AddComponent(new T { TargetGraphic = face, Colors = ColorBlock.Default with { Disabled = Color.White } });
        root.GameObject.AddComponent(new ThemeButtonLook { style = ThemeButtonStyle.Primary, face = face, lip = lip });
        root.GameObject.AddComponent(new ButtonAnimator());
        return button;
    }

    /// <summary>The town's sunken track with its green fill over <paramref name="parent"/>; the fill's amount is the progress.</summary>
    public static Image ProgressBar(Transform parent, TownArt art)
    {
        var back = ThemeWidgets.Element(parent, "Track").Fill();
        back.GameObject.AddComponent(new Image { Sprite = art.ProgressBarBack, RaycastTarget = false });
        // The track's groove sits 6 of its 44 pixels in from each edge.
        var size = back.Size;
        var inset = new RectOffset(size.X * 6f / 260f, size.X * 6f / 260f, size.Y * 6f / 44f, size.Y * 6f / 44f);
        var fill = ThemeWidgets.Element(back.Transform, "Fill").Fill(inset);
        return fill.GameObject.AddComponent(new Image
        {
            Sprite = art.ProgressBarFill,
            Type = ImageType.Filled,
            FillMethod = FillMethod.Horizontal,
            FillAmount = 0f,
            RaycastTarget = false,
        });
    }

    public static RectTransform Rect(this Component component) =>
        component.GetComponent<RectTransform>() ?? throw new InvalidOperationException($"'{component.Name}' has no RectTransform.");

    /// <summary>A small raised pill with a white caption, for the level bonuses.</summary>
    public static Text Tag(Transform parent, Color face, Color lip, float fontSize)
    {
        ThemeWidgets.DropShadow(parent, Theme.Pill, 8f, 18f, 0.8f);
        ThemeWidgets.Shape(parent, "Lip", lip, Theme.Pill, new RectOffset(0f, 0f, 6f, -6f));
        ThemeWidgets.Shape(parent, "Face", face, Theme.Pill);
        ThemeWidgets.Shape(parent, "Gloss", new Color(1f, 1f, 1f, 0.22f), Theme.Pill, new RectOffset(14f, 14f, 6f, 0f)).RectTransform.AnchorMin = new Vector2(0f, 0.55f);
        return ThemeWidgets.Label(parent, "", fontSize, Theme.White);
    }
}
