using System.Numerics;
using Core.Configs;
using Core.Numbers;
using Core.StateMachine;
using Driftholm.Platform;
using Driftholm.Platform.Injection;
using Driftholm.Platform.Navigation;
using Driftholm.Platform.Physics;
using Driftholm.Platform.Signals;
using Driftholm.Platform.Tasks;
using OrvaneFramework.Managers.Gameplay.Implementation;

namespace OrvaneFramework.Managers.Gameplay;

/// <summary>
/// A customer: wanders until a queue place is free, walks there, orders, pays for each delivered unit, may
/// tip, frees its place and leaves through the exit back into the pool.
/// </summary>
public class CustomerEntity : Entity, ITriggerEnterHandler
{
    public const string ExitPointLayer = "ExitPoint";
    public const string RandomWaypointLayer = "RandomWaypoint";
    public const string CustomerLayer = "Customer";

    /// <summary>Contacts slow a customer down, but never to a standstill that would hold its queue place for ever.</summary>
    public const float MinimumSpeed = 0.1f;

    private const float ContactSlowdown = 0.2f;

    /// <summary>
    /// Contacts take a customer down to this share of the speed its walk began with, no lower: in a crowded town a
    /// walker touches another every few steps, and crawling would keep its queue place empty for minutes.
    /// </summary>
    public const float SlowestShareOfWalkSpeed = 0.5f;

    private const float SlotReachedDistance = 0.1f;

    private string _levelId = "";

    public event Action<CustomerEntity>? OnEntityRecycled;

    /// <summary>The order bubble.</summary>
    public IOrderPanel orderCanvas = null!;

    public NavMeshAgent _agent = null!;

    /// <summary>The scene's layer names, by which contacts with the exit, waypoints and other customers are told apart.</summary>
    public PhysicsLayers? physicsLayers;

    /// <summary>No code of the customer uses it.</summary>
    public EntitySkeletonAnimator? entitySkeletonAnimator;

    private readonly Dictionary<CustomerStateType, int> _navMeshPriorities = new()
    {
        [CustomerStateType.Awake] = 10,
        [CustomerStateType.Start] = 20,
        [CustomerStateType.Move] = 40,
        [CustomerStateType.Ordering] = 10,
        [CustomerStateType.Pending] = 20,
        [CustomerStateType.OrderReceived] = 10,
    };

    private QueueManager _queueManager = null!;
    private SignalBus _signalBus = null!;
    private CustomerStateManager? _customerStateManager;
    private ResourcesManager _resourceManager = null!;
    private TipsManager _tipsManager = null!;
    private MachineManager _machineManager = null!;
    private DiContainer _diContainer = null!;
    private GlobalUpgradesManager _globalUpgradesManager = null!;

    /// <summary>The speed the current walk began with, from <see cref="SetSpeed"/>; contacts slow it to a share of this.</summary>
    private float _walkSpeed;

    /// <summary>Whose released orders the customer's new orders reuse.</summary>
    [Inject] private OrderManager _orderManager = null!;

    private StateMachineRunner<CustomerStateManager, CustomerStateType>? _stateRunner;
    private readonly List<Transform> _customerRandomPointsToMove = new();
    private Transform? _customerRandomPoint;
    private QueueSlot? _slot;
    private OrderData? _orderData;
    private Action<GameObject>? _afterPause;
    private CancellationToken _life;

    public CustomerStateType CurrentState => _customerStateManager?.CurrentState?.StateType ?? CustomerStateType.Awake;

    public void Construct(
        CustomerStateManager customerStateManager,
        SignalBus signalBus,
        DiContainer diContainer,
        QueueManager queueManager,
        ResourcesManager resourceManager,
        TipsManager tipsManager,
        MachineManager machineManager,
        GlobalUpgradesManager globalUpgradesManager)
    {
        _customerStateManager = customerStateManager;
        _signalBus = signalBus;
        _diContainer = diContainer;
        _queueManager = queueManager;
        _resourceManager = resourceManager;
        _tipsManager = tipsManager;
        _machineManager = machineManager;
        _globalUpgradesManager = globalUpgradesManager;
    }

