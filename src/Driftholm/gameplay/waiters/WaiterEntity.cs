using System.Numerics;
using Core.Configs;
using Core.Numbers;
using Core.StateMachine;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Injection;
using Driftholm.Platform.Signals;
using Driftholm.Platform.Tweens;
using OrvaneFramework.Managers.Gameplay.Implementation;
using OrvaneFramework.Signals.Gameplay.Resources;

/// <summary>
/// A waiter of one machine slot: confirms new orders at the customer, or has one item made at an idle stand
/// and carries it to the customer, who pays for it.
/// </summary>
public class WaiterEntity : Entity
{
    /// <summary>Shortest walk or ordering time that the upgrades can bring.</summary>
    public const float MinimumDuration = 0.25f;

    /// <summary>Nothing raises it: waiters live as long as the scene.</summary>
    public event Action<Entity>? OnEntityRecycled
    {
        add => _onEntityRecycled += value;
        remove => _onEntityRecycled -= value;
    }

    /// <summary>The progress shown while the waiter takes an order.</summary>
    public IWaiterPanel waiterCanvas = null!;

    /// <summary>The carried product.</summary>
    public SpriteRenderer itemSprite = null!;

    private Action<Entity>? _onEntityRecycled;
    private DiContainer _diContainer = null!;
    private WaiterStateManager _waiterStateManager = null!;
    private SignalBus _signalBus = null!;
    private GlobalUpgradesManager _globalUpgradesManager = null!;
    private StateMachineRunner<WaiterStateManager, WaiterStateType>? _stateRunner;
    private OrderData? _currentOrder;
    private Machine? _machine;
    private MachineSlot _slot = null!;
    private Tween _walk;
    private Action _takeOrderFromCustomer = null!;
    private Action _orderTaken = null!;
    private Action _orderProductInMachine = null!;
    private Action _workEnded = null!;
    private Action _carry = null!;
    private Action _deliver = null!;

    public WaiterStateType CurrentState => _waiterStateManager.CurrentState?.StateType ?? WaiterStateType.Idle;

    public MachineSlot Slot => _slot;

    /// <summary>The order of the job in hand; none between jobs.</summary>
    public OrderData? CurrentOrder => _currentOrder;

    public void Construct(DiContainer diContainer, WaiterStateManager waiterStateManager, SignalBus signalBus, GlobalUpgradesManager globalUpgradesManager)
    {
        _diContainer = diContainer;
        _waiterStateManager = waiterStateManager;
        _signalBus = signalBus;
        _globalUpgradesManager = globalUpgradesManager;
    }

    protected override void Awake()
    {
        _takeOrderFromCustomer = TakeOrderFromCustomer;
        _orderTaken = OnOrderTaken;
        _orderProductInMachine = OrderProductInMachine;
        _workEnded = OnWorkEnded;
        _carry = Carry;
        _deliver = Deliver;

        _stateRunner = StateMachineRunner<WaiterStateManager, WaiterStateType>.Start(_waiterStateManager, _diContainer, manager =>
            [
                new WaiterIdleState(manager, WaiterStateType.Idle, this),
                new WaiterLookingForJobState(manager, WaiterStateType.LookingForJob, this),
                new WaiterFulfillOrder(manager, WaiterStateType.FulfillOrder, this),
            ], WaiterStateType.Idle, false);
        SetRandomSkin();
    }

    /// <summary>Depth follows height, every frame.</summary>
    protected override void Update()
    {
        var position = Transform.Position;
        Transform.LocalPosition = new Vector3(position.X, position.Y, position.Y / 10f);
    }

    public void SetJob(OrderData data, Machine? machine)
    {
        _currentOrder = data;
        _machine = machine;
        _waiterStateManager.SwitchState(WaiterStateType.FulfillOrder);
    }

    public void SetLookingForJob() => _waiterStateManager.SwitchState(WaiterStateType.LookingForJob);

    public void SetIdle() => _waiterStateManager.SwitchState(WaiterStateType.Idle);

    public void SetMachine(MachineSlot slot) => _slot = slot;

    public void ReserveMachine() => _machine!.SetReserved();

    public void FulfillOrder()
    {
        switch (_currentOrder?.CurrentStatus)
        {
            case OrderStatus.Confirmed:
                ReserveMachine();
                MoveToMachine(_orderProductInMachine);
                break;
            case OrderStatus.ConfirmationInProgress:
                MoveToCustomer(_takeOrderFromCustomer, null);
                break;
        }
    }

