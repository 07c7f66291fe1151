namespace Driftholm.Platform.Drawing;

/// <summary>
/// One character of a font strike, in pixels of that strike: the picture's offset from the line's top left (y down),
/// its size, and how far the pen moves on. <see cref="Region"/> is -1 for characters with nothing to draw (spaces).
/// </summary>
public readonly record struct Glyph(int Region, float OffsetX, float OffsetY, float Width, float Height, float Advance);
