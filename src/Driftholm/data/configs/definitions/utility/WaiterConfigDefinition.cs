/// <summary>Base waiter timing, in seconds, before upgrades.</summary>
public sealed class WaiterConfigDefinition
{
    /// <summary>Duration of one waiter walk, whatever its length.</summary>
    public float BaseWaiterSpeed { get; set; }

    /// <summary>Duration of taking one order.</summary>
    public float BaseOrderingTime { get; set; }
}
