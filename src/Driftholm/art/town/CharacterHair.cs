namespace Driftholm.Art;

/// <summary>The hairstyles a character can be painted with.</summary>
internal enum CharacterHair
{
    Short,
    Bob,
    Bun,
    Curly,
    Long,
    Cap,
    Ponytail,
}
