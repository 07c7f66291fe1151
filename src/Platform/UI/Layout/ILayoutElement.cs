namespace Driftholm.Platform.UI;

/// <summary>Sizes an element offers to layout groups and size fitters, in its canvas's units; negative means none.</summary>
public interface ILayoutElement
{
    float MinWidth { get; }

    float MinHeight { get; }

    float PreferredWidth { get; }

    float PreferredHeight { get; }

    /// <summary>Share of the space left over that the element takes, relative to its siblings.</summary>
    float FlexibleWidth { get; }

    float FlexibleHeight { get; }

    /// <summary>Which element wins when several on one object offer sizes: the highest.</summary>
    int LayoutPriority { get; }
}
