/// <summary>A machine was assigned to a slot.</summary>
public sealed class MachineUnlockedSignal
{
    /// <summary>The item that the machine makes.</summary>
    public Item UnlockedItemsToOrder = null!;
}
