using Driftholm.Platform.Devices;

namespace Driftholm.Platform.Audio;

/// <summary>
/// A scene object's sound: one clip at a time on a voice of the runtime's audio device (given by injection).
/// It is heard at <see cref="Volume"/> times the gain of its output group, applied whenever either changes.
/// Settings made before injection are kept and handed to the voice once it exists. Deactivating the object
/// stops the sound; destroying it frees the voice.
/// </summary>
public sealed class AudioSourceComponent : Component
{
    private AudioSource? _source;
    private AudioClip? _clip;
    private AudioMixerGroup? _group;
    private float _volume = 1f;
    private bool _loop;

    public void Construct(AudioDevice audioDevice)
    {
        if (_source is not null) return;
        _source = audioDevice.CreateSource();
        _source.Clip = _clip;
        _source.Loop = _loop;
        ApplyVolume();
    }

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            _clip = value;
            _source?.Clip = value;
        }
    }

    /// <summary>The source's own gain, from 0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            _source?.Loop = value;
        }
    }

    /// <summary>The mixer group it plays through; none plays it at its own volume.</summary>
    public AudioMixerGroup? OutputAudioMixerGroup
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.Detach(this);
            _group = value;
            _group?.Attach(this);
            ApplyVolume();
        }
    }

    /// <summary>True from a play call until the clip ends or is stopped, a delay before it starts included.</summary>
    public bool IsPlaying => _source?.IsPlaying ?? false;

    /// <summary>The volume heard: <see cref="Volume"/> times the output group's gain.</summary>
    public float HeardVolume => _source?.Volume ?? 0f;

    public void Play()
    {
        if (CanPlay()) _source!.Play();
    }

    /// <summary>Plays the clip once, even when <see cref="Loop"/> is set.</summary>
    public void PlayOneShot()
    {
        if (CanPlay()) _source!.PlayOneShot();
    }

    public void PlayDelayed(float delay)
    {
        if (CanPlay()) _source!.PlayDelayed(delay);
    }

    public void Stop() => _source?.Stop();

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy()
    {
        OutputAudioMixerGroup = null;
        _source?.Dispose();
        _source = null;
    }

    internal void ApplyVolume()
    {
        _source?.Volume = _volume * (_group?.Gain ?? 1f);
    }

    private bool CanPlay()
    {
        if (_source is null) throw new InvalidOperationException($"{this} has no audio device: make it through the injection context.");
        if (IsActiveAndEnabled) return true;
        Runtime.Log.Warning("Can not play a disabled audio source", this);
        return false;
    }
}
