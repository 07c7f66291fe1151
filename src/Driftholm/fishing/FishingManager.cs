using Driftholm.Platform;

namespace OrvaneFramework.Managers.Gameplay;

/// <summary>
/// The fishing spot's manager, as far as the camera and the scene need it: whether the mini-game runs and where
/// the fisherman stands. Casting and catching come with the fishing mini-game.
/// </summary>
public class FishingManager : Component, IFishingCameraSubject
{
    public Component? fisherman;

    public bool FishingMiniGameInProgress { get; set; }

    public Component? Fisherman => fisherman;
}
