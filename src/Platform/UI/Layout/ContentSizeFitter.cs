namespace Driftholm.Platform.UI;

/// <summary>Sizes its own element to what its layout group or text needs (e.g. a list's content grows with its rows).</summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set; } = FitMode.Unconstrained;

    public FitMode VerticalFit { get; set; } = FitMode.Unconstrained;

    internal void Fit(RectTransform rect)
    {
        Fit(rect, 0, HorizontalFit);
        Fit(rect, 1, VerticalFit);
    }

    private static void Fit(RectTransform rect, int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained) return;
        var size = mode == FitMode.MinSize ? UiLayout.Min(rect, axis) : UiLayout.Preferred(rect, axis);
        if (MathF.Abs(rect.Size[axis] - size) > 1e-3f) rect.SetSizeWithCurrentAnchors(axis, size);
    }
}
