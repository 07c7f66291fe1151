using System.Numerics;

namespace Driftholm.Platform.Tweens;

/// <summary>
/// Tweens of a transform's placement. Each has the transform as its target, so <see cref="TweenEngine.Kill(object, bool)"/>
/// with the transform stops them. Rotations tween the Euler angles as numbers: 0 to 720 turns twice, never wrapping at 360.
/// </summary>
public static class TransformTweens
{
    public static Tween Move(this TweenEngine engine, Transform transform, Vector3 end, float duration) =>
        engine.To(() => transform.Position, p => transform.Position = p, end, duration).SetTarget(transform);

    public static Tween MoveY(this TweenEngine engine, Transform transform, float end, float duration) =>
        engine.To(() => transform.Position.Y, y => transform.Position = transform.Position with { Y = y }, end, duration).SetTarget(transform);

    public static Tween LocalMove(this TweenEngine engine, Transform transform, Vector3 end, float duration) =>
        engine.To(() => transform.LocalPosition, p => transform.LocalPosition = p, end, duration).SetTarget(transform);

    public static Tween LocalMoveX(this TweenEngine engine, Transform transform, float end, float duration) =>
        engine.To(() => transform.LocalPosition.X, x => transform.LocalPosition = transform.LocalPosition with { X = x }, end, duration)
            .SetTarget(transform);

    public static Tween LocalMoveY(this TweenEngine engine, Transform transform, float end, float duration) =>
        engine.To(() => transform.LocalPosition.Y, y => transform.LocalPosition = transform.LocalPosition with { Y = y }, end, duration)
            .SetTarget(transform);

    public static Tween Scale(this TweenEngine engine, Transform transform, Vector3 end, float duration) =>
        engine.To(() => transform.LocalScale, s => transform.LocalScale = s, end, duration).SetTarget(transform);

    public static Tween Scale(this TweenEngine engine, Transform transform, float end, float duration) =>
        engine.Scale(transform, new Vector3(end), duration);

    /// <summary>Tweens the world Euler angles in degrees to <paramref name="endEuler"/>.</summary>
    public static Tween Rotate(this TweenEngine engine, Transform transform, Vector3 endEuler, float duration) =>
        engine.To(() => transform.EulerAngles, e => transform.EulerAngles = e, endEuler, duration).SetTarget(transform);

    /// <summary>Tweens the local Euler angles in degrees, which the transform keeps as set (720 stays 720).</summary>
    public static Tween LocalRotate(this TweenEngine engine, Transform transform, Vector3 endEuler, float duration) =>
        engine.To(() => transform.LocalEulerAngles, e => transform.LocalEulerAngles = e, endEuler, duration).SetTarget(transform);

    /// <summary>Moves to <paramref name="end"/> in <paramref name="jumps"/> hops, each rising <paramref name="power"/> above the straight line.</summary>
    public static Tween Jump(this TweenEngine engine, Transform transform, Vector3 end, float power, int jumps, float duration) =>
        engine.Jump(() => transform.Position, p => transform.Position = p, end, power, jumps, duration).SetTarget(transform);

    public static Tween LocalJump(this TweenEngine engine, Transform transform, Vector3 end, float power, int jumps, float duration) =>
        engine.Jump(() => transform.LocalPosition, p => transform.LocalPosition = p, end, power, jumps, duration).SetTarget(transform);

    /// <summary>
    /// Moves from the world position at the start through <paramref name="waypoints"/> on a Catmull-Rom curve at
    /// constant speed, each segment measured in <paramref name="subdivisions"/> pieces. With <paramref name="keepZ"/>
    /// the z coordinate stays as it was at the start.
    /// </summary>
    public static Tween Path(
        this TweenEngine engine, Transform transform, ReadOnlySpan<Vector3> waypoints, float duration, int subdivisions = 10, bool keepZ = false) =>
        engine.Path(() => transform.Position, p => transform.Position = p, waypoints, duration, subdivisions, keepZ).SetTarget(transform);

    /// <summary>
    /// Shakes the local position in the xy plane and ends where it started: about <paramref name="vibrato"/> swings
    /// a second, each up to <paramref name="strength"/> away and turning by up to <paramref name="randomness"/>
    /// degrees from the opposite of the last one, dying down with <paramref name="fadeOut"/>.
    /// </summary>
    public static Tween ShakePosition(
        this TweenEngine engine, Transform transform, float duration, float strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        engine.Shake(() => transform.LocalPosition, p => transform.LocalPosition = p, duration, strength, vibrato, randomness, fadeOut)
            .SetTarget(transform);

    /// <summary>Shakes the local scale in x and y like <see cref="ShakePosition"/>, ending on the scale it started with.</summary>
    public static Tween ShakeScale(
        this TweenEngine engine, Transform transform, float duration, float strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        engine.Shake(() => transform.LocalScale, s => transform.LocalScale = s, duration, strength, vibrato, randomness, fadeOut)
            .SetTarget(transform);
}
