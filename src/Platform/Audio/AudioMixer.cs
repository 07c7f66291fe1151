namespace Driftholm.Platform.Audio;

/// <summary>
/// A tree of groups under "Master" with exposed float parameters, each the volume in decibels of one group.
/// Built in code as an asset would be: add the groups, then expose their parameters.
/// </summary>
public sealed class AudioMixer
{
    private readonly List<AudioMixerGroup> _groups = new();
    private readonly Dictionary<string, AudioMixerGroup> _parameters = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioMixerGroup[]> _matches = new(StringComparer.Ordinal);

    public AudioMixer(string name)
    {
        Name = name;
        Master = new AudioMixerGroup(this, "Master", null);
        _groups.Add(Master);
    }

    public string Name { get; }

    public AudioMixerGroup Master { get; }

    /// <summary>Adds a group under <paramref name="parent"/> (under "Master" when none is given).</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (name.Contains('/')) throw new ArgumentException($"Group names cannot contain '/': '{name}'.", nameof(name));
        parent ??= Master;
        if (parent.Mixer != this) throw new ArgumentException($"Group '{parent}' belongs to mixer '{parent.Mixer.Name}', not '{Name}'.", nameof(parent));
        var group = new AudioMixerGroup(this, name, parent);
        // Keep the list in tree order (depth first), which is the order in which matches are reported.
        var index = _groups.IndexOf(parent) + 1;
        while (index < _groups.Count && IsBelow(_groups[index], parent)) index++;
        _groups.Insert(index, group);
        _matches.Clear();
        return group;
    }

    /// <summary>Makes the volume of <paramref name="group"/> settable as <paramref name="parameterName"/>, in decibels.</summary>
    public void ExposeParameter(string parameterName, AudioMixerGroup group)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameterName);
        ArgumentNullException.ThrowIfNull(group);
        if (group.Mixer != this) throw new ArgumentException($"Group '{group}' belongs to mixer '{group.Mixer.Name}', not '{Name}'.", nameof(group));
        if (!_parameters.TryAdd(parameterName, group)) throw new ArgumentException($"Mixer '{Name}' already exposes '{parameterName}'.", nameof(parameterName));
    }

    /// <summary>Sets an exposed parameter; false when the mixer exposes no parameter of that name.</summary>
    public bool SetFloat(string name, float value)
    {
        if (!_parameters.TryGetValue(name, out var group)) return false;
        group.VolumeDecibels = value;
        return true;
    }

    /// <summary>Reads an exposed parameter; false (and 0) when the mixer exposes no parameter of that name.</summary>
    public bool GetFloat(string name, out float value)
    {
        if (_parameters.TryGetValue(name, out var group))
        {
            value = group.VolumeDecibels;
            return true;
        }
        value = 0f;
        return false;
    }

    /// <summary>
    /// The groups whose path is <paramref name="subPath"/> or lies below it ("Master" gives every group, Master
    /// first), depth first. The answer is kept until a group is added, so asking again costs nothing.
    /// </summary>
    public IReadOnlyList<AudioMixerGroup> FindMatchingGroups(string subPath)
    {
        ArgumentNullException.ThrowIfNull(subPath);
        if (_matches.TryGetValue(subPath, out var found)) return found;
        var matches = new List<AudioMixerGroup>();
        foreach (var group in _groups)
        {
            var path = group.Path;
            if (path.StartsWith(subPath, StringComparison.Ordinal) && (path.Length == subPath.Length || path[subPath.Length] == '/')) matches.Add(group);
        }
        found = matches.ToArray();
        _matches[subPath] = found;
        return found;
    }

    public override string ToString() => Name;

    private static bool IsBelow(AudioMixerGroup group, AudioMixerGroup ancestor)
    {
        for (var parent = group.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent == ancestor) return true;
        }
        return false;
    }
}
