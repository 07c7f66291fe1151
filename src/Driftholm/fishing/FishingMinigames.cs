using Driftholm.Platform;

namespace OrvaneFramework.Managers.Gameplay;

/// <summary>The fishing mini-game's controller; its states come with the fishing mini-game.</summary>
public class FishingMinigames : Component
{
}
