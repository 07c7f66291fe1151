using Driftholm.Platform;

/// <summary>Stands in for the fishing mini-game in a town without one: never in progress, no fisherman.</summary>
public sealed class NoFishing : IFishingCameraSubject
{
    public bool FishingMiniGameInProgress => false;

    public Component? Fisherman => null;
}
