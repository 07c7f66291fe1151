using OrvaneFramework.Managers.Gameplay;

/// <summary>A queue place became free: left by a customer, or just unlocked (then without a customer).</summary>
public struct ReleaseSlotByCustomerSignal
{
    public ReleaseSlotByCustomerSignal()
    {
    }

    public string LevelId = "";

    public QueueSlot Slot = null!;

    public CustomerEntity? Customer;
}
