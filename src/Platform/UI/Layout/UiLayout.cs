namespace Driftholm.Platform.UI;

/// <summary>
/// The layout pass of a tree: from the top down, each element first fits its own size (a content-size fitter), then
/// its layout group places its children, which then lay out their own. Sizes are read from the element's layout
/// elements (the highest priority that offers one); sizes that depend on a width set in this pass (wrapped text)
/// settle on the next pass.
/// </summary>
internal static class UiLayout
{
    public static void Run(RectTransform rect)
    {
        var gameObject = rect.GameObject;
        if (!gameObject.ActiveInHierarchy) return;
        var fitter = gameObject.GetComponent<ContentSizeFitter>();
        if (fitter is { Enabled: true }) fitter.Fit(rect);
        var group = gameObject.GetComponent<LayoutGroup>();
        if (group is { Enabled: true }) group.Arrange(rect);
        var children = rect.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject.GetComponent<RectTransform>();
            if (child is not null) Run(child);
        }
    }

    public static float Min(RectTransform rect, int axis) => MathF.Max(0f, Read(rect, axis, 0));

    public static float Preferred(RectTransform rect, int axis) => MathF.Max(Min(rect, axis), Read(rect, axis, 1));

    public static float Flexible(RectTransform rect, int axis) => MathF.Max(0f, Read(rect, axis, 2));

    /// <summary>What the highest-priority layout element offers for one size (0 min, 1 preferred, 2 flexible), or -1.</summary>
    private static float Read(RectTransform rect, int axis, int kind)
    {
        var best = -1f;
        var priority = int.MinValue;
        var components = rect.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element || !components[i].Enabled) continue;
            var value = (kind, axis) switch
            {
                (0, 0) => element.MinWidth,
                (0, _) => element.MinHeight,
                (1, 0) => element.PreferredWidth,
                (1, _) => element.PreferredHeight,
                (_, 0) => element.FlexibleWidth,
                _ => element.FlexibleHeight,
            };
            if (value < 0f || element.LayoutPriority < priority) continue;
            if (element.LayoutPriority > priority || value > best)
            {
                best = value;
                priority = element.LayoutPriority;
            }
        }
        return best;
    }
}
