namespace Driftholm.Platform.Devices;

/// <summary>
/// Plays one clip at a time on its device. Timing is kept here in real time, the same on every device, so a
/// silent device ends clips exactly when an audible one would. <see cref="Ended"/> is raised when a clip that
/// does not loop plays to its end, not when it is stopped.
/// </summary>
public sealed class AudioSource : IDisposable
{
    private AudioClip? _clip;
    private float _volume = 1f;
    private PlayState _state;
    private bool _looping;
    private float _delay;

    internal AudioSource(AudioDevice device)
    {
        Device = device;
    }

    private enum PlayState
    {
        Stopped,
        Delayed,
        Playing,
    }

    public AudioDevice Device { get; }

    /// <summary>Changing the clip stops what plays.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            Stop();
            _clip = value;
        }
    }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (_state == PlayState.Playing) Device.SetVoiceVolume(this);
        }
    }

    /// <summary>Whether <see cref="Play"/> and <see cref="PlayDelayed"/> repeat the clip until stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>True from a play call until the clip ends or is stopped, including a delay before it starts.</summary>
    public bool IsPlaying => _state != PlayState.Stopped;

    /// <summary>Playback position in seconds.</summary>
    public float Time { get; private set; }

    public float Length => _clip?.Length ?? 0f;

    /// <summary>The backend's handle of the sound playing, if it has one.</summary>
    internal object? Voice { get; set; }

    public event Action<AudioSource>? Ended;

    public void Play() => Begin(0f, Loop);

    /// <summary>Plays the clip once, even when <see cref="Loop"/> is set.</summary>
    public void PlayOneShot() => Begin(0f, false);

    public void PlayDelayed(float seconds) => Begin(seconds, Loop);

    public void Stop()
    {
        if (_state == PlayState.Playing) Device.StopVoice(this);
        _state = PlayState.Stopped;
        Time = 0f;
    }

    public void Dispose()
    {
        Stop();
        Device.Forget(this);
    }

    internal void Advance(float seconds)
    {
        if (_state == PlayState.Delayed)
        {
            _delay -= seconds;
            if (_delay > 0f) return;
            seconds = -_delay;
            _state = PlayState.Playing;
            Time = 0f;
            Device.StartVoice(this);
        }
        if (_state != PlayState.Playing) return;
        Time += seconds;
        var length = Length;
        if (Time < length) return;
        if (_looping && length > 0f)
        {
            Time %= length;
            Device.StartVoice(this);
            return;
        }
        Device.StopVoice(this);
        _state = PlayState.Stopped;
        Time = 0f;
        Ended?.Invoke(this);
    }

    private void Begin(float delay, bool loop)
    {
        if (_clip is null) return;
        Stop();
        _looping = loop;
        if (delay > 0f)
        {
            _state = PlayState.Delayed;
            _delay = delay;
            return;
        }
        _state = PlayState.Playing;
        Device.StartVoice(this);
    }
}
