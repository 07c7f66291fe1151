using Driftholm.Platform;
using Driftholm.Platform.Audio;
using Driftholm.Platform.Devices;
using Driftholm.Platform.Tweens;

namespace Core.Managers.Audio;

/// <summary>
/// The pooled object one sound plays on. It reports <see cref="OnFinishedPlaying"/> when its clip has run out
/// (a real-time timer, unaffected by the game's time scale), when it is stopped, or when a fade-out ends.
/// </summary>
public class PooledAudioSource : Component
{
    /// <summary>The engine audio source on the same object.</summary>
    public AudioSourceComponent audioSource = null!;

    /// <summary>Where the output group is looked up.</summary>
    public AudioMixer audioMixer = null!;

    private Tween? _releaseTween;

    // A fade left running after a stop would reach into the next sound this object plays.
    private Tween? _fadeTween;

    private readonly Func<float> _getVolume;
    private readonly Action<float> _setVolume;
    private readonly Action _releaseTimerElapsed;
    private readonly Action _fadeOutCompleted;

    public PooledAudioSource()
    {
        _getVolume = () => audioSource.Volume;
        _setVolume = value => audioSource.Volume = value;
        _releaseTimerElapsed = () =>
        {
            _releaseTween = null;
            OnFinishedPlaying?.Invoke(this);
        };
        _fadeOutCompleted = () =>
        {
            _fadeTween = null;
            Stop();
        };
    }

    public event Action<PooledAudioSource>? OnFinishedPlaying;

    public AudioGroup TargetGroup { get; private set; }

    public string ClipName { get; private set; } = "";

    public void SetupInfo(AudioGroup targetGroup, string clipName)
    {
        TargetGroup = targetGroup;
        ClipName = clipName;
        audioSource.OutputAudioMixerGroup = audioMixer.FindMatchingMixerGroup(targetGroup, Runtime.Log);
    }

    public void SetupClip(AudioClip audioClip, float volume, bool loop)
    {
        audioSource.Clip = audioClip;
        audioSource.Volume = volume;
        audioSource.Loop = loop;
    }

    public void Play()
    {
        if (!audioSource.Loop) SetupOnFinishedCallback(0f);
        audioSource.Play();
    }

    /// <summary>Plays the clip once, loop flag or not, and finishes at its end.</summary>
    public void PlayOneShot()
    {
        SetupOnFinishedCallback(0f);
        audioSource.PlayOneShot();
    }

    public void PlayDelayed(float delay)
    {
        SetupOnFinishedCallback(delay);
        audioSource.PlayDelayed(delay);
    }

    /// <summary>Starts silent and rises to the volume it was given, in game time.</summary>
    public void FadeIn(float fadeInTime)
    {
        if (!audioSource.Loop) SetupOnFinishedCallback(0f);
        var volume = audioSource.Volume;
        audioSource.Volume = 0f;
        audioSource.Play();
        KillFade();
        _fadeTween = Runtime.Tweens.To(_getVolume, _setVolume, volume, fadeInTime);
    }

    /// <summary>Falls silent in game time, then stops; the clip's own end no longer counts.</summary>
    public void FadeOut(float fadeOutTime)
    {
        KillReleaseTimer();
        KillFade();
        _fadeTween = Runtime.Tweens.To(_getVolume, _setVolume, 0f, fadeOutTime).OnComplete(_fadeOutCompleted);
    }

    public void Stop()
    {
        audioSource.Stop();
        audioSource.OutputAudioMixerGroup = null;
        KillReleaseTimer();
        KillFade();
        OnFinishedPlaying?.Invoke(this);
    }

    /// <summary>Finishes after the clip's length plus <paramref name="extraDelay"/> seconds of real time.</summary>
    public void SetupOnFinishedCallback(float extraDelay)
    {
        KillReleaseTimer();
        var length = audioSource.Clip?.Length ?? 0f;
        _releaseTween = Runtime.Tweens.DelayedCall(length + extraDelay, _releaseTimerElapsed, unscaled: true);
    }

    private void KillReleaseTimer()
    {
        _releaseTween?.Kill();
        _releaseTween = null;
    }

    private void KillFade()
    {
        _fadeTween?.Kill();
        _fadeTween = null;
    }
}
