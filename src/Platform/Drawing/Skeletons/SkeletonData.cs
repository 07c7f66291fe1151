namespace Driftholm.Platform.Drawing;

/// <summary>
/// The data asset of an animated character: its clips by name and its skins (the first is the default).
/// Swapping the data of a skeleton animation exchanges the whole look, as character variants do.
/// </summary>
public sealed class SkeletonData
{
    private readonly Dictionary<string, AnimationClip> _clips = new(StringComparer.Ordinal);

    public SkeletonData(string name, IReadOnlyList<AnimationClip> clips, IReadOnlyList<Skin> skins, float height = 1f)
    {
        if (skins.Count == 0) throw new ArgumentException($"Skeleton '{name}' needs at least one skin.", nameof(skins));
        Name = name;
        Clips = clips;
        Skins = skins;
        Height = height;
        foreach (var clip in clips) _clips[clip.Name] = clip;
    }

    public string Name { get; }

    public IReadOnlyList<AnimationClip> Clips { get; }

    public IReadOnlyList<Skin> Skins { get; }

    public Skin DefaultSkin => Skins[0];

    /// <summary>Height of the figure in world units; the motions scale with it.</summary>
    public float Height { get; }

    public AnimationClip? FindAnimation(string name) => _clips.GetValueOrDefault(name);

    public Skin? FindSkin(string name)
    {
        foreach (var skin in Skins)
        {
            if (skin.Name == name) return skin;
        }
        return null;
    }

    public override string ToString() => Name;
}
