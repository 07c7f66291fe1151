namespace Driftholm.Platform.UI;

/// <summary>
/// The painted pieces of one rounded shape (art region ids; the centre is the library's white square), the corner's
/// side in painted pixels and how far the shape's soft edge reaches outside its rectangle.
/// </summary>
internal readonly record struct ShapeSet(
    int Corner, float Outset,
    int BottomLeft, int BottomRight, int TopLeft, int TopRight,
    int Bottom, int Top, int Left, int Right);
