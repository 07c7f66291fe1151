namespace Driftholm.Platform.Tweens;

/// <summary>What a tween writes, and how it computes the value from its progress.</summary>
internal enum TweenKind
{
    /// <summary>No value: a timer that only runs callbacks.</summary>
    Call,
    Float,
    Vector2,
    Vector3,
    Color,

    /// <summary>A Vector3 moved towards its end in parabolic hops.</summary>
    Jump,

    /// <summary>A Vector3 moved along a Catmull-Rom curve.</summary>
    Path,

    /// <summary>A Vector3 shaken around its start and back onto it.</summary>
    Shake,
}
