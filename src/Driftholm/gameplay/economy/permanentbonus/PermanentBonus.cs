using Core.Configs;
using Core.Numbers;

namespace OrvaneFramework.Managers.Gameplay.PermanentBonus;

/// <summary>One levelled bonus: its level and, from the configuration rows, what the level gives and what the next costs.</summary>
public class PermanentBonus
{
    public PermanentBonus(string id)
    {
        Id = id;
        SetLevel(0);
    }

    public string Id { get; }

    public int Level { get; private set; }

    public float NextBonus { get; private set; }

    public float TotalBonus { get; private set; }

    public bool IsMaxLevel { get; private set; }

    public string? UpgradeResourceId { get; private set; }

    public BigDouble UpgradeResourceAmount { get; private set; }

    /// <summary>
    /// Keeps the level even when the configuration has no row for it (a table that lost levels since the save):
    /// the player keeps what was bought, the total sums the rows that remain, and the next row decides what follows.
    /// </summary>
    public void SetLevel(int level)
    {
        var config = Configuration.PermanentBonus;
        Level = Math.Max(level, 0);
        TotalBonus = config.GetTotalBonus(Id, level);
        var next = config.GetData(Id, level + 1);
        if (next is not null)
        {
            UpgradeResourceId = next.UpgradeResourceId;
            UpgradeResourceAmount = next.UpgradeResourceAmount;
            NextBonus = next.Bonus;
            IsMaxLevel = false;
        }
        else
        {
            IsMaxLevel = true;
            NextBonus = 0f;
        }
    }

    public void Upgrade() => SetLevel(Level + 1);

    public void RestoreLevel(int level) => SetLevel(level);
}
