using Driftholm.Platform;

namespace Driftholm.Art;

/// <summary>What makes one townsperson differ from the next: skin, hair, clothes and a few extras.</summary>
internal sealed record CharacterLook(string Name, Color Skin, Color Hair, CharacterHair Style, Color Top, Color Bottom, Color Shoes)
{
    /// <summary>An apron over the top, for waiters.</summary>
    public Color? Apron { get; init; }

    public Color? BowTie { get; init; }

    public bool Glasses { get; init; }

    /// <summary>A skirt instead of trousers: the legs show skin below it.</summary>
    public bool Skirt { get; init; }

    /// <summary>A second colour on the top: a stripe across the chest.</summary>
    public Color? Stripe { get; init; }
}
