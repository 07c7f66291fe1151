using Driftholm.Platform;

/// <summary>What the gameplay camera needs of the fishing mini-game: whether it runs, and whom to look at.</summary>
public interface IFishingCameraSubject
{
    bool FishingMiniGameInProgress { get; }

    Component? Fisherman { get; }
}
