using System.Numerics;
using Core.UI.Components;
using Driftholm.Art;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.UI;

namespace Driftholm.Scenes.Templates;

/// <summary>
/// Builds the theme's pieces of interface from shapes alone (no painted pictures), so every view shares one look:
/// panels with a wooden rim and a soft shadow, raised buttons with a lip, toggles, sliders and scrolling lists.
/// </summary>
public static class ThemeWidgets
{
    public static RectTransform Element(Transform parent, string name)
    {
        return parent.GameObject.CreateChild(name).AddComponent(new RectTransform());
    }

    /// <summary>Anchors an element at one point of its parent, with its size and its offset from there.</summary>
    public static RectTransform Place(this RectTransform rect, Vector2 anchor, Vector2 size, Vector2 position = default, Vector2? pivot = null)
    {
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = pivot ?? anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>Stretches an element over its parent, less <paramref name="inset"/> on each side.</summary>
    public static RectTransform Fill(this RectTransform rect, RectOffset inset = default)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = new Vector2(inset.Left, inset.Bottom);
        rect.OffsetMax = new Vector2(-inset.Right, -inset.Top);
        return rect;
    }

    /// <summary>Gives an element a fixed height (or width) in its parent's layout group.</summary>
    public static RectTransform Sized(this RectTransform rect, float preferredHeight = -1f, float preferredWidth = -1f, float flexibleWidth = -1f)
    {
        rect.GameObject.AddComponent(new LayoutElement { PreferredHeight = preferredHeight, PreferredWidth = preferredWidth, FlexibleWidth = flexibleWidth });
        return rect;
    }

    /// <summary>A shape filling its parent: rounded by <paramref name="radius"/>, blurred by <paramref name="softness"/>.</summary>
    public static Image Shape(Transform parent, string name, Color color, float radius, RectOffset inset = default, float softness = 0f)
    {
        var rect = Element(parent, name).Fill(inset);
        return rect.GameObject.AddComponent(new Image { Color = color, CornerRadius = radius, Softness = softness, RaycastTarget = false });
    }

    /// <summary>A soft shadow under a shape of <paramref name="radius"/>, dropped a little below it.</summary>
    public static Image DropShadow(Transform parent, float radius, float drop = Theme.ShadowDrop, float softness = Theme.ShadowSoftness, float alpha = 1f)
    {
        var spread = softness * 0.25f;
        var shadow = Shape(parent, "Shadow", Theme.Shadow with { A = Theme.Shadow.A * alpha }, radius, new RectOffset(-spread, -spread, drop - spread, -drop - spread), softness);
        return shadow;
    }

    /// <summary>A cream panel with a wooden rim and a soft shadow; content added to the returned element draws on its face.</summary>
    public static RectTransform Panel(Transform parent, string name)
    {
        var root = Element(parent, name);
        DropShadow(root.Transform, Theme.PanelRadius, Theme.ShadowDrop * 1.5f, Theme.ShadowSoftness * 1.6f);
        var rim = Shape(root.Transform, "Rim", Theme.WoodLight, Theme.PanelRadius);
        rim.RaycastTarget = true;
        Shape(root.Transform, "Face", Theme.Cream, Theme.PanelRadius - Theme.RimWidth, RectOffset.All(Theme.RimWidth));
        return root;
    }

    /// <summary>A header ribbon in wood with a title, laid across the top edge of a panel.</summary>
    public static Text Ribbon(Transform panel, string title, float width)
    {
        var ribbon = Element(panel, "Ribbon").Place(new Vector2(0.5f, 1f), new Vector2(width, 104f), new Vector2(0f, 8f), new Vector2(0.5f, 0.5f));
        DropShadow(ribbon.Transform, Theme.Pill, 8f, 20f);
        Shape(ribbon.Transform, "Lip", Theme.WoodDark, Theme.Pill, new RectOffset(0f, 0f, Theme.ButtonLip, -Theme.ButtonLip));
        Shape(ribbon.Transform, "Face", Theme.Wood, Theme.Pill);
        Shape(ribbon.Transform, "Gloss", new Color(1f, 1f, 1f, 0.16f), Theme.Pill, new RectOffset(16f, 16f, 8f, 52f));
        // Kept clear of the rounded ends; a long title (Polish ones are) shrinks, onto two lines if need be, to stay on the ribbon.
        var label = Label(ribbon.Transform, title, Theme.HeadingSize, Theme.Cream, inset: new RectOffset(RibbonTextInset, RibbonTextInset, 0f, 6f));
        label.MinFontSize = Theme.HeadingSize * 0.5f;
        return label;
    }

