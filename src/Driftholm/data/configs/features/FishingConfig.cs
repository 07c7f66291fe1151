using Core.Configs.Definitions.Fishing;

namespace Core.Configs.Features;

/// <summary>Ticket and reward settings, fisherman levels and each level's weighted catch list.</summary>
public sealed class FishingConfig
{
    private const string Folder = "Fishing";
    private const string FishingDataFile = "fishing_data";
    private const string SettingsFile = "fishing_settings";
    private const string FishermanLevelsFile = "fisherman_levels";

    private readonly List<FishingDataDefinition> _fishingData = new();
    private readonly List<FishermanData> _fishermanData = new();
    private readonly Dictionary<int, IReadOnlyList<string>> _fishermanRewardOnLevel = new();
    private FishingSettingsDefinition _settings = new();

    /// <summary>The files <see cref="Load"/> reads, with the type each is read as.</summary>
    internal static IEnumerable<(string Path, Type Type)> Files =>
    [
        (JsonConfigLoader.BuildPath(FishingDataFile, Folder), typeof(FishingDataDefinition[])),
        (JsonConfigLoader.BuildPath(SettingsFile, Folder), typeof(FishingSettingsDefinition)),
        (JsonConfigLoader.BuildPath(FishermanLevelsFile, Folder), typeof(FishermanData[])),
    ];

    public FishingTicketsSettingsDefinition? FishingTickets => _settings.FishingTickets;

    /// <summary>The rows of the catch table, by catch name: what the scene makes its catchable items from.</summary>
    public IReadOnlyList<FishingDataDefinition> FishingData => _fishingData;

    public FishingRewardsSettingsDefinition? FishingRewards => _settings.FishingRewards;

    /// <summary>Fisherman level → catch names, each as often as its chance; a draw is uniform over the list.</summary>
    public IReadOnlyDictionary<int, IReadOnlyList<string>> FishermanRewardOnLevel => _fishermanRewardOnLevel;

    /// <summary>Fills the tables from scratch, so a second load never meets its own rows as duplicates.</summary>
    public async Task Load()
    {
        // The three files load together and are read one after another, in this order.
        var fishingData = JsonConfigLoader.StartLoading(FishingDataFile, Folder);
        var settings = JsonConfigLoader.StartLoading(SettingsFile, Folder);
        var fishermanLevels = JsonConfigLoader.StartLoading(FishermanLevelsFile, Folder);
        _fishingData.Clear();
        _fishingData.AddRange(await JsonConfigLoader.LoadRequiredConfig<FishingDataDefinition[]>(FishingDataFile, Folder, fishingData));

        // Required: the tickets and the catch rewards cannot work without it.
        _settings = await JsonConfigLoader.LoadRequiredConfig<FishingSettingsDefinition>(SettingsFile, Folder, settings);

        var levels = await JsonConfigLoader.LoadRequiredConfig<FishermanData[]>(FishermanLevelsFile, Folder, fishermanLevels);
        _fishermanData.Clear();
        _fishermanData.AddRange(levels.OrderBy(row => row.FishermanExperienceNeeded));
        _fishermanRewardOnLevel.Clear();
        foreach (var row in _fishermanData)
        {
            if (!_fishermanRewardOnLevel.TryAdd(row.FishermanLevel, BuildCatchList(row)))
            {
                throw ConfigurationException.Duplicate(FishermanLevelsFile, Folder, "fisherman level " + row.FishermanLevel);
            }
        }

        JsonConfigLoader.Log.Info("Fishing config loaded");
    }

    /// <summary>
    /// The first level, in threshold order, whose threshold is above the experience. Past the last threshold
    /// the last level stays: it is the top level, not the end of fishing. Null only for an empty table.
    /// </summary>
    public FishermanData? GetFishermanDataByExperience(int experience)
    {
        foreach (var row in _fishermanData)
        {
            if (row.FishermanExperienceNeeded > experience) return row;
        }

        return _fishermanData.Count > 0 ? _fishermanData[^1] : null;
    }

    public FishermanData? GetFishermanDataByLevel(int level)
    {
        foreach (var row in _fishermanData)
        {
            if (row.FishermanLevel == level) return row;
        }

        return null;
    }

    private static List<string> BuildCatchList(FishermanData row)
    {
        var list = new List<string>();
        Append(list, "Sardine", row.SardineChance);
        Append(list, "Tuna", row.TunaChance);
        Append(list, "Crab", row.CrabChance);
        Append(list, "Herring", row.HerringChance);
        Append(list, "Mackerel", row.MackereleChance);
        Append(list, "Marlin", row.MarlinChance);
        Append(list, "Cod", row.CodChance);
        Append(list, "Salmon", row.SalmonChance);
        Append(list, "Halibut", row.HalibutChance);
        Append(list, "Flounder", row.FlounderChance);
        Append(list, "Shoe", row.ShoeChance);
        Append(list, "Bolt", row.BoltChance);
        Append(list, "Tire", row.TireChance);
        return list;
    }

    private static void Append(List<string> list, string name, int chance)
    {
        for (var i = 0; i < chance; i++) list.Add(name);
    }
}
