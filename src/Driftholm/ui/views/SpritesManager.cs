using Driftholm.Platform;

/// <summary>Sprite look-ups of the economy pop-ups; they come with those pop-ups.</summary>
public class SpritesManager : Component
{
}
