namespace Driftholm.Platform.UI;

/// <summary>Something an element draws and that taps can land on; it needs a <see cref="UI.RectTransform"/> on its object.</summary>
public abstract class Graphic : Component
{
    private RectTransform? _rectTransform;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether taps land on this graphic; a transparent one still takes them.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => _rectTransform ??= GetComponent<RectTransform>() ?? throw new InvalidOperationException($"'{Name}' has no RectTransform.");

    /// <summary>The control that tints this graphic for its state (pressed, disabled).</summary>
    internal Selectable? TintedBy { get; set; }

    internal bool HasRect => (_rectTransform ??= GetComponent<RectTransform>()) is not null;

    /// <summary>The colour drawn: <see cref="Color"/> tinted by its control and faded by the groups above.</summary>
    protected Color DrawColor(float alpha)
    {
        var color = Color;
        if (TintedBy is { } selectable)
        {
            var tint = selectable.CurrentTint();
            color = new Color(color.R * tint.R, color.G * tint.G, color.B * tint.B, color.A * tint.A);
        }
        return color with { A = color.A * alpha };
    }

    internal abstract void Paint(UiPainter painter);
}
