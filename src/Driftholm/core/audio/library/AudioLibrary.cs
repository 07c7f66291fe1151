using Driftholm.Platform;
using Driftholm.Platform.Devices;

namespace Core.Managers.Audio.Library;

/// <summary>The game's clips by group; constants naming them are in <c>AudioLibraryData</c>.</summary>
public class AudioLibrary
{
    private readonly Log _log;

    public AudioLibrary(Log log)
    {
        _log = log;
    }

    public List<AudioClipEntry> AudioClipEntries { get; init; } = new();

    /// <summary>The clip of that group with exactly that name (case-sensitive), or none.</summary>
    public AudioClip? GetAudioClip(AudioClipInfo clipInfo)
    {
        AudioClipEntry? entry = null;
        foreach (var candidate in AudioClipEntries)
        {
            if (candidate.TargetGroup != clipInfo.TargetGroup) continue;
            entry = candidate;
            break;
        }
        if (entry is null)
        {
            _log.Error(string.Format("Couldn't find AudioClipEntry for group: {0}", clipInfo.TargetGroup));
            return null;
        }
        foreach (var clip in entry.AudioClips)
        {
            if (string.Equals(clip.Name, clipInfo.ClipName, StringComparison.Ordinal)) return clip;
        }
        return null;
    }
}
