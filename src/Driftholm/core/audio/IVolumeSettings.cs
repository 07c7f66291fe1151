namespace Core.Managers.Audio;

/// <summary>The two volume settings the audio service reads (linear, 0 to 1).</summary>
public interface IVolumeSettings
{
    float BackgroundMusicVolume { get; }

    float SoundEffectsVolume { get; }
}
