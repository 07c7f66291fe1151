/*
 * Tells ContentSizeFitter, per axis, which size to apply, if any.
 */
namespace Driftholm.Platform.UI;

public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}
