using System.Numerics;

namespace Driftholm.Platform.Drawing;

/// <summary>
/// A picture to draw: a name, a size in world units and a pivot (0..1 from the bottom left; the centre by default).
/// It names its art region rather than holding a texture, so it stays plain data that tests can build.
/// </summary>
public sealed class Sprite
{
    private ArtLibrary? _resolvedIn;
    private int _resolvedVersion;
    private int _regionId;

    public Sprite(string name, Vector2 size, Vector2? pivot = null, string? region = null)
    {
        Name = name;
        Size = size;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Region = region ?? name;
    }

    public string Name { get; }

    public Vector2 Size { get; }

    public Vector2 Pivot { get; }

    /// <summary>The art region drawn; the sprite's own name unless told otherwise.</summary>
    public string Region { get; }

    /// <summary>The region's id in <paramref name="art"/>, or -1; remembered, since sprites are drawn every frame.</summary>
    public int ResolveRegion(ArtLibrary art)
    {
        if (!ReferenceEquals(_resolvedIn, art) || (_regionId < 0 && _resolvedVersion != art.Version))
        {
            _regionId = art.TryFind(Region, out var id) ? id : -1;
            _resolvedIn = art;
            _resolvedVersion = art.Version;
        }
        return _regionId;
    }

    public override string ToString() => Name;
}
