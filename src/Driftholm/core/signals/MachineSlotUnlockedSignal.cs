/// <summary>A stand was added to a machine slot and the queue place of its index unlocked.</summary>
public sealed class MachineSlotUnlockedSignal
{
    public string LevelId = "";

    public MachineSlot MachineSlot = null!;

    /// <summary>The slot's queue place just unlocked.</summary>
    public QueueSlot QueueSlot = null!;
}