    private const float RibbonTextInset = 34f;

    public static Text Label(Transform parent, string text, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, RectOffset inset = default)
    {
        var rect = Element(parent, "Label").Fill(inset);
        return rect.GameObject.AddComponent(new Text { Value = text, FontSize = size, Color = color, Alignment = alignment });
    }

    /// <summary>A raised button: shadow, a darker lip below, the face (tinted for the state) and its label.</summary>
    public static Button Button(Transform parent, string name, string label, ThemeButtonStyle style, float fontSize = Theme.LabelSize)
    {
        var (face, lip) = ThemeButtonLook.Colors(style);
        var root = Element(parent, name);
        DropShadow(root.Transform, Theme.ButtonRadius, 10f, 22f, 0.8f);
        var lipImage = Shape(root.Transform, "Lip", lip, Theme.ButtonRadius, new RectOffset(0f, 0f, Theme.ButtonLip, -Theme.ButtonLip));
        var faceImage = Shape(root.Transform, "Face", face, Theme.ButtonRadius);
        Shape(root.Transform, "Gloss", new Color(1f, 1f, 1f, 0.18f), Theme.ButtonRadius, new RectOffset(10f, 10f, 6f, 0f)).RectTransform.AnchorMin = new Vector2(0f, 0.55f);
        Label(root.Transform, label, fontSize, Theme.White);
        // An invisible face on the root takes the taps for the whole button.
        root.GameObject.AddComponent(new Image { Color = Color.Clear });
        // The look recolours a disabled button itself; the state tint only darkens a press.
        var tint = ColorBlock.Default with { Disabled = Color.White };
        var button = root.GameObject.AddComponent(new Button { TargetGraphic = faceImage, Colors = tint });
        root.GameObject.AddComponent(new ThemeButtonLook { style = style, face = faceImage, lip = lipImage });
        root.GameObject.AddComponent(new ButtonAnimator());
        return button;
    }

