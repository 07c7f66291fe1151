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

    public void Construct(MachinePoolManager machinePoolManager, SignalBus signalBus, FeatureManager featureManager)
    {
        _machinePoolManager = machinePoolManager;
        _signalBus = signalBus;
        _featureManager = featureManager;
    }

    public Machine UnlockMachineInSlot(ISlottable slot, MachineData machineData, Action onUnlockSlot)
    {
        var machine = _machinePoolManager.SpawnObject<Machine>(machineData.machineTemplate, slot.GetPosition(), Vector3.Zero, false)
            ?? throw new InvalidOperationException("MachineManager::UnlockMachineInSlot: template " + machineData.machineTemplate.Name + " has no Machine");
        machine.Slot = (MachineSlot)slot;
        machine.OnUnlockSlot = onUnlockSlot;
        _machines.Add(machine);
        return machine;
    }

    public Machine? SelectMachineWithProductToDeliver()
    {
        foreach (var machine in _machines)
        {
            if (machine.CurrentState == MachineStateType.OrderReady) return machine;
        }
        return null;
    }
}
