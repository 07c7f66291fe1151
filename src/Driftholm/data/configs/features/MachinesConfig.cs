/*
 * Loads three machine tables into dictionaries and answers synchronous look-ups from them. Load
 * has to finish first: until then the tables are empty and look-ups return their fallback values
 * (zero, null, false or positive infinity) instead of throwing. The level table also yields the
 * highest level per machine, which in turn supplies the list of machine ids. The three tables are
 * not checked against each other, so an id may have levels but no production time or unlock cost.
 * A null id or a repeated key ends the load with an exception.
 */
using Core.Configs.Definitions.Machines;
using Core.Numbers;

namespace Core.Configs.Features;

/// <summary>Machine levels, production times and unlock costs, looked up by machine id (case-sensitive).</summary>
public sealed class MachinesConfig
{
    private const string Folder = "Machines";
    private const string MachineFile = "machine_data";
    private const string ProductionTimesFile = "production_times_data";
    private const string UnlockCostsFile = "machine_unlock_data";

    private readonly Dictionary<string, Dictionary<int, MachineDefinition>> _machines = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _productionTimes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, BigDouble> _unlockCosts = new(StringComparer.Ordinal);
    /// <summary>
    /// Derived from _machines at the end of LoadMachine, so both must be cleared and refilled
    /// together.
    /// </summary>
    private readonly Dictionary<string, int> _maxLevels = new(StringComparer.Ordinal);

    /// <summary>The files <see cref="Load"/> reads, with the type each is read as.</summary>
    internal static IEnumerable<(string Path, Type Type)> Files =>
    [
        (JsonConfigLoader.BuildPath(MachineFile, Folder), typeof(MachineDefinition[])),
        (JsonConfigLoader.BuildPath(ProductionTimesFile, Folder), typeof(ProductionTimeDefinition[])),
        (JsonConfigLoader.BuildPath(UnlockCostsFile, Folder), typeof(MachineUnlockDefinition[])),
    ];

    /// <summary>Fills the tables from scratch, so a second load never meets its own rows as duplicates.</summary>
    public async Task Load()
    {
        // The three files load together and are read one after another, in this order.
        var machines = JsonConfigLoader.StartLoading(MachineFile, Folder);
        var productionTimes = JsonConfigLoader.StartLoading(ProductionTimesFile, Folder);
        var unlockCosts = JsonConfigLoader.StartLoading(UnlockCostsFile, Folder);
        // Each step is awaited before the next begins, so an exception here leaves the production
        // time and unlock cost tables as they were.
        await LoadMachine(machines);
        await LoadProductionTimes(productionTimes);
        await LoadUnlockCosts(unlockCosts);
        JsonConfigLoader.Log.Info("Machines config loaded");
    }

    /// <summary>Every machine of the configuration.</summary>
    public IReadOnlyCollection<string> MachineIds => _maxLevels.Keys;

    /// <summary>
    /// Zero for an unknown id.
    /// </summary>
    public int GetMaxLevel(string machineId) => _maxLevels.GetValueOrDefault(machineId);

    public float GetProductionTime(string id) => _productionTimes.GetValueOrDefault(id);

    /// <summary>Positive infinity for an unknown id, so no amount of coins buys it.</summary>
    public BigDouble GetUnlockCost(string id) => _unlockCosts.TryGetValue(id, out var cost) ? cost : BigDouble.PositiveInfinity;

    public MachineDefinition? GetMachineData(string id, int level)
    {
        return _machines.TryGetValue(id, out var levels) ? levels.GetValueOrDefault(level) : null;
    }

    /// <summary>
    /// True only on the exact top level: a level above it, or an unknown id, gives false.
    /// </summary>
    public bool IsMaxLevel(string id, int level) => _maxLevels.TryGetValue(id, out var max) && level == max;

