namespace Driftholm.Platform.UI;

/// <summary>Multipliers of a control's graphic colour for each of its states.</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Disabled)
{
    public static ColorBlock Default { get; } = new(
        Color.White,
        new Color(0.96f, 0.96f, 0.96f, 1f),
        new Color(0.82f, 0.82f, 0.82f, 1f),
        new Color(0.78f, 0.78f, 0.78f, 0.55f));
}
