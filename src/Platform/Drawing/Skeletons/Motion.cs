/*
 * Turns a clip's motion and its point in the cycle into the offset, turn and scale of one part of
 * a figure. AnimationState calls Evaluate for a part with each clip it applies and blends the
 * poses while an entry fades in; SkeletonAnimation then adds the offset to the part's rest place
 * when it builds the matrix. The result depends on the arguments alone, so nothing carries over
 * between frames.
 */
using System.Numerics;

namespace Driftholm.Platform.Drawing;

/// <summary>The procedural poses of the clip motions, as functions of the phase (0..1) of a cycle.</summary>
internal static class Motion
{
    /// <summary>
    /// Offsets are relative to the rest place, and positive turns run counter-clockwise before any
    /// mirroring. Distances scale with the height and every effect with the strength, so strength 0
    /// gives the rest pose.
    /// </summary>
    public static PartPose Evaluate(ClipMotion motion, float phase, float strength, PartRole role, Vector2 rest, float height)
    {
        var angle = phase * MathF.Tau;
        var s = strength;
        switch (motion)
        {
            case ClipMotion.Breathe:
            {
                var breath = MathF.Sin(angle);
                var lift = 0.02f * height * s * breath;
                // The head's turn runs 0.8 radians ahead of the breath, so at phase 0 it is
                // already tilted by about 1.1 degrees at strength 1.
                return role switch
                {
                    PartRole.Body => new PartPose(Vector2.Zero, 0f, new Vector2(1f - 0.02f * s * breath, 1f + 0.035f * s * breath)),
                    PartRole.Head or PartRole.Prop => new PartPose(new Vector2(0f, lift * 1.4f), 1.5f * s * MathF.Sin(angle + 0.8f), Vector2.One),
                    PartRole.LeftArm => new PartPose(new Vector2(0f, lift), -3f * s * breath, Vector2.One),
                    PartRole.RightArm => new PartPose(new Vector2(0f, lift), 3f * s * breath, Vector2.One),
                    _ => PartPose.Rest,
                };
            }
            case ClipMotion.Walk:
            {
                var swing = MathF.Sin(angle);
                // Peaks at phases 0 and 0.5, when the legs pass each other, and is 0 at 0.25 and
                // 0.75, when they are furthest apart.
                var bob = new Vector2(0f, 0.045f * height * s * MathF.Abs(MathF.Cos(angle)));
                return role switch
                {
                    PartRole.LeftLeg => new PartPose(Vector2.Zero, 24f * s * swing, Vector2.One),
                    PartRole.RightLeg => new PartPose(Vector2.Zero, -24f * s * swing, Vector2.One),
                    PartRole.LeftArm => new PartPose(bob, -20f * s * swing, Vector2.One),
                    PartRole.RightArm => new PartPose(bob, 20f * s * swing, Vector2.One),
                    PartRole.Body => new PartPose(bob, 2.5f * s * swing, Vector2.One),
                    _ => new PartPose(bob * 1.15f, -2f * s * swing, Vector2.One),
                };
            }
            case ClipMotion.Hop:
            {
                var air = MathF.Sin(MathF.PI * phase);
                // At strength 1 the body is 0.92 high and 1.08 wide on the ground, 1.06 high and
                // 0.94 wide at the top.
                var stretch = 1f + s * (0.06f * air - 0.08f * (1f - air) * (1f - air));
                var jump = new Vector2(0f, 0.22f * height * s * air * air);
                if (role == PartRole.Body) return new PartPose(jump, 0f, new Vector2(2f - stretch, stretch));
                // Shifts the part as if the figure were scaled from its feet, so it stays with the
                // squashed body: a joint at 0.8 sinks by 0.064 on landing.
                var carried = jump + new Vector2(0f, (stretch - 1f) * rest.Y);
                return role is PartRole.LeftLeg or PartRole.RightLeg
                    ? new PartPose(jump, (role == PartRole.LeftLeg ? 8f : -8f) * s * air, Vector2.One)
                    : new PartPose(carried, role == PartRole.LeftArm ? -25f * s * air : role == PartRole.RightArm ? 25f * s * air : 0f, Vector2.One);
            }
            case ClipMotion.Shake:
            {
                var fade = 1f - phase;
                // Six swings per cycle, fading linearly to nothing at phase 1, so the clip ends at
                // rest.
                var jolt = MathF.Sin(angle * 6f) * fade * s;
                var rotation = role == PartRole.Head ? 6f * jolt : 3f * jolt;
                return new PartPose(new Vector2(0.04f * height * jolt, 0f), rotation, Vector2.One);
            }
            case ClipMotion.Swing:
            {
                var arc = MathF.Sin(MathF.PI * phase);
                return role switch
                {
                    PartRole.RightArm => new PartPose(Vector2.Zero, 150f * s * arc, Vector2.One),
                    PartRole.LeftArm => new PartPose(Vector2.Zero, -15f * s * arc, Vector2.One),
                    PartRole.LeftLeg or PartRole.RightLeg => PartPose.Rest,
                    _ => new PartPose(Vector2.Zero, 6f * s * arc, Vector2.One),
                };
            }
            case ClipMotion.Topple:
            {
                var eased = 1f - (1f - phase) * (1f - phase);
                var turn = 85f * s * eased;
                var radians = turn * (MathF.PI / 180f);
                var (sin, cos) = MathF.SinCos(radians);
                // The joint is turned about the feet, the origin of the rest places. Only the
                // difference from rest is returned, because drawing adds the rest place again.
                var turned = new Vector2(rest.X * cos - rest.Y * sin, rest.X * sin + rest.Y * cos);
                return new PartPose(turned - rest, turn, Vector2.One);
            }
            default:
                return PartPose.Rest;
        }
    }
}
