/*
 * Spawns and takes back game objects through one ObjectPool per template. The SpawnObject
 * overloads all lead to Spawn, which takes an instance from the template's pool, places it,
 * activates it and records which pool it came from. ReleaseObject uses that record to return the
 * instance with no template given. Construct must run before an instance is made, because new ones
 * come from the container.
 */
using System.Numerics;
using Driftholm.Platform;
using Driftholm.Platform.Injection;

namespace Core.Managers.Pooling;

/// <summary>Owns one pool per template; the only pooling interface the game uses.</summary>
public class ObjectPoolManager : Component
{
    /// <summary>
    /// Filled by WarmPool; a pool stays here once made.
    /// </summary>
    private readonly Dictionary<Prefab, ObjectPool<GameObject>> _templateLookup = new();
    /// <summary>
    /// Holds the instances now out: Spawn adds the entry and ReleaseObject removes it.
    /// </summary>
    private readonly Dictionary<GameObject, ObjectPool<GameObject>> _instanceLookup = new();
    /// <summary>
    /// Set when a pool is made or used, and cleared once the status is logged.
    /// </summary>
    private bool _dirty;
    private DiContainer _diContainer = null!;

    /// <summary>Log every pool's status after each change.</summary>
    public bool logStatus;

    /// <summary>Where idle instances wait; optional.</summary>
    public Transform? rootObject;

    public void Construct(DiContainer diContainer)
    {
        _diContainer = diContainer;
    }

    /// <summary>
    /// Does nothing for a template that already has a pool, so a later call with a larger size does
    /// not grow it. The pool's constructor makes its instances at once, through the factory that it
    /// also uses to grow.
    /// </summary>
    public void WarmPool(Prefab template, int size)
    {
        if (_templateLookup.ContainsKey(template)) return;
        _templateLookup[template] = new ObjectPool<GameObject>(() => InstantiatePrefab(template), size, Runtime.Log);
        _dirty = true;
    }

    /// <summary>
    /// The default rotation is all zeros, not the identity, but Spawn does not read it for Origin
    /// and writes the identity itself.
    /// </summary>
    public GameObject SpawnObject(Prefab template) => Spawn(template, Placement.Origin, default, default, null, false);

    public GameObject SpawnObject(Prefab template, Vector3 position, Quaternion rotation) => Spawn(template, Placement.PositionRotation, position, rotation, null, false);

    public GameObject SpawnObject(Prefab template, Transform parent, Vector3 position, bool worldPositionStays) =>
        Spawn(template, Placement.ParentPosition, position, Quaternion.Identity, parent, worldPositionStays);

    public GameObject SpawnObject(Prefab template, Transform parent, bool worldPositionStays) =>
        Spawn(template, Placement.Parent, default, default, parent, worldPositionStays);

    /// <summary>
    /// The object is already active when its component is looked up. To give it back, pass the
    /// GameObject to ReleaseObject, not the component.
    /// </summary>
    public T? SpawnObject<T>(Prefab template) where T : class => SpawnObject(template).GetComponent<T>();

    public T? SpawnObject<T>(Prefab template, Vector3 position, Quaternion rotation) where T : class =>
        SpawnObject(template, position, rotation).GetComponent<T>();

    public T? SpawnObject<T>(Prefab template, Transform parent, Vector3 position, bool worldPositionStays) where T : class =>
        SpawnObject(template, parent, position, worldPositionStays).GetComponent<T>();

    public T? SpawnObject<T>(Prefab template, Transform parent, bool worldPositionStays) where T : class =>
        SpawnObject(template, parent, worldPositionStays).GetComponent<T>();

    /// <summary>
    /// Switches the object off and moves it under rootObject before looking for its pool, so this
    /// also happens to an object that no pool knows. A second release of the same instance ends in
    /// the warning.
    /// </summary>
    public void ReleaseObject(GameObject instance)
    {
        instance.SetActive(false);
        if (rootObject is not null) instance.Transform.SetParent(rootObject, false);
        if (!_instanceLookup.Remove(instance, out var pool))
        {
            Runtime.Log.Warning("No pool contains the object: " + instance.Name);
            return;
        }
        pool.ReleaseItem(instance);
        _dirty = true;
    }

    /// <summary>
    /// While logStatus is off, _dirty stays set, so turning logging on reports earlier changes at
    /// the next frame.
    /// </summary>
    protected override void Update()
    {
        if (!logStatus || !_dirty) return;
        foreach (var (template, pool) in _templateLookup)
        {
            Runtime.Log.Info(string.Format("Object Pool for Prefab: {0} In Use: {1} Total {2}", template.Name, pool.CountUsedItems, pool.Count));
        }
        _dirty = false;
    }

    /// <summary>
    /// Shared path of the SpawnObject overloads; placement decides which of the other arguments are
    /// read.
    /// </summary>
    private GameObject Spawn(Prefab template, Placement placement, Vector3 position, Quaternion rotation, Transform? parent, bool worldPositionStays)
    {
        // A template not warmed beforehand gets a pool of one, which GetItem then grows on demand.
        if (!_templateLookup.ContainsKey(template)) WarmPool(template, 1);
        var pool = _templateLookup[template];
        var instance = pool.GetItem();
        var transform = instance.Transform;
        switch (placement)
        {
            // This case and the next leave the parent alone, so an instance kept under rootObject
            // stays there.
            case Placement.Origin:
                transform.Position = Vector3.Zero;
                transform.Rotation = Quaternion.Identity;
                break;
            case Placement.PositionRotation:
                transform.Position = position;
                transform.Rotation = rotation;
                break;
            case Placement.ParentPosition:
                // Written before the parent changes, so worldPositionStays applies to this
                // position.
                transform.Position = position;
                transform.Rotation = Quaternion.Identity;
                transform.SetParent(parent, worldPositionStays);
                break;
            case Placement.Parent:
                // No position or rotation is written, so a reused instance starts from the values
                // it last had.
                transform.SetParent(parent, worldPositionStays);
                break;
        }
        // Activated after placement, so that the object does not become active at its old place.
        instance.SetActive(true);
        _instanceLookup[instance] = pool;
        _dirty = true;
        return instance;
    }

    /// <summary>
    /// Factory behind each pool, run both when warming and when growing. New instances end up
    /// inactive and under rootObject if one is set, the same state in which ReleaseObject leaves
    /// them.
    /// </summary>
    private GameObject InstantiatePrefab(Prefab template)
    {
        // Created live and switched off at once, as an engine's instantiate of an active template does.
        var instance = _diContainer.Instantiate(template);
        instance.SetActive(false);
        if (rootObject is not null) instance.Transform.SetParent(rootObject, false);
        return instance;
    }

    private enum Placement
    {
        Origin,
        PositionRotation,
        ParentPosition,
        Parent,
    }
}
