/*
 * Translates calls made with resource assets into wallet calls by id, and runs the life of world
 * pickups. Amounts live in the storage manager; this component keeps none. A pickup is taken from
 * the pool, given its resource and started, and comes back through its recycled event, which
 * resets it and releases it to the pool. Construct must run before these calls, since the wallet
 * and the pool arrive through it.
 */
using System.Numerics;
using Core.Managers.Pooling;
using Core.Numbers;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Signals;
using OrvaneFramework.Data;
using OrvaneFramework.Managers.Gameplay.Storage;

namespace OrvaneFramework.Managers.Gameplay.Implementation;

/// <summary>The scene's front over the wallet: pays and collects by resource data, and spawns world pickups.</summary>
public class ResourcesManager : Component
{
    /// <summary>Parent of spawned pickups.</summary>
    public Transform resourcesContainer = null!;

    /// <summary>The pickup template.</summary>
    public Prefab _resourcesTemplate = null!;

    /// <summary>Every resource the interface can show.</summary>
    public List<ResourceData> allResources = new();

    /// <summary>The asset whose id is "Coins".</summary>
    public ResourceData coinResource = null!;

    /// <summary>The interface point that flying pickups head for.</summary>
    public Transform? _resourceFlyTarget;

    public Prefab? _animatedCoinTemplate;

    public Camera? camera;

    private SignalBus _signalBus = null!;
    private ResourcesPoolManager _resourcesPoolManager = null!;
    private StorageManager _storageManager = null!;
    /// <summary>
    /// Built on the first spawn and reused, so later spawns create no new delegate.
    /// </summary>
    private Action<Resource>? _onResourceRecycled;

    public void Construct(SignalBus signalBus, ResourcesPoolManager resourcesPoolManager, StorageManager storageManager)
    {
        _signalBus = signalBus;
        _resourcesPoolManager = resourcesPoolManager;
        _storageManager = storageManager;
    }

    public void CollectCoins(BigDouble amount) => _storageManager.AddResources(coinResource.resourceId!, amount);

    public void CollectResources(ResourceData resource) => CollectResources(resource, BigDouble.One);

    /// <summary>
    /// The wallet keys its dictionary by this id, so an asset whose id is null makes the wallet
    /// throw.
    /// </summary>
    public void CollectResources(ResourceData resource, BigDouble customAmount) => _storageManager.AddResources(resource.resourceId!, customAmount);

    public void PayResource(ResourceData resource) => PayResource(resource, BigDouble.One);

    /// <summary>A refused payment is dropped silently: callers check the amount first.</summary>
    public void PayResource(ResourceData resource, BigDouble customAmount) => _storageManager.SubtractResource(resource.resourceId!, customAmount);

    /// <summary>
    /// Strictly above zero: a stored amount of exactly zero is not available.
    /// </summary>
    public bool IsResourceAvailable(ResourceData resource) => PeekResourceAmount(resource) > BigDouble.Zero;

    public BigDouble PeekResourceAmount(ResourceData resource) => _storageManager.PeekResourceAmount(resource.resourceId!);

    /// <summary>
    /// The first match in list order wins, ignoring case, so "coins" finds the asset "Coins". The
    /// wallet itself compares case-sensitively, so go on with the found asset's id, not the text
    /// searched for. Assets without an id are skipped.
    /// </summary>
    public ResourceData? GetResourceData(string resourceId)
    {
        for (var i = 0; i < allResources.Count; i++)
        {
            var id = allResources[i].resourceId;
            if (!string.IsNullOrEmpty(id) && string.Equals(id, resourceId, StringComparison.OrdinalIgnoreCase)) return allResources[i];
        }
        return null;
    }

    public Resource SpawnResource(Vector3 startPosition, ResourceData resourceData, bool animateSpawn)
    {
        var resource = _resourcesPoolManager.SpawnObject<Resource>(_resourcesTemplate, resourcesContainer, startPosition, true)!;
        // Subscribed before Initialize and Spawn, so a recycle raised during either is already
        // handled.
        resource.OnResourceRecycled += _onResourceRecycled ??= OnResourceRecycled;
        resource.Initialize(resourceData);
        resource.Spawn(animateSpawn);
        return resource;
    }

    public void OnResourceRecycled(Resource resource)
    {
        // Reset while the pickup is still out of the pool; after the release another spawn may
        // take it.
        resource.ResetResource();
        _resourcesPoolManager.ReleaseObject(resource.GameObject);
    }
}
