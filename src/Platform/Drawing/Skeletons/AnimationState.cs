namespace Driftholm.Platform.Drawing;

/// <summary>
/// The tracks of a skeleton animation. Track 0 carries the body animation; a higher track, while it plays a clip,
/// overrides the tracks below it (an empty animation there lets them show again). A new entry fades in over the
/// one it replaces during its mix duration.
/// </summary>
public sealed class AnimationState
{
    private TrackEntry?[] _tracks = new TrackEntry?[2];

    internal AnimationState()
    {
    }

    public SkeletonData? Data { get; private set; }

    public float TimeScale { get; set; } = 1f;

    /// <summary>Mix duration of entries set by <see cref="SetAnimation"/>.</summary>
    public float DefaultMix { get; set; } = 0.15f;

    public int TrackCount => _tracks.Length;

    /// <summary>Raised each time an entry on any track reaches the end of its clip.</summary>
    public event Action<TrackEntry>? Complete;

    public TrackEntry SetAnimation(int trackIndex, string animationName, bool loop)
    {
        if (Data is null) throw new InvalidOperationException($"No skeleton data is set, so there is no animation '{animationName}' to play.");
        var clip = Data.FindAnimation(animationName)
            ?? throw new ArgumentException($"Skeleton '{Data.Name}' has no animation '{animationName}'.", nameof(animationName));
        return Set(trackIndex, clip, loop, DefaultMix);
    }

    public TrackEntry SetEmptyAnimation(int trackIndex, float mixDuration) => Set(trackIndex, null, false, Math.Max(0f, mixDuration));

    /// <summary>Ends the track at once, without mixing.</summary>
    public void ClearTrack(int trackIndex)
    {
        if ((uint)trackIndex < (uint)_tracks.Length) _tracks[trackIndex] = null;
    }

    public void ClearTracks() => Array.Clear(_tracks);

    public TrackEntry? GetCurrent(int trackIndex) => (uint)trackIndex < (uint)_tracks.Length ? _tracks[trackIndex] : null;

    /// <summary>Advances every track by <paramref name="delta"/> seconds times the time scales, raising completions.</summary>
    public void Update(float delta)
    {
        var scaled = delta * TimeScale;
        for (var i = 0; i < _tracks.Length; i++)
        {
            var entry = _tracks[i];
            if (entry is null) continue;
            var step = scaled * entry.TimeScale;
            if (entry.MixingFrom is { } from)
            {
                from.TrackTime += scaled * from.TimeScale;
                entry.MixTime += step;
                if (entry.MixTime >= entry.MixDuration) entry.MixingFrom = null;
            }
            var before = entry.TrackTime;
            entry.TrackTime += step;
            if (entry.Animation is not { Duration: > 0f } clip) continue;
            var completions = entry.Loop
                ? (int)MathF.Floor(entry.TrackTime / clip.Duration) - (int)MathF.Floor(before / clip.Duration)
                : before < clip.Duration && entry.TrackTime >= clip.Duration ? 1 : 0;
            // Handlers may set or clear tracks; an entry that was replaced raises no more.
            for (var c = 0; c < completions && _tracks[i] == entry; c++)
            {
                entry.RaiseComplete();
                Complete?.Invoke(entry);
            }
        }
    }

    internal void Reset(SkeletonData? data)
    {
        Data = data;
        ClearTracks();
    }

    internal PartPose Evaluate(PartRole role, System.Numerics.Vector2 rest, float height)
    {
        var pose = PartPose.Rest;
        for (var i = 0; i < _tracks.Length; i++)
        {
            var entry = _tracks[i];
            if (entry is null) continue;
            var current = Apply(pose, entry, role, rest, height);
            if (entry.MixingFrom is { } from && entry.MixDuration > 0f)
            {
                pose = PartPose.Lerp(Apply(pose, from, role, rest, height), current, entry.MixTime / entry.MixDuration);
            }
            else
            {
                pose = current;
            }
        }
        return pose;
    }

    private static PartPose Apply(in PartPose below, TrackEntry entry, PartRole role, System.Numerics.Vector2 rest, float height) =>
        entry.Animation is { } clip ? Motion.Evaluate(clip.Motion, entry.Phase, clip.Strength, role, rest, height) : below;

    private TrackEntry Set(int trackIndex, AnimationClip? clip, bool loop, float mix)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(trackIndex);
        if (trackIndex >= _tracks.Length) Array.Resize(ref _tracks, trackIndex + 1);
        var previous = _tracks[trackIndex];
        if (previous is not null) previous.MixingFrom = null;
        var entry = new TrackEntry(trackIndex, clip, loop, mix, mix > 0f ? previous : null);
        _tracks[trackIndex] = entry;
        return entry;
    }
}
