using System.Numerics;

namespace Driftholm.Platform.Drawing;

/// <summary>How far a part is moved from its rest place, turned (degrees) and scaled, for one frame.</summary>
internal readonly record struct PartPose(Vector2 Offset, float Rotation, Vector2 Scale)
{
    public static PartPose Rest => new(Vector2.Zero, 0f, Vector2.One);

    public static PartPose Lerp(in PartPose a, in PartPose b, float t) =>
        t >= 1f ? b : t <= 0f ? a : new PartPose(Vector2.Lerp(a.Offset, b.Offset, t), a.Rotation + (b.Rotation - a.Rotation) * t, Vector2.Lerp(a.Scale, b.Scale, t));
}
