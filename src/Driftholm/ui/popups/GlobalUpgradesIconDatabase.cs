using Driftholm.Platform;

/// <summary>Holds nothing: the icons live in <see cref="SpritesManager"/>.</summary>
public class GlobalUpgradesIconDatabase : Component
{
}