    protected override void Awake()
    {
        // Made with the customer, not at its first pause in a running town.
        _life = DestroyCancellationToken;
        _afterPause = AfterPause;
        _customerStateManager!.OnStateChanged += OnStateChanged;
        _stateRunner = StateMachineRunner<CustomerStateManager, CustomerStateType>.Start(_customerStateManager!, _diContainer, manager =>
            [
                new CustomerAwakeState(manager, CustomerStateType.Awake, this),
                new CustomerStartState(manager, CustomerStateType.Start, this),
                new CustomerMoveState(manager, CustomerStateType.Move, this),
                new CustomerOrderingState(manager, CustomerStateType.Ordering, this),
                new CustomerPendingState(manager, CustomerStateType.Pending, this),
                new CustomerOrderReceivedState(manager, CustomerStateType.OrderReceived, this),
            ], CustomerStateType.Awake, false);
    }

    public void SetAwake() => SwitchState(CustomerStateType.Awake);

    public void SetStart() => SwitchState(CustomerStateType.Start);

    public void SetMove() => SwitchState(CustomerStateType.Move);

    public void SetOrdering() => SwitchState(CustomerStateType.Ordering);

    public void SetPending() => SwitchState(CustomerStateType.Pending);

    /// <summary>A waiter hands over one unit: the bubble shows what is left, the customer pays.</summary>
    public void SetOrderReceived(BigDouble priceForItem, bool fullyCompleted)
    {
        orderCanvas.InitializeCanvas(_orderData!);
        _resourceManager.CollectCoins(priceForItem);
        PlayCoinsAnimationOnSlot();
        if (fullyCompleted) SwitchState(CustomerStateType.OrderReceived);
    }

    /// <summary>The waiter has taken the order: the bubble appears.</summary>
    public void SetOrderCanvas() => orderCanvas.InitializeCanvas(_orderData!);

    public void PayForItem(BigDouble priceForOrder) => _resourceManager.CollectCoins(priceForOrder);

    public void PlayCoinsAnimationOnSlot() => _slot?.PlayCoinsAnimation();

    /// <summary>Another waypoint than the current one; with no other to go to, the current one stays.</summary>
    public void SetRandomPointToMove()
    {
        var points = _customerRandomPointsToMove;
        var others = 0;
        for (var i = 0; i < points.Count; i++)
        {
            if (points[i] != _customerRandomPoint) others++;
        }
        if (others == 0) return;
        var pick = Runtime.Random.Range(0, others);
        for (var i = 0; i < points.Count; i++)
        {
            if (points[i] == _customerRandomPoint) continue;
            if (pick-- == 0)
            {
                _customerRandomPoint = points[i];
                return;
            }
        }
    }

    /// <summary>Heads for the reserved place; true once within reach of it.</summary>
    public bool MoveToSlot()
    {
        if (!GameObject.ActiveInHierarchy || _slot is null) return false;
        var target = _slot.GetPosition().Position;
        _agent.SetDestination(target);
        return Vector3.Distance(target, Transform.Position) < SlotReachedDistance;
    }

    public void MoveOut()
    {
        if (_exitPoint is not null) _agent.SetDestination(_exitPoint.Position);
    }

    public void MoveToRandomPoint()
    {
        if (_customerRandomPoint is not null) _agent.SetDestination(_customerRandomPoint.Position);
    }

    public bool TryReserveSlot()
    {
        if (!_queueManager.TryReserveSlot(this, out var slot, _levelId)) return false;
        _slot = slot;
        return true;
    }

    public void ReleaseSlot()
    {
        var slot = _slot;
        if (slot is null) return;
        _slot = null;
        slot.ReleaseSlot();
        _signalBus.Fire(new ReleaseSlotByCustomerSignal { LevelId = _levelId, Slot = slot, Customer = this });
    }

    /// <summary>Orders one to as many units as the slot's machine has stands.</summary>
    public void SetItemToOrder()
    {
        var machineSlot = _slot is null ? null : _machineManager.GetMachineSlotForQueueSlot(_slot);
        if (machineSlot is null)
        {
            Runtime.Log.Warning("CustomerEntity::SetItemToOrder no machine slot for the queue slot " + _slot);
            return;
        }
        var amount = Runtime.Random.Range(1, Math.Max(machineSlot.UnlockedMachines + 1, 2));
        var signal = new OrderItemSignal(machineSlot.machine.manufacturedItem, amount, this, machineSlot, _slot!, _orderManager);
        _orderData = signal.data;
        _signalBus.Fire(signal);
    }

