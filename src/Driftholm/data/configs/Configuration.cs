using Core.Configs.Features;
using Driftholm.Platform.Tasks;

namespace Core.Configs;

/// <summary>The six feature configurations, loaded once at start-up and read-only afterwards.</summary>
public static class Configuration
{
    public static MachinesConfig Machines { get; } = new();

    public static FishingConfig Fishing { get; } = new();

    public static PermanentBonusConfig PermanentBonus { get; } = new();

    public static GlobalUpgradesConfig GlobalUpgrades { get; } = new();

    public static UtilityConfig Utility { get; } = new();

    public static QuestsConfig Quests { get; } = new();

    /// <summary>Every file <see cref="Load"/> reads, with the type each is read as.</summary>
    internal static IEnumerable<(string Path, Type Type)> Files =>
        MachinesConfig.Files.Concat(FishingConfig.Files).Concat(PermanentBonusConfig.Files).Concat(UtilityConfig.Files).Concat(QuestsConfig.Files).Concat(GlobalUpgradesConfig.Files);

    /// <summary>Loads all six together; fails with the first feature's error as soon as it arrives.</summary>
    public static async Task Load()
    {
        JsonConfigLoader.Log.Info("Loading configuration");
        await MainLoopTasks.WhenAll(
            Machines.Load(),
            Fishing.Load(),
            PermanentBonus.Load(),
            Utility.Load(),
            Quests.Load(),
            GlobalUpgrades.Load());
        JsonConfigLoader.Log.Info("Configuration loaded");
    }
}