    /// <summary>A tick box with a label to its right.</summary>
    public static Toggle Toggle(Transform parent, string name, string label, bool isOn, ArtLibrary art)
    {
        var root = Element(parent, name);
        root.GameObject.AddComponent(new Image { Color = Color.Clear });
        var box = Element(root.Transform, "Box").Place(new Vector2(0f, 0.5f), new Vector2(72f, 72f), new Vector2(8f, 0f), new Vector2(0f, 0.5f));
        DropShadow(box.Transform, 20f, 5f, 14f, 0.7f);
        Shape(box.Transform, "Rim", Theme.WoodLight, 20f);
        var well = Shape(box.Transform, "Well", Theme.Foam, 15f, RectOffset.All(6f));
        var tick = Element(box.Transform, "Tick").Fill(RectOffset.All(6f));
        var mark = tick.GameObject.AddComponent(new Image { Sprite = ThemeArt.Tick(art), Color = Theme.White, RaycastTarget = false });
        Label(root.Transform, label, Theme.BodySize, Theme.Ink, TextAnchor.MiddleLeft, new RectOffset(104f, 0f, 0f, 0f));
        var toggle = root.GameObject.AddComponent(new Toggle { TargetGraphic = well, Graphic = mark });
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>A pill track with a sea-blue fill and a round knob.</summary>
    public static Slider Slider(Transform parent, string name, float value)
    {
        var root = Element(parent, name);
        root.GameObject.AddComponent(new Image { Color = Color.Clear });
        var track = Element(root.Transform, "Track");
        track.AnchorMin = new Vector2(0f, 0.5f);
        track.AnchorMax = new Vector2(1f, 0.5f);
        track.SizeDelta = new Vector2(-44f, 30f);
        Shape(track.Transform, "Groove", Theme.Sand, Theme.Pill);
        Shape(track.Transform, "Inner", new Color(0f, 0f, 0f, 0.08f), Theme.Pill, new RectOffset(0f, 0f, 0f, 8f));
        var fill = Element(track.Transform, "Fill");
        Shape(fill.Transform, "Face", Theme.Sea, Theme.Pill);
        Shape(fill.Transform, "Gloss", new Color(1f, 1f, 1f, 0.25f), Theme.Pill, new RectOffset(8f, 8f, 5f, 15f));
        var handle = Element(track.Transform, "Handle");
        var knob = Element(handle.Transform, "Knob").Place(new Vector2(0.5f, 0.5f), new Vector2(68f, 68f));
        DropShadow(knob.Transform, Theme.Pill, 6f, 16f, 0.8f);
        Shape(knob.Transform, "Rim", Theme.SeaDeep, Theme.Pill);
        Shape(knob.Transform, "Face", Theme.White, Theme.Pill, RectOffset.All(6f));
        Shape(knob.Transform, "Dot", Theme.SeaLight, Theme.Pill, RectOffset.All(22f));
        var slider = root.GameObject.AddComponent(new Slider { FillRect = fill, HandleRect = handle });
        fill.OffsetMin = Vector2.Zero;
        fill.OffsetMax = new Vector2(15f, 0f);
        handle.SizeDelta = Vector2.Zero;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A sunken well with a vertical list inside: rows added to <paramref name="content"/> stack from the top.</summary>
    public static ScrollRect ScrollList(Transform parent, string name, out RectTransform content, float spacing = Theme.SpaceSmall)
    {
        var root = Element(parent, name);
        Shape(root.Transform, "Well", Theme.Parchment, Theme.CardRadius);
        Shape(root.Transform, "InnerShadow", new Color(0.42f, 0.25f, 0.12f, 0.12f), Theme.CardRadius, new RectOffset(0f, 0f, 0f, 6f));
        Shape(root.Transform, "Floor", Theme.Parchment, Theme.CardRadius - 2f, new RectOffset(3f, 3f, 7f, 3f));
        root.GameObject.AddComponent(new Image { Color = Color.Clear });
        var viewport = Element(root.Transform, "Viewport").Fill(new RectOffset(0f, 0f, 6f, 6f));
        viewport.GameObject.AddComponent(new RectMask());
        content = Element(viewport.Transform, "Content");
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, 0f);
        content.GameObject.AddComponent(new VerticalLayoutGroup
        {
            Padding = new RectOffset(16f, 16f, 14f, 14f),
            Spacing = spacing,
            ChildControlWidth = true,
            ChildControlHeight = true,
            ChildForceExpandHeight = false,
        });
        content.GameObject.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        return root.GameObject.AddComponent(new ScrollRect { Content = content, Viewport = viewport, Vertical = true });
    }

    /// <summary>A card of a list: a lighter rounded face with a faint lip.</summary>
    public static RectTransform Card(Transform parent, string name, float height)
    {
        var card = Element(parent, name).Sized(preferredHeight: height);
        Shape(card.Transform, "Lip", Theme.Sand, Theme.CardRadius, new RectOffset(0f, 0f, 5f, -5f));
        Shape(card.Transform, "Face", Theme.Cream, Theme.CardRadius);
        return card;
    }

    /// <summary>A round badge with a letter, standing in for an upgrade's icon.</summary>
    public static RectTransform Medallion(Transform parent, string letter, Color color, float size)
    {
        var medal = Element(parent, "Medallion").Place(new Vector2(0f, 0.5f), new Vector2(size, size), new Vector2(22f, 0f), new Vector2(0f, 0.5f));
        DropShadow(medal.Transform, Theme.Pill, 5f, 14f, 0.6f);
        Shape(medal.Transform, "Rim", Theme.White, Theme.Pill);
        Shape(medal.Transform, "Face", color, Theme.Pill, RectOffset.All(6f));
        Label(medal.Transform, letter, size * 0.46f, Theme.White);
        return medal;
    }
}
