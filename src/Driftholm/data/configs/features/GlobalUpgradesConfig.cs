using Core.Configs;
using Core.Numbers;

/// <summary>The catalogue of global upgrades: what to offer next, the cheapest not bought, look-up by type and id.</summary>
public sealed class GlobalUpgradesConfig
{
    private const string Folder = "GlobalUpgrades";
    private const string File = "global_upgrades_data";

    private readonly Dictionary<GlobalUpgradeType, Dictionary<string, GlobalUpgradeModel>> _globalUpgradeModels = new();
    private readonly List<(string Id, BigDouble Cost)> _globalUpgradePrices = new();

    /// <summary>The files <see cref="Load"/> reads, with the type each is read as.</summary>
    internal static IEnumerable<(string Path, Type Type)> Files =>
    [
        (JsonConfigLoader.BuildPath(File, Folder), typeof(GlobalUpgradeModel[])),
    ];

    /// <summary>Fills the catalogue from scratch, so a second load never meets its own rows as duplicates.</summary>
    public async Task Load()
    {
        await LoadConfig();
    }

    /// <summary>The two smallest unbought upgrades of each type; of every machine for the per-machine types.</summary>
    public Dictionary<GlobalUpgradeType, List<GlobalUpgradeModel>> GetFirstTwoUpgradesFromEachType(IReadOnlySet<string> unlockedUpgrades)
    {
        var result = new Dictionary<GlobalUpgradeType, List<GlobalUpgradeModel>>();
        foreach (var (type, models) in _globalUpgradeModels)
        {
            var sorted = models.Values
                .Where(model => !unlockedUpgrades.Contains(model.id!))
                .OrderBy(model => model.multiplier);
            var offers = type is GlobalUpgradeType.machine_profit or GlobalUpgradeType.machine_production_time
                ? sorted.GroupBy(model => model.machineId, StringComparer.Ordinal).SelectMany(group => group.Take(2)).ToList()
                : sorted.Take(2).ToList();
            if (offers.Count > 0) result.Add(type, offers);
        }

        return result;
    }

    /// <summary>The cost of the cheapest upgrade not yet bought; positive infinity when none is left.</summary>
    public BigDouble GetCheapestUpgradeToPurchase(IReadOnlyDictionary<string, GlobalUpgradeType> unlockedUpgrades)
    {
        for (var i = 0; i < _globalUpgradePrices.Count; i++)
        {
            if (!unlockedUpgrades.ContainsKey(_globalUpgradePrices[i].Id)) return _globalUpgradePrices[i].Cost;
        }

        return BigDouble.PositiveInfinity;
    }

    public GlobalUpgradeModel? GetUpgradeOfTypeWithId(GlobalUpgradeType type, string id)
    {
        return _globalUpgradeModels.TryGetValue(type, out var models) ? models.GetValueOrDefault(id) : null;
    }

    private async Task LoadConfig()
    {
        _globalUpgradeModels.Clear();
        _globalUpgradePrices.Clear();
        var rows = await JsonConfigLoader.LoadRequiredConfig<GlobalUpgradeModel[]>(File, Folder);
        var prices = new List<(string Id, BigDouble Cost)>();
        foreach (var row in rows)
        {
            if (!Enum.TryParse(row.Type, ignoreCase: false, out GlobalUpgradeType type))
            {
                JsonConfigLoader.Log.Error("SHOULDN'T HAPPEN");
                continue;
            }

            var id = row.id ?? throw ConfigurationException.MissingId(File, Folder, "an id");
            if (!_globalUpgradeModels.TryGetValue(type, out var models))
            {
                models = new Dictionary<string, GlobalUpgradeModel>(StringComparer.Ordinal);
                _globalUpgradeModels.Add(type, models);
            }

            if (!models.TryAdd(id, row)) throw ConfigurationException.Duplicate(File, Folder, type + " upgrade " + id);
            prices.Add((id, row.cost));
        }

        // OrderBy is stable: equal costs keep file order.
        _globalUpgradePrices.AddRange(prices.OrderBy(price => price.Cost));
    }
}
