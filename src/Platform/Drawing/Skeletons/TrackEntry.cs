namespace Driftholm.Platform.Drawing;

/// <summary>One animation playing on a track of an animation state; an entry without a clip is an empty animation.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(int trackIndex, AnimationClip? animation, bool loop, float mixDuration, TrackEntry? mixingFrom)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
        MixDuration = mixDuration;
        MixingFrom = mixingFrom;
    }

    public int TrackIndex { get; }

    /// <summary>The clip, or null for an empty animation.</summary>
    public AnimationClip? Animation { get; }

    public bool Loop { get; set; }

    /// <summary>Seconds the entry has played, loops included.</summary>
    public float TrackTime { get; set; }

    /// <summary>Seconds over which this entry fades in over the one it replaced.</summary>
    public float MixDuration { get; set; }

    public float TimeScale { get; set; } = 1f;

    public bool IsEmptyAnimation => Animation is null;

    /// <summary>True once a non-looping clip has played to its end.</summary>
    public bool IsComplete => Animation is { } clip && !Loop && TrackTime >= clip.Duration;

    /// <summary>Raised each time the clip reaches its end (every cycle when looping).</summary>
    public event Action<TrackEntry>? Complete;

    internal TrackEntry? MixingFrom { get; set; }

    internal float MixTime { get; set; }

    /// <summary>Where in its cycle the clip is, from 0 to 1.</summary>
    internal float Phase
    {
        get
        {
            var duration = Animation?.Duration ?? 0f;
            if (duration <= 0f) return 1f;
            if (!Loop) return Math.Clamp(TrackTime / duration, 0f, 1f);
            var cycle = TrackTime % duration;
            return cycle / duration;
        }
    }

    internal void RaiseComplete() => Complete?.Invoke(this);

    public override string ToString() => Animation?.Name ?? "<empty>";
}
