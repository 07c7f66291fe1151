using Core.Numbers;

namespace Core.Configs.Definitions.PermanentBonus;

/// <summary>One row of "permanent_bonus_data": one level of one permanent bonus.</summary>
public sealed class PermanentBonusDefinition
{
    /// <summary>The bonus id, such as "tipChance".</summary>
    public string? Type { get; set; }

    public int Level { get; set; }

    /// <summary>The resource paid to reach this level.</summary>
    public string? UpgradeResourceId { get; set; }

    public BigDouble UpgradeResourceAmount { get; set; }

    /// <summary>What this level adds; the total at a level sums the rows up to it.</summary>
    public float Bonus { get; set; }
}
