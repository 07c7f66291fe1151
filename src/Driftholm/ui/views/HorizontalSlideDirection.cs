/*
 * Chooses the canvas side a sliding element enters from and leaves to.
 */
namespace Core.UI.Views;

public enum HorizontalSlideDirection
{
    Forward = 0,
    Backward = 1,
}
