using System.Numerics;
using Core.Configs;
using Core.Configs.Definitions.Machines;
using Core.StateMachine;
using Core.UI.Components;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Injection;
using Driftholm.Platform.Physics;
using Driftholm.Platform.Signals;
using OrvaneFramework.Managers.Gameplay.Storage;
using OrvaneFramework.Signals.Gameplay.Machines;

/// <summary>
/// The machine station of one platform: builds the stands that the machine's level allows, one queue slot and
/// one waiter per stand, and levels the machine up for coins from its upgrade panel.
/// </summary>
public class MachineSlot : Component, ISlottable, ITapHandler
{
    private const string ProfitBonusText = "2x profit";
    private const string StandBonusText = "+1 stand";

    /// <summary>The area that receives taps on the station.</summary>
    public BoxCollider2D? _tapCollider;

    /// <summary>Added to the tap area's offset for each stand that opens.</summary>
    public Vector2 _tapColliderOffsetValue;

    /// <summary>Added to the tap area's size for each stand that opens.</summary>
    public Vector2 _tapColliderIncreaseValue;

    /// <summary>Stand 0 starts unlocked whatever the save says.</summary>
    public bool unlockFirstSlotAtStart;

    /// <summary>Invoked after each upgrade.</summary>
    public Action? OnLevelUp;

    /// <summary>World position of each stand, by stand index.</summary>
    public Transform[] machinesPivots = [];

    public IMachineUpgradePanel machineUpgradeCanvas = null!;

    /// <summary>Parent of the stands.</summary>
    public Transform machinesContainer = null!;

    /// <summary>Not read by the slot.</summary>
    public Transform? waiterSpawnPoint;

    /// <summary>Where the camera goes when the station is tapped.</summary>
    public Transform cameraFocusPoint = null!;

    public MachineData machine = null!;

    /// <summary>Shows that an upgrade is affordable.</summary>
    public WorldActivityNotification? notification;

    public ParticleBurst? upgradeParticles;

    /// <summary>One queue slot per stand, by stand index.</summary>
    public List<QueueSlot> queueSlots = new();

    /// <summary>The stands built so far; a stand's index here is the index of its pivot and queue slot.</summary>
    public List<Machine> machines = new();

    private MachineManager _machineManager = null!;
    private StorageManager _storageManager = null!;
    private LevelStateManager _levelStateManager = null!;
    private DiContainer _diContainer = null!;
    private SignalBus _signalBus = null!;
    private WaitersManager _waitersManager = null!;
    private ICameraFocus _cameraManager = null!;
    private MachineSlotStateManager _machineSlotStateManager = null!;
    private StateMachineRunner<MachineSlotStateManager, MachineSlotStateType>? _stateRunner;
    private string? _id;
    private Action _onUpgrade = null!;
    private Func<bool> _canUpgrade = null!;
    private Action _increaseClickAreaSize = null!;

    public MachineData Machine => machine;

    public string Id => _id ?? "";

    public int UnlockedMachines => machines.Count;

    public int CurrentLevel
    {
        get => _levelStateManager.GetMachineLevel(Id);
        set => _levelStateManager.SetMachineLevel(Id, value);
    }

    public MachineDefinition? MachineDefinition => Configuration.Machines.GetMachineData(Id, CurrentLevel);

    public float ProductionTime => Configuration.Machines.GetProductionTime(Id);

    public MachineSlotStateType CurrentState => _machineSlotStateManager.CurrentState?.StateType ?? MachineSlotStateType.Locked;

    public void Construct(
        MachineManager machineManager,
        StorageManager storageManager,
        LevelStateManager levelStateManager,
        MachineSlotStateManager machineSlotStateManager,
        DiContainer diContainer,
        SignalBus signalBus,
        WaitersManager waitersManager,
        ICameraFocus cameraManager)
    {
        _machineManager = machineManager;
        _storageManager = storageManager;
        _levelStateManager = levelStateManager;
        _machineSlotStateManager = machineSlotStateManager;
        _diContainer = diContainer;
        _signalBus = signalBus;
        _waitersManager = waitersManager;
        _cameraManager = cameraManager;
    }

    protected override void Awake()
    {
        _onUpgrade = OnUpgradeCallback;
        _canUpgrade = CanUpgradeCallback;
        _increaseClickAreaSize = IncreaseClickAreaSize;
        _stateRunner = StateMachineRunner<MachineSlotStateManager, MachineSlotStateType>.Start(_machineSlotStateManager, _diContainer, manager =>
            [
                new MachineSlotLockedState(manager, MachineSlotStateType.Locked, this),
                new MachineSlotIdleState(manager, MachineSlotStateType.Idle, this),
                new MachineSlotOccupiedState(manager, MachineSlotStateType.Occupied, this),
            ], MachineSlotStateType.Locked, true);
    }

    protected override void Update()
    {
        if (_id is null || IsAtMaxLevel()) return;
        notification?.Display(CanUpgradeCallback());
    }

    public void BuildMachine(string id)
    {
        _id = id;
        AssignObjectToSlot(machine);
    }

