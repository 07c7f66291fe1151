using Core.Numbers;

namespace Core.Configs.Definitions.Machines;

/// <summary>One row of "machine_unlock_data": coins to build the machine.</summary>
public sealed class MachineUnlockDefinition
{
    public string? Id { get; set; }

    public BigDouble UnlockCost { get; set; }
}
