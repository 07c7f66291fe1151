using System.Numerics;

namespace Driftholm.Platform.Tweens;

/// <summary>
/// Tweens of a transform's placement. Each has the transform as its target, so <see cref="TweenEngine.Kill(object, bool)"/>
/// with the transform stops them. Rotations tween the Euler angles as numbers: 0 to 720 turns twice, never wrapping at 360.
/// </summary>
public static class TransformTweens
{
    // Static accessors take the transform, so that starting a tween allocates nothing.
    private static readonly Func<object, Vector4> ReadPosition = static t => new Vector4(((Transform)t).Position, 0f);
    private static readonly Action<object, Vector4> WritePosition = static (t, v) => ((Transform)t).Position = AsVector3(v);
    private static readonly Func<object, Vector4> ReadPositionY = static t => new Vector4(((Transform)t).Position.Y, 0f, 0f, 0f);
    private static readonly Action<object, Vector4> WritePositionY = static (t, v) =>
    {
        var transform = (Transform)t;
        transform.Position = transform.Position with { Y = v.X };
    };
    private static readonly Func<object, Vector4> ReadLocalPosition = static t => new Vector4(((Transform)t).LocalPosition, 0f);
    private static readonly Action<object, Vector4> WriteLocalPosition = static (t, v) => ((Transform)t).LocalPosition = AsVector3(v);
    private static readonly Func<object, Vector4> ReadLocalPositionX = static t => new Vector4(((Transform)t).LocalPosition.X, 0f, 0f, 0f);
    private static readonly Action<object, Vector4> WriteLocalPositionX = static (t, v) =>
    {
        var transform = (Transform)t;
        transform.LocalPosition = transform.LocalPosition with { X = v.X };
    };
    private static readonly Func<object, Vector4> ReadLocalPositionY = static t => new Vector4(((Transform)t).LocalPosition.Y, 0f, 0f, 0f);
    private static readonly Action<object, Vector4> WriteLocalPositionY = static (t, v) =>
    {
        var transform = (Transform)t;
        transform.LocalPosition = transform.LocalPosition with { Y = v.X };
    };
    private static readonly Func<object, Vector4> ReadScale = static t => new Vector4(((Transform)t).LocalScale, 0f);
    private static readonly Action<object, Vector4> WriteScale = static (t, v) => ((Transform)t).LocalScale = AsVector3(v);
    private static readonly Func<object, Vector4> ReadEuler = static t => new Vector4(((Transform)t).EulerAngles, 0f);
    private static readonly Action<object, Vector4> WriteEuler = static (t, v) => ((Transform)t).EulerAngles = AsVector3(v);
    private static readonly Func<object, Vector4> ReadLocalEuler = static t => new Vector4(((Transform)t).LocalEulerAngles, 0f);
    private static readonly Action<object, Vector4> WriteLocalEuler = static (t, v) => ((Transform)t).LocalEulerAngles = AsVector3(v);

    public static Tween Move(this TweenEngine engine, Transform transform, Vector3 end, float duration) =>
        engine.Owned(TweenKind.Vector3, transform, ReadPosition, WritePosition, new Vector4(end, 0f), duration);

    public static Tween MoveY(this TweenEngine engine, Transform transform, float end, float duration) =>
        engine.Owned(TweenKind.Float, transform, ReadPositionY, WritePositionY, new Vector4(end, 0f, 0f, 0f), duration);

    public static Tween LocalMove(this TweenEngine engine, Transform transform, Vector3 end, float duration) =>
        engine.Owned(TweenKind.Vector3, transform, ReadLocalPosition, WriteLocalPosition, new Vector4(end, 0f), duration);

    public static Tween LocalMoveX(this TweenEngine engine, Transform transform, float end, float duration) =>
        engine.Owned(TweenKind.Float, transform, ReadLocalPositionX, WriteLocalPositionX, new Vector4(end, 0f, 0f, 0f), duration);

    public static Tween LocalMoveY(this TweenEngine engine, Transform transform, float end, float duration) =>
        engine.Owned(TweenKind.Float, transform, ReadLocalPositionY, WriteLocalPositionY, new Vector4(end, 0f, 0f, 0f), duration);

    public static Tween Scale(this TweenEngine engine, Transform transform, Vector3 end, float duration) =>
        engine.Owned(TweenKind.Vector3, transform, ReadScale, WriteScale, new Vector4(end, 0f), duration);

    public static Tween Scale(this TweenEngine engine, Transform transform, float end, float duration) =>
        engine.Scale(transform, new Vector3(end), duration);

    /// <summary>Tweens the world Euler angles in degrees to <paramref name="endEuler"/>.</summary>
    public static Tween Rotate(this TweenEngine engine, Transform transform, Vector3 endEuler, float duration) =>
        engine.Owned(TweenKind.Vector3, transform, ReadEuler, WriteEuler, new Vector4(endEuler, 0f), duration);

    /// <summary>Tweens the local Euler angles in degrees, which the transform keeps as set (720 stays 720).</summary>
    public static Tween LocalRotate(this TweenEngine engine, Transform transform, Vector3 endEuler, float duration) =>
        engine.Owned(TweenKind.Vector3, transform, ReadLocalEuler, WriteLocalEuler, new Vector4(endEuler, 0f), duration);

    /// <summary>Moves to <paramref name="end"/> in <paramref name="jumps"/> hops, each rising <paramref name="power"/> above the straight line.</summary>
    public static Tween Jump(this TweenEngine engine, Transform transform, Vector3 end, float power, int jumps, float duration) =>
        engine.Jump(ReadPosition, WritePosition, transform, end, power, jumps, duration);

    public static Tween LocalJump(this TweenEngine engine, Transform transform, Vector3 end, float power, int jumps, float duration) =>
        engine.Jump(ReadLocalPosition, WriteLocalPosition, transform, end, power, jumps, duration);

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
        engine.Shake(ReadLocalPosition, WriteLocalPosition, transform, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>Shakes the local scale in x and y like <see cref="ShakePosition"/>, ending on the scale it started with.</summary>
    public static Tween ShakeScale(
        this TweenEngine engine, Transform transform, float duration, float strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        engine.Shake(ReadScale, WriteScale, transform, duration, strength, vibrato, randomness, fadeOut);

    private static Vector3 AsVector3(Vector4 value) => new(value.X, value.Y, value.Z);
}