    public void LeaveTip()
    {
        if (_slot is null || _orderData is null) return;
        _tipsManager.TryLeavingTip(_slot.tipContainer, _orderData.OrderValue);
    }

    public void HideOrderCanvas() => orderCanvas.HideCanvas();

    public void SetWanderingSpeed() => SetSpeed(Configuration.Utility.Customer?.WanderingSpeedModifier ?? 0f);

    public void SetNormalSpeed() => SetSpeed(Configuration.Utility.Customer?.NormalSpeedModifier ?? 0f);

    public void SetMoveOutSpeed() => SetSpeed(Configuration.Utility.Customer?.MoveOutSpeedModifier ?? 0f);

    /// <summary>A new random base speed, raised by the client-speed upgrade, times the walk's own factor.</summary>
    public void SetSpeed(float inherentModifier)
    {
        var config = Configuration.Utility.Customer;
        var baseSpeed = config?.BaseCustomerSpeed ?? 0f;
        var spread = config?.BaseCustomerSpeedModifier ?? 0f;
        var r = Runtime.Random.Range(baseSpeed - spread, baseSpeed + spread);
        var u = _globalUpgradesManager.GetGlobalUpgradeOfType(GlobalUpgradeType.client_speed, null);
        // The agent never turns the customer, so only the rotation is reset.
        Transform.Rotation = Quaternion.Identity;
        _agent.Speed = _walkSpeed = MathF.Max((u > 0f ? r + r * u : r) * inherentModifier, MinimumSpeed);
    }

    /// <summary>Drops the order, the place and the level, and goes back to sleep at the origin.</summary>
    public void Reset()
    {
        if (_orderData is not null) _signalBus.Fire(new OrderReleasedSignal(_orderData));
        _slot = null;
        _orderData = null;
        _agent.ResetPath();
        _levelId = "";
        Transform.Position = Vector3.Zero;
        SwitchState(CustomerStateType.Awake);
    }

    public void SetRandomPointsToMove(IReadOnlyList<Transform> points)
    {
        _customerRandomPointsToMove.Clear();
        for (var i = 0; i < points.Count; i++) _customerRandomPointsToMove.Add(points[i]);
    }

    public void SetLevel(string levelId) => _levelId = levelId;

    /// <summary>The exit recycles a served customer; a waypoint picks the next one after a pause; a customer ahead slows this one.</summary>
    public void OnTriggerEnter2D(Collider2D other)
    {
        var contact = other.GameObject;
        if (IsOn(contact, ExitPointLayer) && CurrentState == CustomerStateType.OrderReceived)
        {
            Reset();
            OnEntityRecycled?.Invoke(this);
        }
        // Only the pause waits: customers touch each other all the time, and that path must not allocate.
        if (IsOn(contact, RandomWaypointLayer))
        {
            PauseAtWaypoint(contact);
            return;
        }
        SlowBehind(contact);
    }

    // In a full town customers pause at waypoints every few frames: the wait and its continuation are pooled.
    private void PauseAtWaypoint(GameObject other) =>
        Runtime.Tasks.Wait(Runtime.Random.Range(1f, 3f), false, _life).Then(_afterPause!, other, Runtime.Log);

    private void AfterPause(GameObject other)
    {
        SetRandomPointToMove();
        SlowBehind(other);
    }

    private void SlowBehind(GameObject other)
    {
        if (IsOn(other, CustomerLayer) && other.Transform.Position.Y > Transform.Position.Y)
        {
            _agent.Speed = MathF.Max(_agent.Speed - ContactSlowdown, MathF.Max(MinimumSpeed, _walkSpeed * SlowestShareOfWalkSpeed));
        }
    }

    private bool IsOn(GameObject other, string layer) => physicsLayers is not null && physicsLayers.IsOn(other, layer);

    private void SwitchState(CustomerStateType stateType) => _customerStateManager!.SwitchState(stateType);

    private void OnStateChanged(CustomerStateType stateType) => _agent.AvoidancePriority = _navMeshPriorities[stateType];
}
