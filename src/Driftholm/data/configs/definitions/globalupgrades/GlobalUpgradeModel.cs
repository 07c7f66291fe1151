using Core.Numbers;

/// <summary>One row of "global_upgrades_data": a one-time coin purchase.</summary>
public sealed class GlobalUpgradeModel
{
    /// <summary>Unique within its type; purchases are recorded under it.</summary>
    public string? id { get; set; }

    /// <summary>The name of a <see cref="GlobalUpgradeType"/> value.</summary>
    public string? Type { get; set; }

    /// <summary>Added to the summed multiplier of its (type, machine id) pair.</summary>
    public float multiplier { get; set; }

    public string? title { get; set; }

    public string? description { get; set; }

    public BigDouble cost { get; set; }

    /// <summary>The machine of a per-machine upgrade; null for the town-wide types.</summary>
    public string? machineId { get; set; }
}
