namespace Driftholm.Platform.Devices;

/// <summary>
/// Where sounds go. The device keeps every source's timing (advanced in real time, not game time) and asks the
/// backend only to start, stop and set the volume of voices, so audible and silent devices behave the same.
/// </summary>
public abstract class AudioDevice : IDisposable
{
    private readonly List<AudioSource> _sources = new();
    private Runtime? _runtime;
    private double _lastRealtime;

    protected AudioDevice(string name)
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>True when nothing is heard (no output device could be opened).</summary>
    public abstract bool IsSilent { get; }

    public int SourceCount => _sources.Count;

    public AudioSource CreateSource()
    {
        var source = new AudioSource(this);
        _sources.Add(source);
        return source;
    }

    /// <summary>Advances the sources at the start of each of the runtime's frames, by the real time that passed.</summary>
    public void Attach(Runtime runtime)
    {
        if (_runtime is not null) throw new InvalidOperationException($"Audio device '{Name}' already serves a runtime.");
        _runtime = runtime;
        _lastRealtime = runtime.Time.RealtimeSinceStartup;
        runtime.ReadingInput += Tick;
    }

    /// <summary>Advances every source by <paramref name="seconds"/> of real time, raising the ends of clips.</summary>
    public void Update(float seconds)
    {
        // Sources made or disposed by an end handler wait for the next update.
        var count = _sources.Count;
        for (var i = 0; i < count && i < _sources.Count; i++)
        {
            var source = _sources[i];
            try
            {
                source.Advance(seconds);
            }
            catch (Exception exception) when (_runtime is not null)
            {
                _runtime.Log.Error($"Audio source of '{source.Clip}' failed: {exception}");
            }
        }
    }

    public void Dispose()
    {
        foreach (var source in _sources.ToArray()) source.Stop();
        if (_runtime is not null) _runtime.ReadingInput -= Tick;
        _runtime = null;
        Close();
        GC.SuppressFinalize(this);
    }

    /// <summary>Starts the source's clip from the beginning at its volume (also each time a loop comes round).</summary>
    protected internal abstract void StartVoice(AudioSource source);

    protected internal abstract void StopVoice(AudioSource source);

    protected internal abstract void SetVoiceVolume(AudioSource source);

    /// <summary>Releases the backend.</summary>
    protected virtual void Close()
    {
    }

    internal void Forget(AudioSource source) => _sources.Remove(source);

    private void Tick()
    {
        var now = _runtime!.Time.RealtimeSinceStartup;
        var delta = (float)(now - _lastRealtime);
        _lastRealtime = now;
        Update(delta);
    }
}
