namespace Driftholm.Platform.Drawing;

/// <summary>Text in the world at its object: <see cref="FontSize"/> is the height of a line in world units.</summary>
public sealed class WorldText : Drawable
{
    private TextBuffer _text = new("");

    /// <summary>The text; after <see cref="SetText"/> a string is made only when this is read.</summary>
    public string Text
    {
        get => _text.Value;
        set => _text.Set(value);
    }

    /// <summary>Shows <paramref name="characters"/>, copied into the text's own buffer: a changing number costs no string.</summary>
    public void SetText(ReadOnlySpan<char> characters) => _text.Set(characters);

    public float FontSize { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    protected internal override void Draw(DrawContext context) =>
        context.AddText(_text.Characters, FontSize, Alignment, Transform.LocalToWorldMatrix, Color);
}
