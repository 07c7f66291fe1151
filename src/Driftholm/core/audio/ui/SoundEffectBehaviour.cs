/*
 * Forwards play and stop requests for one clip and its group to the AudioManager. Construct must
 * supply the manager before either is used with a clip set; without a clip both do nothing.
 */
using Driftholm.Platform;
using Driftholm.Platform.Devices;

namespace Core.Managers.Audio.UI;

/// <summary>Plays one configured clip on request; scenes bind its operations to their events.</summary>
public class SoundEffectBehaviour : Component
{
    public AudioClip? soundEffect;

    public AudioGroup audioGroup;

    private AudioManager _audioManager = null!;

    public void Construct(AudioManager audioManager)
    {
        _audioManager = audioManager;
    }

    public bool HasSoundEffect => soundEffect is not null;

    public void Play()
    {
        if (HasSoundEffect) _audioManager.PlayClip(soundEffect, audioGroup, false, false, 0f, false);
    }

    public void Stop()
    {
        if (HasSoundEffect) _audioManager.StopPlayingClip(audioGroup, soundEffect!);
    }

    public void Restart()
    {
        // Stop must come first; after Play it would target the clip just requested.
        Stop();
        Play();
    }
}
