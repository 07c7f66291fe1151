namespace Core.Configs.Definitions.Machines;

/// <summary>One row of "production_times_data": seconds to make one product.</summary>
public sealed class ProductionTimeDefinition
{
    public string? Id { get; set; }

    public float ProductionTime { get; set; }
}