    public int CalculateMaxStars(string id)
    {
        if (!_machines.TryGetValue(id, out var levels)) return 0;
        var max = 0;
        // The first row's star is taken whatever its value, so a machine whose stars were all
        // negative would not report the initial 0.
        var first = true;
        foreach (var row in levels.Values)
        {
            if (first || row.Star > max) max = row.Star;
            first = false;
        }

        return max;
    }

    /// <summary>
    /// Zero can mean a missing machine or level as well as a row whose star is 0.
    /// </summary>
    public int CalculateCurrentStar(string id, int level) => GetMachineData(id, level)?.Star ?? 0;

    /// <summary>How far the level has come through its star band: 0 at the band's first level, 1 at its last.</summary>
    public float CalculateNextStartProgress(string id, int level)
    {
        if (!_machines.TryGetValue(id, out var levels) || !levels.TryGetValue(level, out var data)) return 0f;

        var lowest = int.MaxValue;
        var highest = int.MinValue;
        foreach (var row in levels.Values)
        {
            // The band is every row with the same star as the requested level. That level's own
            // row matches too, so both extremes are always replaced by real levels.
            if (row.Star != data.Star) continue;
            lowest = Math.Min(lowest, row.Level);
            highest = Math.Max(highest, row.Level);
        }

        float a = lowest;
        float b = highest;
        // A band of a single level gives 0; dividing here would be zero by zero, which is NaN.
        if (a == b) return 0f;
        // With a band of levels 10 to 14, level 12 gives (12 - 10) / (14 - 10) = 0.5.
        var progress = (data.Level - a) / (b - a);
        return progress < 0f ? 0f : Math.Min(progress, 1f);
    }

    private async Task LoadMachine(Task<object?> loading)
    {
        _machines.Clear();
        _maxLevels.Clear();
        var rows = await JsonConfigLoader.LoadRequiredConfig<MachineDefinition[]>(MachineFile, Folder, loading);
        foreach (var row in rows)
        {
            var id = RequireId(row.Machine, MachineFile);
            if (!_machines.TryGetValue(id, out var levels))
            {
                levels = new Dictionary<int, MachineDefinition>();
                _machines.Add(id, levels);
            }

            if (!levels.TryAdd(row.Level, row))
            {
                throw Duplicate(MachineFile, "machine " + id + " level " + row.Level);
            }
        }

        foreach (var (id, levels) in _machines)
        {
            // The highest level number, not the count of rows: levels 1, 2 and 5 give 5. Max
            // cannot meet an empty set, since each inner dictionary is created for a row that is
            // then added to it.
            _maxLevels.Add(id, levels.Keys.Max());
        }
    }

    private Task LoadProductionTimes(Task<object?> loading) => LoadById<ProductionTimeDefinition, float>(ProductionTimesFile, loading, _productionTimes, row => row.Id, row => row.ProductionTime);

    private Task LoadUnlockCosts(Task<object?> loading) => LoadById<MachineUnlockDefinition, BigDouble>(UnlockCostsFile, loading, _unlockCosts, row => row.Id, row => row.UnlockCost);

    /// <summary>
    /// Shared by the two tables with one value per machine; the delegates pick the key and the
    /// value from each row.
    /// </summary>
    private static async Task LoadById<TRow, TValue>(string file, Task<object?> loading, Dictionary<string, TValue> table, Func<TRow, string?> id, Func<TRow, TValue> value)
        where TRow : class
    {
        table.Clear();
        var rows = await JsonConfigLoader.LoadRequiredConfig<TRow[]>(file, Folder, loading);
        foreach (var row in rows)
        {
            var key = RequireId(id(row), file);
            // Throwing keeps a repeated id from silently overriding the earlier value; rows added
            // before it stay in the table.
            if (!table.TryAdd(key, value(row))) throw Duplicate(file, "machine " + key);
        }
    }

    private static string RequireId(string? id, string file) => id ?? throw ConfigurationException.MissingId(file, Folder, "a machine id");

    private static ConfigurationException Duplicate(string file, string what) => ConfigurationException.Duplicate(file, Folder, what);
}
