namespace Core.Configs.Definitions.Fishing;

/// <summary>One row of "fisherman_levels": a fisherman level, its threshold, catch weights and timing bar.</summary>
public sealed class FishermanData
{
    public int FishermanLevel { get; set; }

    /// <summary>Experience per catch attempt, hit or miss, at this level.</summary>
    public int FishermanExperiancePerFishing { get; set; }

    /// <summary>Total experience at which this level ends.</summary>
    public int FishermanExperienceNeeded { get; set; }

    public int FishingPower { get; set; }

    public string? CatchUnlock { get; set; }

    public int SardineChance { get; set; }

    public int TunaChance { get; set; }

    public int CrabChance { get; set; }

    public int HerringChance { get; set; }

    public int MackereleChance { get; set; }

    public int MarlinChance { get; set; }

    public int CodChance { get; set; }

    public int SalmonChance { get; set; }

    public int HalibutChance { get; set; }

    public int FlounderChance { get; set; }

    public int TireChance { get; set; }

    public int ShoeChance { get; set; }

    public int BoltChance { get; set; }

    /// <summary>Success-zone width as a fraction of the timing bar.</summary>
    public float MiniGameBarSize { get; set; }

    /// <summary>Knob speed in the bar's local units per second.</summary>
    public float MiniGamePillSpeed { get; set; }
}