    public Transform GetPosition() => machinesContainer;

    public bool AssignObjectToSlot<T>(T item)
    {
        if (item is MachineData data) machine = data;
        EnsureCorrectMachinesCount();
        _signalBus.Fire(new MachineUnlockedSignal { UnlockedItemsToOrder = machine.manufacturedItem });
        SetOccupied();
        return true;
    }

    public bool IsOccupied() => machine is not null;

    /// <summary>Adds stands up to the current level's count; never removes one.</summary>
    public void EnsureCorrectMachinesCount()
    {
        var definition = MachineDefinition;
        if (definition is null)
        {
            Runtime.Log.Error("MachineSlot::EnsureCorrectMachinesCount: machine " + Id + " has no configuration for level " + CurrentLevel, this);
            return;
        }
        while (machines.Count < definition.Stands)
        {
            if (!AddNewMachineToSlot()) return;
        }
    }

    /// <summary>Adds one stand; false when the station has no place for it.</summary>
    public bool AddNewMachineToSlot()
    {
        var index = machines.Count;
        if (index >= machinesPivots.Length || index >= queueSlots.Count)
        {
            Runtime.Log.Error(
                "MachineSlot::AddNewMachineToSlot: machine " + Id + " asks for stand " + (index + 1) + " but its station has "
                + machinesPivots.Length + " stand pivots and " + queueSlots.Count + " queue slots",
                this);
            return false;
        }

        var stand = _machineManager.UnlockMachineInSlot(this, machine, _increaseClickAreaSize);
        stand.Transform.Position = machinesPivots[index].Position;
        stand.Configure(unlockFirstSlotAtStart && index == 0);
        machines.Add(stand);
        var queueSlot = queueSlots[index];
        queueSlot.UnlockSlot();
        _waitersManager.SpawnEntity(stand.WaiterPoint, this);
        AnnounceStand(queueSlot);
        return true;
    }

    public bool ContainSlot(QueueSlot slot) => queueSlots.Contains(slot);

    public void IncreaseClickAreaSize()
    {
        if (_tapCollider is null) return;
        _tapCollider.Size += _tapColliderIncreaseValue;
        _tapCollider.Offset += _tapColliderOffsetValue;
    }

    public bool CanUpgradeCallback()
    {
        if (IsAtMaxLevel()) return false;
        return _storageManager.PeekResourceAmount(StorageIds.Currencies.Coins) >= MachineDefinition!.UpgradeCost;
    }

    public void OnUpgradeCallback()
    {
        if (IsAtMaxLevel()) return;
        var current = MachineDefinition!;
        if (!_storageManager.SubtractResource(StorageIds.Currencies.Coins, current.UpgradeCost)) return;

        var oldStar = current.Star;
        var oldStands = current.Stands;
        CurrentLevel = CurrentLevel + 1;
        var next = MachineDefinition!;
        machineUpgradeCanvas.RefreshLabel(Id, CurrentLevel);
        if (next.Star > oldStar) machineUpgradeCanvas.ShowFirstBonus(ProfitBonusText);
        if (next.Stands > oldStands) machineUpgradeCanvas.ShowSecondBonus(StandBonusText);
        OnLevelUp?.Invoke();
        EnsureCorrectMachinesCount();
        _signalBus.Fire(new MachineUpgraded(Id, CurrentLevel));
        notification?.Display(CanUpgradeCallback());
        upgradeParticles?.Play();
    }

    public void UnlockSlot() => _machineSlotStateManager.SwitchState(MachineSlotStateType.Idle);

    public void SetOccupied() => _machineSlotStateManager.SwitchState(MachineSlotStateType.Occupied);

    public void OnTap()
    {
        if (CurrentState != MachineSlotStateType.Occupied) return;
        _cameraManager.FocusCameraOnPoint(cameraFocusPoint.Position);
        machineUpgradeCanvas.RefreshLabel(Id, CurrentLevel);
        machineUpgradeCanvas.InitializeCanvas(machine.name, _onUpgrade, _canUpgrade);
        machineUpgradeCanvas.SetStars(Id);
    }

    /// <summary>
    /// The last level, and also any level whose row or next row is missing from the configuration: there is
    /// no price to charge and no level to reach.
    /// </summary>
    private bool IsAtMaxLevel()
    {
        var level = CurrentLevel;
        var config = Configuration.Machines;
        return config.IsMaxLevel(Id, level) || config.GetMachineData(Id, level) is null || config.GetMachineData(Id, level + 1) is null;
    }

    /// <summary>The queue and the customers are kept per level: a station outside any level cannot take part.</summary>
    private void AnnounceStand(QueueSlot queueSlot)
    {
        var level = GameObject.GetComponentInParent<Level>();
        if (level is null)
        {
            Runtime.Log.Error("MachineSlot::AddNewMachineToSlot: machine " + Id + " is in no level, so its stand serves no customer", this);
            return;
        }
        _signalBus.Fire(new MachineSlotUnlockedSignal { LevelId = level.LevelId, MachineSlot = this, QueueSlot = queueSlot });
    }
}
