using Core.Configs;
using Core.Managers.GameState;
using Core.Numbers;
using Driftholm.Platform.Signals;
using Newtonsoft.Json;
using OrvaneFramework.Managers.Gameplay.Storage;

/// <summary>The bought global upgrades and, per (kind, machine) pair, the sum of their multipliers.</summary>
public class GlobalUpgradesManager : IPersistentService
{
    private readonly Dictionary<string, GlobalUpgradeType> _purchasedUpgrades = new(StringComparer.Ordinal);
    private readonly Dictionary<(GlobalUpgradeType Type, string? MachineId), float> _currentUpgradesMultipliers = new();
    private readonly SignalBus _signalBus;
    private readonly StorageManager _storageManager;

    public GlobalUpgradesManager(SignalBus signalBus, StorageManager storageManager)
    {
        _signalBus = signalBus;
        _storageManager = storageManager;
    }

    /// <summary>The summed multiplier of the pair; the town-wide kinds are asked with no machine id.</summary>
    public float GetGlobalUpgradeOfType(GlobalUpgradeType type, string? id) => _currentUpgradesMultipliers.GetValueOrDefault(GetKey(type, id));

    public (GlobalUpgradeType Type, string? MachineId) GetKey(GlobalUpgradeType type, string? id) => (type, id);

    /// <summary>Adds the catalogue entry's multiplier to its pair; entries gone from the catalogue add nothing.</summary>
    public void UpdateHighestUpgrade(GlobalUpgradeType type, string id)
    {
        var model = Configuration.GlobalUpgrades.GetUpgradeOfTypeWithId(type, id);
        if (model is null || model.multiplier <= 0) return;
        var key = GetKey(type, model.machineId);
        _currentUpgradesMultipliers[key] = _currentUpgradesMultipliers.GetValueOrDefault(key) + model.multiplier;
    }

    public Dictionary<GlobalUpgradeType, List<GlobalUpgradeModel>> GetCurrentGlobalUpgradesToUnlock()
        => Configuration.GlobalUpgrades.GetFirstTwoUpgradesFromEachType(new HashSet<string>(_purchasedUpgrades.Keys, StringComparer.Ordinal));

    public bool CanPurchaseUpgrade(GlobalUpgradeModel data) => Coins >= data.cost;

    /// <summary>Pays, records and announces the purchase; a refused payment, or an upgrade already bought, changes nothing.</summary>
    public bool PurchaseUpgrade(GlobalUpgradeType type, GlobalUpgradeModel data)
    {
        // A stale row or a double tap must not sell the same upgrade twice.
        if (data.id is null || _purchasedUpgrades.ContainsKey(data.id)) return false;
        if (!_storageManager.SubtractResource(StorageIds.Currencies.Coins, data.cost)) return false;
        _purchasedUpgrades[data.id] = type;
        UpdateHighestUpgrade(type, data.id);
        _signalBus.Fire(new UnlockGlobalBonusSignal { Data = new KeyValuePair<GlobalUpgradeType, GlobalUpgradeModel>(type, data) });
        return true;
    }

    /// <summary>Polled by the HUD: whether the cheapest upgrade not yet bought is affordable.</summary>
    public bool AnyGlobalUpgradeAvailable() => Coins >= Configuration.GlobalUpgrades.GetCheapestUpgradeToPurchase(_purchasedUpgrades);

    public virtual object Persist() => new SaveState { PurchasedUpgrades = _purchasedUpgrades };

    public virtual void Restore(object? state)
    {
        if (state is not SaveState saved || saved.PurchasedUpgrades is null || saved.PurchasedUpgrades.Count == 0) return;
        foreach (var (id, type) in saved.PurchasedUpgrades)
        {
            UpdateHighestUpgrade(type, id);
            // A repeated id is an error of this restore, which the save manager reports.
            _purchasedUpgrades.Add(id, type);
        }
    }

    public virtual Type StateType() => typeof(SaveState);

    private BigDouble Coins => _storageManager.PeekResourceAmount(StorageIds.Currencies.Coins);

    public class SaveState
    {
        [JsonProperty("pu")]
        public Dictionary<string, GlobalUpgradeType>? PurchasedUpgrades;
    }
}
