using Core.Numbers;

namespace Core.Configs.Definitions.Fishing;

/// <summary>One row of "fishing_data": a catchable item's data. Kept, but nothing reads it.</summary>
public sealed class FishingDataDefinition
{
    public string? Id { get; set; }

    public string? Type { get; set; }

    public BigDouble BaseProfit { get; set; }

    public float MinimumWeight { get; set; }

    public float AverageWeight { get; set; }

    public float MaximumWeight { get; set; }

    public float FishingPowerBonus { get; set; }
}
