using System.Numerics;

namespace Driftholm.Platform.Drawing;

/// <summary>
/// One textured rectangle in screen pixels (origin bottom left, y up): <see cref="Position"/> is the point it turns
/// about, <see cref="Pivot"/> that point's offset from the rectangle's bottom left before turning, and
/// <see cref="Rotation"/> is in degrees, anticlockwise. Flips mirror the picture within the rectangle.
/// </summary>
public readonly record struct QuadCommand(Vector2 Position, Vector2 Size, Vector2 Pivot, float Rotation, int Region, Color Color, bool FlipX = false, bool FlipY = false);