    public void MoveToCustomer(Action? OnCustomerReach, Action? OnMoveStart)
    {
        var walk = Walk(_currentOrder!.QueueSlot.WaiterPivot.Position).SetEase(Ease.InOutSine);
        if (OnMoveStart is not null) walk.OnStart(OnMoveStart);
        if (OnCustomerReach is not null) walk.OnComplete(OnCustomerReach);
    }

    public void MoveToMachine(Action? onMachineReached)
    {
        var walk = Walk(_machine!.WaiterPoint.Position).SetEase(Ease.InOutSine);
        if (onMachineReached is not null) walk.OnComplete(onMachineReached);
    }

    /// <summary>Nothing sets a waiter's entry point, so a free waiter stays where its last job ended.</summary>
    public void MoveToEntryPoint()
    {
        if (_entryPoint is not null) Walk(_entryPoint.Position);
    }

    public void TakeOrderFromCustomer()
    {
        var orderingTime = Shorten(Configuration.Utility.Waiter?.BaseOrderingTime ?? 0f, GlobalUpgradeType.ordering_time);
        waiterCanvas.InitializeCanvas(orderingTime, _orderTaken);
    }

    public void OrderProductInMachine() => _machine!.SetWorking(_workEnded);

    /// <summary>Seconds for one walk, whatever its length.</summary>
    public float GetWaiterSpeed() => Shorten(Configuration.Utility.Waiter?.BaseWaiterSpeed ?? 0f, GlobalUpgradeType.waiter_speed);

    private float Shorten(float seconds, GlobalUpgradeType upgrade)
    {
        var u = _globalUpgradesManager.GetGlobalUpgradeOfType(upgrade, null);
        return u > 0f ? MathF.Max(seconds - seconds * u, MinimumDuration) : seconds;
    }

    /// <summary>One walk at a time: a walk without a callback may be cut short by the next job.</summary>
    private Tween Walk(Vector3 destination)
    {
        _walk.Kill();
        _walk = Runtime.Tweens.Move(Transform, destination, GetWaiterSpeed());
        return _walk;
    }

    private void OnOrderTaken()
    {
        var order = _currentOrder!;
        order.Customer.SetOrderCanvas();
        order.CurrentStatus = OrderStatus.Confirmed;
        SetLookingForJob();
        LetGoOf(order);
    }

    private void OnWorkEnded()
    {
        _machine!.SetIdle();
        MoveToCustomer(_deliver, _carry);
    }

    private void Carry()
    {
        itemSprite.GameObject.SetActive(true);
        itemSprite.Sprite = _currentOrder!.OrderItem.Item.icon;
    }

    private void Deliver()
    {
        itemSprite.GameObject.SetActive(false);
        var order = _currentOrder!;
        var machineSlot = _machine!.Slot;
        var price = BasePrice(machineSlot);
        var complete = order.OrderItem.Deliver();
        order.OrderValue += price;
        var profit = _globalUpgradesManager.GetGlobalUpgradeOfType(GlobalUpgradeType.global_profit, null)
            + _globalUpgradesManager.GetGlobalUpgradeOfType(GlobalUpgradeType.machine_profit, _slot.Id);
        if (profit > 0f) price += price * (BigDouble)(double)profit;
        order.Customer.SetOrderReceived(price, complete);
        if (complete) order.CurrentStatus = OrderStatus.Fulfilled;
        SetLookingForJob();
        _signalBus.Fire(new ResourceSoldSignal(machineSlot.machine.manufacturedItem));
        LetGoOf(order);
    }

    /// <summary>The job is done: a free waiter holds no order, so one released later and reused is never taken for its own.</summary>
    private void LetGoOf(OrderData order)
    {
        if (_currentOrder == order && CurrentState == WaiterStateType.LookingForJob) _currentOrder = null;
    }

    /// <summary>A slot without a price row still delivers, for nothing, so that neither waiter nor order sticks.</summary>
    private BigDouble BasePrice(MachineSlot machineSlot)
    {
        var definition = machineSlot.MachineDefinition;
        if (definition is not null) return definition.IncomeFinal;
        Runtime.Log.Warning("WaiterEntity::Deliver no price for machine " + machineSlot.Id + " at level " + machineSlot.CurrentLevel);
        return BigDouble.Zero;
    }
}
