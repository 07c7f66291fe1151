using Driftholm.Platform;
using Driftholm.Platform.Drawing;

namespace OrvaneFramework.Managers.Gameplay.Implementation;

/// <summary>A walking character of the town with its skins: the base of customers and waiters.</summary>
public class Entity : Component
{
    /// <summary>The skins to choose from.</summary>
    public SkeletonData[] customersAnimations = [];

    /// <summary>The character's animated body.</summary>
    public SkeletonAnimation? skeletonAnimation;

    protected Transform? _entryPoint;

    protected Transform? _exitPoint;

    public void SetEntryPoint(Transform customerSpawnPoint) => _entryPoint = customerSpawnPoint;

    public void SetExitPoint(Transform exitPoint) => _exitPoint = exitPoint;

    public void SetRandomSkin()
    {
        if (skeletonAnimation is null || customersAnimations.Length == 0) return;
        skeletonAnimation.SkeletonData = customersAnimations[Runtime.Random.Range(0, customersAnimations.Length)];
        skeletonAnimation.Initialize(true);
    }
}
