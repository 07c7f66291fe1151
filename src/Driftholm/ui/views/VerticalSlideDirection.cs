/*
 * Tells a vertical slide which canvas edge lies outside: Upwards below, Downwards above.
 */
namespace Core.UI.Views;

public enum VerticalSlideDirection
{
    Upwards = 0,
    Downwards = 1,
}
