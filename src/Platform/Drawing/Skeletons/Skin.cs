namespace Driftholm.Platform.Drawing;

/// <summary>A look of a skeleton: its parts, drawn in list order from back to front.</summary>
public sealed class Skin
{
    public Skin(string name, IReadOnlyList<SkinPart> parts)
    {
        Name = name;
        Parts = parts;
    }

    public string Name { get; }

    public IReadOnlyList<SkinPart> Parts { get; }

    public override string ToString() => Name;
}
