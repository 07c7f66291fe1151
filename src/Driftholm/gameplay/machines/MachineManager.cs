using System.Numerics;
using Core.Managers.Pooling;
using Driftholm.Platform;
using Driftholm.Platform.Signals;
using OrvaneFramework.Managers;

/// <summary>The gameplay scene's registry of stands and machine slots.</summary>
public class MachineManager : Component
{
    private readonly List<Machine> _machines = new();

    // A slot joins once per stand added, so a slot with three stands is listed three times.
    private readonly List<MachineSlot> _machineSlots = new();

    private MachinePoolManager _machinePoolManager = null!;
    private SignalBus _signalBus = null!;
    private FeatureManager _featureManager = null!;
    private Action<MachineSlotUnlockedSignal> _onMachineSlotUnlocked = null!;

    public void Construct(MachinePoolManager machinePoolManager, SignalBus signalBus, FeatureManager featureManager)
    {
        _machinePoolManager = machinePoolManager;
        _signalBus = signalBus;
        _featureManager = featureManager;
    }

    protected override void Awake() => _onMachineSlotUnlocked = OnMachineSlotUnlocked;

    protected override void OnEnable() => _signalBus.Subscribe(_onMachineSlotUnlocked);

    // Ended like the order and queue managers', so that a manager of an unloaded scene hears nothing.
    protected override void OnDisable() => _signalBus.Unsubscribe(_onMachineSlotUnlocked);

    public Machine UnlockMachineInSlot(ISlottable slot, MachineData machineData, Action onUnlockSlot)
    {
        var machine = _machinePoolManager.SpawnObject<Machine>(machineData.machineTemplate, slot.GetPosition(), Vector3.Zero, false)
            ?? throw new InvalidOperationException("MachineManager::UnlockMachineInSlot: template " + machineData.machineTemplate.Name + " has no Machine");
        machine.Slot = (MachineSlot)slot;
        machine.OnUnlockSlot = onUnlockSlot;
        _machines.Add(machine);
        return machine;
    }

    /// <summary>An idle stand of the first registered slot that makes the order's item; other slots are not tried.</summary>
    public Machine? SelectMachineToOrder(OrderData data)
    {
        MachineSlot? making = null;
        foreach (var slot in _machineSlots)
        {
            if (slot.machine.manufacturedItem == data.OrderItem.Item)
            {
                making = slot;
                break;
            }
        }
        if (making is null) return null;
        foreach (var machine in making.machines)
        {
            if (machine.CurrentState == MachineStateType.Idle) return machine;
        }
        return null;
    }

    public Machine? SelectMachineWithProductToDeliver()
    {
        foreach (var machine in _machines)
        {
            if (machine.CurrentState == MachineStateType.OrderReady) return machine;
        }
        return null;
    }

    public MachineSlot? GetMachineSlotForQueueSlot(QueueSlot slot)
    {
        foreach (var machineSlot in _machineSlots)
        {
            if (machineSlot.ContainSlot(slot)) return machineSlot;
        }
        return null;
    }

    private void OnMachineSlotUnlocked(MachineSlotUnlockedSignal signal)
    {
        _machineSlots.Add(signal.MachineSlot);
        _featureManager.EnableAwayIncome();
        _featureManager.EnableQuests();
    }
}
