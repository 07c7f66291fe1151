/*
 * Keeps a list of queue places per level and hands them to customers. A MachineSlotUnlockedSignal
 * adds its place to the level's list and is answered with a ReleaseSlotByCustomerSignal;
 * TryReserveSlot searches that list from the start. Signals are heard only between OnEnable and
 * OnDisable, so the component must be enabled before stands are announced.
 */
using System.Diagnostics.CodeAnalysis;
using Driftholm.Platform;
using Driftholm.Platform.Signals;
using OrvaneFramework.Managers.Gameplay;

/// <summary>The queue places of each level, in the order their stands were built, for customers to reserve.</summary>
public class QueueManager : Component
{
    private SignalBus _signalBus = null!;
    private readonly Dictionary<string, List<QueueSlot>> _queueSlots = new();
    private Action<MachineSlotUnlockedSignal>? _onMachineSlotUnlocked;
    private Action<LevelUnlockedSignal>? _onLevelUnlocked;

    public void Construct(SignalBus signalBus)
    {
        _signalBus = signalBus;
    }

    protected override void OnEnable()
    {
        // The delegate is made once and kept, so OnDisable removes the same instance that was
        // subscribed.
        _signalBus.Subscribe(_onMachineSlotUnlocked ??= OnMachineSlotUnlocked);
        _signalBus.Subscribe(_onLevelUnlocked ??= OnLevelUnlocked);
    }

    protected override void OnDisable()
    {
        _signalBus.TryUnsubscribe(_onMachineSlotUnlocked!);
        _signalBus.TryUnsubscribe(_onLevelUnlocked!);
    }

    /// <summary>The first unlocked free place of the level, now held by the customer.</summary>
    public bool TryReserveSlot(CustomerEntity customerEntity, [NotNullWhen(true)] out QueueSlot? slot, string levelId)
    {
        slot = null;
        // A level where no stand has been announced has no list, so the customer gets no place.
        if (!_queueSlots.TryGetValue(levelId, out var slots)) return false;
        for (var i = 0; i < slots.Count; i++)
        {
            var candidate = slots[i];
            if (!candidate.IsUnlocked || candidate.IsOccupied()) continue;
            // Only the first free place is tried: if it refuses the customer, the search ends with
            // null even when later places are free.
            if (candidate.AssignObjectToSlot(customerEntity)) slot = candidate;
            break;
        }
        return slot is not null;
    }

    private void OnMachineSlotUnlocked(MachineSlotUnlockedSignal signal)
    {
        if (!_queueSlots.TryGetValue(signal.LevelId, out var slots))
        {
            slots = new List<QueueSlot>();
            _queueSlots.Add(signal.LevelId, slots);
        }
        // A place announced again stays listed once and sends no second signal.
        if (slots.Contains(signal.QueueSlot)) return;
        // Listed before the signal is fired, so a handler that reserves at once can find the
        // place.
        slots.Add(signal.QueueSlot);
        // The announcement of a free place, answered with a customer.
        _signalBus.Fire(new ReleaseSlotByCustomerSignal { LevelId = signal.LevelId, Slot = signal.QueueSlot });
    }

    private void OnLevelUnlocked(LevelUnlockedSignal signal)
    {
    }
}
