using Core.Numbers;

namespace Core.Configs.Definitions.Machines;

/// <summary>One row of "machine_data": a machine at one level.</summary>
public sealed class MachineDefinition
{
    public string? Machine { get; set; }

    public int Level { get; set; }

    public int Star { get; set; }

    public BigDouble UpgradeCost { get; set; }

    public BigDouble IncomeFinal { get; set; }

    public int Stands { get; set; }
}
