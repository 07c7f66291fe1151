using Core.Managers.Pooling;
using Driftholm.Platform;

namespace OrvaneFramework.Managers.Gameplay.Implementation.Enemies;

/// <summary>Spawns entities of one template from a pool and takes them back.</summary>
public abstract class EntityManager : Component
{
    /// <summary>The entity to spawn.</summary>
    public Prefab entityTemplate = null!;

    /// <summary>The parent of spawned entities.</summary>
    public Transform spawnParent = null!;

    protected Transform? _entitySpawnPoint;

    /// <summary>The pool that recycled entities go back to.</summary>
    protected ObjectPoolManager? _poolManager;

    public void OnEntityRecycled(Entity entity) => _poolManager?.ReleaseObject(entity.GameObject);
}
