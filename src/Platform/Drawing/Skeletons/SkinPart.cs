using System.Numerics;

namespace Driftholm.Platform.Drawing;

/// <summary>
/// One picture of a skin: its role, its sprite (whose pivot is the joint it turns about), where that joint sits
/// relative to the skeleton's feet in world units, and a tint.
/// </summary>
public sealed record SkinPart(PartRole Role, Sprite Sprite, Vector2 Offset, Color Color)
{
    public SkinPart(PartRole role, Sprite sprite, Vector2 offset)
        : this(role, sprite, offset, Color.White)
    {
    }
}
