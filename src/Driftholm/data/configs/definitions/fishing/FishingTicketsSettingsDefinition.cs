namespace Core.Configs.Definitions.Fishing;

public sealed class FishingTicketsSettingsDefinition
{
    public int TicketsCapacity { get; set; }

    /// <summary>Written as a time-span text, "hh:mm:ss" or "d.hh:mm:ss".</summary>
    public TimeSpan GenerationInterval { get; set; }

    public int TicketsPerCycle { get; set; }
}
