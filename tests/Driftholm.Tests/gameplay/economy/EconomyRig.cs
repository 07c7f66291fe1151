/*
 * Builds the economy's managers by hand on one signal bus and one storage, so a purchase in one
 * manager is seen by the others. Both public loaders end in the private Load, which fills the
 * static Configuration first and only then constructs the rig. Tests then act on the managers
 * directly and read balances through Coins.
 */
using Core.Configs;
using Driftholm.Platform.Resources;
using Driftholm.Platform.Signals;
using Driftholm.Tests.Data.Configs;
using Driftholm.Tests.Gameplay.Resources;
using OrvaneFramework.Managers;
using OrvaneFramework.Managers.Gameplay.PermanentBonus;
using OrvaneFramework.Managers.Gameplay.Storage;

namespace Driftholm.Tests.Gameplay.Economy;

/// <summary>
/// The economy's services over a loaded <see cref="Configuration"/>: the small fixture files with some replaced,
/// or the shipped content. Tests that use it change the game's static holders.
/// </summary>
internal sealed class EconomyRig
{
    /// <summary>
    /// Bus is set by its initializer before this body runs, and each manager is created after those
    /// it takes as arguments. Bonuses are set up here, but Storage.Setup is left to the tests that
    /// want it.
    /// </summary>
    private EconomyRig(ConfigHarness harness)
    {
        Harness = harness;
        Storage = new StorageManager(Bus);
        GlobalUpgrades = new GlobalUpgradesManager(Bus, Storage);
        LevelState = new LevelStateManager(GlobalUpgrades, harness.Runtime);
        Bonuses = new PermanentBonusManager(Storage);
        Bonuses.Setup();
        Features = new FeatureManager(Bus, new RecordingQuests());
    }

    public ConfigHarness Harness { get; }

    public SignalBus Bus { get; } = GameBus.Create();

    public StorageManager Storage { get; }

    public GlobalUpgradesManager GlobalUpgrades { get; }

    public LevelStateManager LevelState { get; }

    public PermanentBonusManager Bonuses { get; }

    /// <summary>
    /// Settable so that a test can swap in a manager restored from a save, as after a restart.
    /// </summary>
    public FeatureManager Features { get; set; }

    public IEnumerable<string> Errors => Harness.Errors;

    /// <summary>The fixture files, each path of <paramref name="files"/> replaced by its text.</summary>
    public static Task<EconomyRig> Load(params (string Path, string Json)[] files)
    {
        var all = ConfigFixtures.All();
        // Assigning by key replaces a fixture file or adds a new path, and if a path is given
        // twice the last text wins.
        foreach (var (path, json) in files) all[path] = json;
        return Load(new ConfigHarness().AddAll(all));
    }

    public static Task<EconomyRig> LoadShippedContent()
        => Load(new ConfigHarness(runtime => new ContentResourceStore(runtime, ContentResourceStore.DefaultRoot)));

    public void AddCoins(double amount) => Storage.AddResources(StorageIds.Currencies.Coins, amount);

    public double Coins => Storage.PeekResourceAmount(StorageIds.Currencies.Coins).ToDouble();

    /// <summary>
    /// The null-forgiving mark checks nothing at run time, so pass an id that exists under the
    /// given type.
    /// </summary>
    public GlobalUpgradeModel Upgrade(GlobalUpgradeType type, string id) => Configuration.GlobalUpgrades.GetUpgradeOfTypeWithId(type, id)!;

    private static async Task<EconomyRig> Load(ConfigHarness harness)
    {
        await harness.Run(Configuration.Load);
        return new EconomyRig(harness);
    }
}
