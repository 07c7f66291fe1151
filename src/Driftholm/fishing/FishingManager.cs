using System.Numerics;
using Core.Configs;
using Core.Configs.Definitions.Fishing;
using Core.Managers.Pooling;
using Driftholm.Platform;

namespace OrvaneFramework.Managers.Gameplay;

/// <summary>
/// The fishing spot's manager: whether the mini-game runs (the camera keeps still while it does), the fisherman's
/// level row, the random catch of that level, and the fishing-spot decorations.
/// </summary>
public class FishingManager : Component, IFishingCameraSubject
{
    public Fisherman? fisherman;

    public Prefab fishingPoolTemplate = null!;

    public Transform? fishingPoolsParent;

    /// <summary>Catch name of the weighted lists → the caught item.</summary>
    public Dictionary<string, FishableItem> fishData = new(StringComparer.Ordinal);

    private FishingPoolManager _fishingPoolManager = null!;
    private FishermanStateManager _fishermanStateManager = null!;

    public bool FishingMiniGameInProgress { get; set; }

    public Fisherman? Fisherman => fisherman;

    Component? IFishingCameraSubject.Fisherman => fisherman;

    public int Experience => _fishermanStateManager.Experience;

    /// <summary>The level row of the experience; past the last threshold the top row holds.</summary>
    public FishermanData? FishermanData => Configuration.Fishing.GetFishermanDataByExperience(Experience);

    public void Construct(FishingPoolManager fishingPoolManager, FishermanStateManager fishermanStateManager)
    {
        _fishingPoolManager = fishingPoolManager;
        _fishermanStateManager = fishermanStateManager;
    }

    /// <summary>Each name stands in the level's list as often as its chance, so a uniform draw follows the weights.</summary>
    public FishableItem GetRandomFish()
    {
        var list = Configuration.Fishing.FishermanRewardOnLevel[FishermanData!.FishermanLevel];
        var name = list[Runtime.Random.Range(0, list.Count)];
        return fishData[name];
    }

    public FishingPoolElement? SpawnItem(Vector3 position) =>
        _fishingPoolManager.SpawnObject<FishingPoolElement>(fishingPoolTemplate, fishingPoolsParent!, position, false);

    public void SetMiniGameStatus(bool isPlaying) => FishingMiniGameInProgress = isPlaying;
}
