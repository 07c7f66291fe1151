/*
 * Names the window's longer side; Screen reports a square window as Portrait.
 */
namespace Driftholm.Platform.UI;

public enum ScreenOrientation
{
    Portrait,
    Landscape,
}
