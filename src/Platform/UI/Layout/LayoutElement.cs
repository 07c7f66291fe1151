namespace Driftholm.Platform.UI;

/// <summary>Sizes set by hand for layout groups, overriding what the element's graphics offer; -1 leaves a size to them.</summary>
public sealed class LayoutElement : Component, ILayoutElement
{
    public float MinWidth { get; set; } = -1f;

    public float MinHeight { get; set; } = -1f;

    public float PreferredWidth { get; set; } = -1f;

    public float PreferredHeight { get; set; } = -1f;

    public float FlexibleWidth { get; set; } = -1f;

    public float FlexibleHeight { get; set; } = -1f;

    /// <summary>Left out of its parent's layout group, which neither places nor counts it.</summary>
    public bool IgnoreLayout { get; set; }

    public int LayoutPriority { get; set; } = 1;
}
