using Driftholm.Platform.Devices;

namespace Core.Managers.Audio.Library;

/// <summary>The clips of one group.</summary>
public sealed record AudioClipEntry
{
    public AudioGroup TargetGroup { get; init; }

    public List<AudioClip> AudioClips { get; init; } = new();
}
