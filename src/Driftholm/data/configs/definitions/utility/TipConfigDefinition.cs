namespace Core.Configs.Definitions.Utility;

public sealed class TipConfigDefinition
{
    /// <summary>Probability, 0 to 1, that a completed order leaves a tip.</summary>
    public float Chance { get; set; }

    /// <summary>Tip as a share of the order's value (0.1 is ten per cent).</summary>
    public float Percentage { get; set; }
}
