namespace Driftholm.Platform.Drawing;

/// <summary>The posed figure of a skeleton animation: which skin it wears, its tint and the way it faces.</summary>
public sealed class Skeleton
{
    internal Skeleton()
    {
    }

    public SkeletonData? Data { get; private set; }

    public Skin? Skin { get; private set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the figure about its feet, to face the other way.</summary>
    public bool FlipX { get; set; }

    public void SetSkin(Skin skin) => Skin = skin ?? throw new ArgumentNullException(nameof(skin));

    public void SetSkin(string name) =>
        Skin = Data?.FindSkin(name) ?? throw new ArgumentException($"Skeleton '{Data?.Name}' has no skin '{name}'.", nameof(name));

    internal void Reset(SkeletonData? data)
    {
        Data = data;
        Skin = data?.DefaultSkin;
        Color = Color.White;
        FlipX = false;
    }
}
