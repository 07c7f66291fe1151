namespace Driftholm.Platform.Audio;

/// <summary>
/// A bus of the mixer. Its gain in decibels multiplies with every group above it; what plays through it is
/// heard at the source's volume times that product.
/// </summary>
public sealed class AudioMixerGroup
{
    private readonly List<AudioMixerGroup> _children = new();
    private readonly List<AudioSourceComponent> _sources = new();
    private float _volumeDecibels;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
        Path = parent is null ? name : parent.Path + "/" + name;
        parent?._children.Add(this);
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    public AudioMixerGroup? Parent { get; }

    /// <summary>Names from the root down, joined by "/", e.g. "Master/Effects".</summary>
    public string Path { get; }

    public IReadOnlyList<AudioMixerGroup> Children => _children;

    /// <summary>This group's own attenuation; negative infinity silences it and everything below it.</summary>
    public float VolumeDecibels
    {
        get => _volumeDecibels;
        internal set
        {
            _volumeDecibels = value;
            Refresh();
        }
    }

    /// <summary>The linear gain of this group and all above it.</summary>
    public float Gain
    {
        get
        {
            var gain = 1f;
            for (var group = this; group is not null; group = group.Parent) gain *= DecibelsToGain(group._volumeDecibels);
            return gain;
        }
    }

    public static float DecibelsToGain(float decibels) =>
        float.IsNaN(decibels) || float.IsNegativeInfinity(decibels) ? 0f : MathF.Pow(10f, decibels / 20f);

    public override string ToString() => Path;

    internal void Attach(AudioSourceComponent source) => _sources.Add(source);

    internal void Detach(AudioSourceComponent source) => _sources.Remove(source);

    /// <summary>Sources here and below hear the new gain at once.</summary>
    private void Refresh()
    {
        for (var i = 0; i < _sources.Count; i++) _sources[i].ApplyVolume();
        for (var i = 0; i < _children.Count; i++) _children[i].Refresh();
    }
}
