/*
 * Spawns customers level by level and hands them back to their pool. The unlock signal stores the
 * level's entry and exit under its id; that signal and the two others then go through
 * SpawnForLevel, which spawns one customer if both the points and the waypoints of the level are
 * known. SpawnEntity sets the pooled customer up before starting it, and the customer's own
 * recycled event leads to OnEntityRecycled. The waypoints are filled in from outside, and have to
 * be there before a level's signal arrives, or that spawn is skipped with a warning.
 */
using Core.Managers.Pooling;
using Driftholm.Platform;
using Driftholm.Platform.Signals;
using OrvaneFramework.Managers.Gameplay.Implementation;
using OrvaneFramework.Managers.Gameplay.Implementation.Enemies;

namespace OrvaneFramework.Managers.Gameplay;

/// <summary>
/// Keeps customers walking on every unlocked level: one when the level unlocks, one for every stand added,
/// and one for every queue place that becomes free.
/// </summary>
public class CustomerManager : EntityManager
{
    private CustomerPoolManager _customerPoolManager = null!;
    private SignalBus _signalBus = null!;
    private readonly Dictionary<string, CustomerPoints> _customerMovePoints = new();

    /// <summary>Each level's wander waypoints.</summary>
    public Dictionary<string, Transform[]> customerWaypoints = new();

    /// <summary>
    /// The delegates are kept so that OnDestroy removes the same ones that OnEnable subscribed;
    /// _onLevelStarted doubles as the mark that subscribing has been done.
    /// </summary>
    private Action<LevelUnlockedSignal>? _onLevelStarted;
    private Action<ReleaseSlotByCustomerSignal>? _onReleaseSlotByCustomer;
    private Action<MachineSlotUnlockedSignal>? _onMachineSlotUnlocked;
    private Action<CustomerEntity>? _onEntityRecycled;

    public void Construct(SignalBus signalBus, CustomerPoolManager customerPoolManager)
    {
        _signalBus = signalBus;
        _customerPoolManager = customerPoolManager;
        _poolManager = customerPoolManager;
    }

    /// <summary>Listens from its first enable for the rest of its life.</summary>
    protected override void OnEnable()
    {
        if (_onLevelStarted is not null) return;
        _signalBus.Subscribe(_onLevelStarted = OnLevelStarted);
        _signalBus.Subscribe(_onReleaseSlotByCustomer = OnReleaseSlotByCustomer);
        _signalBus.Subscribe(_onMachineSlotUnlocked = OnMachineSlotUnlocked);
    }

    /// <summary>The bus outlives the scene: a destroyed manager must not hear the next scene's signals.</summary>
    protected override void OnDestroy()
    {
        if (_onLevelStarted is null) return;
        _signalBus.TryUnsubscribe(_onLevelStarted);
        _signalBus.TryUnsubscribe(_onReleaseSlotByCustomer!);
        _signalBus.TryUnsubscribe(_onMachineSlotUnlocked!);
    }

    public void OnLevelStarted(LevelUnlockedSignal data)
    {
        // With either point missing nothing is stored or spawned, so a level never stored before
        // gets only the warning when its later signals come.
        if (data.CustomerSpawnPoint is null || data.CustomerExitPoint is null) return;
        _entitySpawnPoint = data.CustomerSpawnPoint;
        _customerMovePoints[data.LevelId] = new CustomerPoints(data.CustomerSpawnPoint, data.CustomerExitPoint);
        SpawnForLevel(data.LevelId);
    }

    public void OnMachineSlotUnlocked(MachineSlotUnlockedSignal data) => SpawnForLevel(data.LevelId);

    public void OnReleaseSlotByCustomer(ReleaseSlotByCustomerSignal data) => SpawnForLevel(data.LevelId);

    /// <summary>
    /// The level's points must be stored already, as the lookup throws for an unknown id;
    /// SpawnForLevel checks that first.
    /// </summary>
    public void SpawnEntity(string levelId, Transform[] randomMovePoints)
    {
        var points = _customerMovePoints[levelId];
        var customer = _customerPoolManager.SpawnObject<CustomerEntity>(entityTemplate, spawnParent, points.SpawnPoint.Position, false)!;
        customer.SetEntryPoint(points.SpawnPoint);
        customer.SetExitPoint(points.ExitPoint);
        customer.SetRandomPointsToMove(randomMovePoints);
        customer.SetLevel(levelId);
        // One cached delegate serves all customers, and it is attached before SetStart so that no
        // recycling after the start is missed.
        customer.OnEntityRecycled += _onEntityRecycled ??= OnEntityRecycled;
        customer.SetStart();
    }

    public void OnEntityRecycled(CustomerEntity customer)
    {
        // Detached before the release: a customer spawned again from the pool is subscribed again,
        // and a handler left over would release it twice.
        customer.OnEntityRecycled -= _onEntityRecycled;
        _customerPoolManager.ReleaseObject(customer.GameObject);
    }

    private void SpawnForLevel(string levelId)
    {
        if (!_customerMovePoints.ContainsKey(levelId) || !customerWaypoints.TryGetValue(levelId, out var waypoints))
        {
            Runtime.Log.Warning("CustomerManager::SpawnEntity the level " + levelId + " has no spawn point or waypoints");
            return;
        }
        SpawnEntity(levelId, waypoints);
    }
}
