namespace Driftholm.Platform.Drawing;

/// <summary>Text in the world at its object: <see cref="FontSize"/> is the height of a line in world units.</summary>
public sealed class WorldText : Drawable
{
    public string Text { get; set; } = "";

    public float FontSize { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    protected internal override void Draw(DrawContext context) =>
        context.AddText(Text, FontSize, Alignment, Transform.LocalToWorldMatrix, Color);
}
