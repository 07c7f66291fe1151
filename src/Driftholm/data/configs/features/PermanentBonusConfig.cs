using Core.Configs.Definitions.PermanentBonus;

namespace Core.Configs.Features;

/// <summary>The level table of the six permanent bonuses, in file order.</summary>
public sealed class PermanentBonusConfig
{
    private const string Folder = "PermanentBonus";
    private const string File = "permanent_bonus_data";

    private List<PermanentBonusDefinition>? _permanentBonuses;

    /// <summary>The files <see cref="Load"/> reads, with the type each is read as.</summary>
    internal static IEnumerable<(string Path, Type Type)> Files =>
    [
        (JsonConfigLoader.BuildPath(File, Folder), typeof(PermanentBonusDefinition[])),
    ];

    public async Task Load()
    {
        var rows = await JsonConfigLoader.LoadRequiredConfig<PermanentBonusDefinition[]>(File, Folder);
        _permanentBonuses = new List<PermanentBonusDefinition>(rows);
        JsonConfigLoader.Log.Info("Permanent bonus config loaded");
    }

    /// <summary>The first row of that bonus id and level, or null.</summary>
    public PermanentBonusDefinition? GetData(string type, int level)
    {
        if (_permanentBonuses is null) return null;
        foreach (var row in _permanentBonuses)
        {
            if (row.Level == level && string.Equals(row.Type, type, StringComparison.Ordinal)) return row;
        }

        return null;
    }

    /// <summary>The sum of <c>Bonus</c> over every row of that id up to and including the level.</summary>
    public float GetTotalBonus(string type, int level)
    {
        if (_permanentBonuses is null) return 0f;
        var total = 0.0;
        foreach (var row in _permanentBonuses)
        {
            if (row.Level <= level && string.Equals(row.Type, type, StringComparison.Ordinal)) total += row.Bonus;
        }

        return (float)total;
    }
}
