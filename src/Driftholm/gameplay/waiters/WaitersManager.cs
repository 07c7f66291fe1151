using Core.Managers.Pooling;
using Driftholm.Platform;
using OrvaneFramework.Managers.Gameplay.Implementation.Enemies;
using Utils.Extensions;

/// <summary>Every frame hands each order that needs work to a free waiter of the order's machine slot.</summary>
public class WaitersManager : EntityManager
{
    private readonly List<WaiterEntity> _waiters = new();
    private readonly List<OrderData> _orderDataCache = new();
    private WaitersPoolManager _waitersPoolManager = null!;
    private OrderManager _orderManager = null!;
    private MachineManager _machineManager = null!;
    private Action<OrvaneFramework.Managers.Gameplay.Implementation.Entity>? _onEntityRecycled;

    public IReadOnlyList<WaiterEntity> Waiters => _waiters;

    /// <summary>
    /// The shuffle's generator, made once: the dispatch shuffles for every awaiting order every frame, and a new
    /// generator each time would allocate per frame. Time-seeded in the game; a seeded runtime seeds it.
    /// </summary>
    public System.Random ShuffleRandom
    {
        get => _shuffleRandom ??= Runtime.Random.CreateStandard();
        set => _shuffleRandom = value;
    }

    private System.Random? _shuffleRandom;

    public void Construct(WaitersPoolManager waitersPoolManager, OrderManager orderManager, MachineManager machineManager)
    {
        _waitersPoolManager = waitersPoolManager;
        _orderManager = orderManager;
        _machineManager = machineManager;
        _poolManager = waitersPoolManager;
    }

    /// <summary>One waiter per stand, at the stand's waiter point.</summary>
    public void SpawnEntity(Transform spawnPosition, MachineSlot slot)
    {
        var waiter = _waitersPoolManager.SpawnObject<WaiterEntity>(entityTemplate, spawnParent, spawnPosition.Position, false)!;
        waiter.SetMachine(slot);
        waiter.OnEntityRecycled += _onEntityRecycled ??= OnEntityRecycled;
        waiter.SetLookingForJob();
        _waiters.Add(waiter);
    }

    protected override void Update()
    {
        _orderManager.GetAwaitingOrders(_orderDataCache);
        for (var i = 0; i < _orderDataCache.Count; i++) TryHandleOrder(_orderDataCache[i]);
    }

    public void TryHandleOrder(OrderData orderData)
    {
        var waiter = GetFreeWaiterForMachineSlot(orderData.Slot);
        if (waiter is null) return;
        Machine? stand;
        switch (orderData.CurrentStatus)
        {
            case OrderStatus.Confirmed:
                stand = _machineManager.SelectMachineToOrder(orderData);
                if (stand is null || !orderData.OrderItem.TryPrepare()) return;
                break;
            case OrderStatus.PendingConfirmation:
                orderData.CurrentStatus = OrderStatus.ConfirmationInProgress;
                stand = null;
                break;
            default:
                return;
        }
        waiter.SetJob(orderData, stand);
    }

    /// <summary>The first free waiter of the slot; the waiters are shuffled on every call, found or not.</summary>
    public WaiterEntity? GetFreeWaiterForMachineSlot(MachineSlot slot)
    {
        WaiterEntity? found = null;
        for (var i = 0; i < _waiters.Count; i++)
        {
            var waiter = _waiters[i];
            if (waiter.Slot == slot && waiter.CurrentState == WaiterStateType.LookingForJob)
            {
                found = waiter;
                break;
            }
        }
        _waiters.Shuffle(ShuffleRandom);
        return found;
    }
}
