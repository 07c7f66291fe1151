using Core.Numbers;

namespace Core.Configs.Definitions.Utility;

/// <summary>A resource granted to a new player.</summary>
public sealed class InitialResourceItemConfigDefinition
{
    public string? ResourceId { get; set; }

    public BigDouble ResourceAmount { get; set; }
}
