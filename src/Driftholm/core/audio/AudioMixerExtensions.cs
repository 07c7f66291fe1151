using Driftholm.Platform;
using Driftholm.Platform.Audio;

namespace Core.Managers.Audio;

public static class AudioMixerExtensions
{
    public const string BackgroundVolumePropertyName = "Background_Volume";
    public const string EffectsVolumePropertyName = "Effects_Volume";
    public const string UIVolumePropertyName = "UI_Volume";

    /// <summary>Sets the group's exposed volume from a linear setting (0 to 1).</summary>
    public static void SetGroupVolume(this AudioMixer mixer, AudioGroup audioGroup, float volume) =>
        mixer.SetFloat(GroupToPropertyName(audioGroup), ValueToVolume(volume));

    /// <summary>The group under "Master" named after <paramref name="targetGroup"/>, ignoring case; none (with a warning) when the mixer lacks it.</summary>
    public static AudioMixerGroup? FindMatchingMixerGroup(this AudioMixer mixer, AudioGroup targetGroup, Log log)
    {
        var name = targetGroup.ToString();
        var groups = mixer.FindMatchingGroups("Master");
        for (var i = 0; i < groups.Count; i++)
        {
            if (string.Equals(groups[i].Name, name, StringComparison.OrdinalIgnoreCase)) return groups[i];
        }
        log.Warning(string.Format("No audio mixer group named {0} found on {1}", name, mixer.Name));
        return null;
    }

    public static string GroupToPropertyName(AudioGroup audioGroup) => audioGroup switch
    {
        AudioGroup.Background => BackgroundVolumePropertyName,
        AudioGroup.Effects => EffectsVolumePropertyName,
        AudioGroup.UI => UIVolumePropertyName,
        _ => throw new ArgumentOutOfRangeException(nameof(audioGroup), audioGroup, null),
    };

    /// <summary>Linear gain to decibels: 1 is 0 dB, 0.5 about -6.02 dB, 0 negative infinity (silence).</summary>
    public static float ValueToVolume(float value) => 20f * MathF.Log10(value);
}
