/*
 * Supplies one small JSON text for each configuration path, so a test can load the whole
 * configuration and then drop or damage a single entry. The constants serve as dictionary keys
 * here and as file paths in the tests, which pass them to the harness to be placed below the
 * configuration folder. A path has to appear both in the array that feeds the theories and in the
 * dictionary, because the theories look up or remove the entry by that path.
 */
namespace Driftholm.Tests.Data.Configs;

/// <summary>The ten configuration files, each small and well-formed, keyed by their path below "Configs/".</summary>
internal static class ConfigFixtures
{
    public const string MachineData = "Machines/machine_data";
    public const string ProductionTimes = "Machines/production_times_data";
    public const string UnlockCosts = "Machines/machine_unlock_data";
    public const string FishingData = "Fishing/fishing_data";
    public const string FishingSettings = "Fishing/fishing_settings";
    public const string FishermanLevels = "Fishing/fisherman_levels";
    public const string PermanentBonus = "PermanentBonus/permanent_bonus_data";
    public const string Utility = "Utility/utility_data";
    public const string Quests = "Quests/quest_data";
    public const string GlobalUpgrades = "GlobalUpgrades/global_upgrades_data";

    /// <summary>
    /// Each path becomes one theory case for a missing file and one for a malformed file.
    /// </summary>
    public static readonly string[] Paths =
    [
        MachineData, ProductionTimes, UnlockCosts, FishingData, FishingSettings, FishermanLevels,
        PermanentBonus, Utility, Quests, GlobalUpgrades,
    ];

    /// <summary>
    /// Builds a new dictionary on each call, so a test may remove or overwrite entries without
    /// affecting another test.
    /// </summary>
    public static Dictionary<string, string> All() => new()
    {
        [MachineData] = """[{"Machine": "P1", "Level": 1, "Star": 1, "UpgradeCost": 10, "IncomeFinal": 2, "Stands": 1}]""",
        [ProductionTimes] = """[{"Id": "P1", "ProductionTime": 2}]""",
        [UnlockCosts] = """[{"Id": "P1", "UnlockCost": 50}]""",
        [FishingData] = """[{"Id": "Sardine", "Type": "Fish", "BaseProfit": 10}]""",
        [FishingSettings] = """{"FishingTickets": {"TicketsCapacity": 50, "GenerationInterval": "00:10:00", "TicketsPerCycle": 10}}""",
        [FishermanLevels] = """[{"FishermanLevel": 1, "FishermanExperienceNeeded": 100, "SardineChance": 1}]""",
        [PermanentBonus] = """[{"Type": "tipChance", "Level": 1, "UpgradeResourceId": "Coins", "UpgradeResourceAmount": 100, "Bonus": 0.05}]""",
        [Utility] = """{"TipsConfig": {"Chance": 0.1, "Percentage": 0.1}}""",
        [Quests] = """[{"LP": 1, "QuestId": "q1", "Type": "CollectTip", "Amount": "3"}]""",
        [GlobalUpgrades] = """[{"id": "w1", "Type": "waiter_speed", "multiplier": 0.1, "cost": 100}]""",
    };
}
