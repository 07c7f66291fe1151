namespace Driftholm.Platform.Drawing;

/// <summary>The procedural movement a clip gives a skeleton's parts, so that characters look alive without keyframes.</summary>
public enum ClipMotion
{
    /// <summary>The rest pose.</summary>
    Still,

    /// <summary>Idle: the body swells and settles, the head and arms follow.</summary>
    Breathe,

    /// <summary>Legs and arms swing in opposition, the body bobs twice per cycle.</summary>
    Walk,

    /// <summary>A hop with squash on the ground and stretch in the air.</summary>
    Hop,

    /// <summary>A quick shudder that dies away (taking a hit).</summary>
    Shake,

    /// <summary>The right arm swings up over the head and back (throwing, casting, serving).</summary>
    Swing,

    /// <summary>The whole figure tips over backwards about its feet.</summary>
    Topple,
}
