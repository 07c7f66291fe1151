/*
 * Chooses whether a filled image is cut across its width or height.
 */
namespace Driftholm.Platform.UI;

public enum FillMethod
{
    Horizontal,
    Vertical,
}
