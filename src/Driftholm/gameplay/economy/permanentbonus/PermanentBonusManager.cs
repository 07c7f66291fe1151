using Core.Managers;
using Core.Managers.GameState;
using Newtonsoft.Json;
using OrvaneFramework.Managers.Gameplay.Storage;

namespace OrvaneFramework.Managers.Gameplay.PermanentBonus;

/// <summary>The six permanent bonuses: their upgrades, paid from the wallet, and their saved levels.</summary>
public class PermanentBonusManager : IRequireSetup, IPersistentService
{
    public const string AwayTimeId = "awayTime";
    public const string AwayProfitId = "awayProfit";
    public const string TipChanceId = "tipChance";
    public const string TipPercentageId = "tipPercentage";
    public const string FishingTicketsRecoveryCooldownId = "fishingTicketsRecoveryCooldown";
    public const string FishingTicketsRecoveryAmountId = "fishingTicketsRecoveryAmount";

    private readonly StorageManager _storageManager;
    private PermanentBonus[] _all = [];

    public PermanentBonusManager(StorageManager storageManager)
    {
        _storageManager = storageManager;
    }

    public PermanentBonus AwayTime { get; private set; } = null!;

    public PermanentBonus AwayProfit { get; private set; } = null!;

    public PermanentBonus TipChance { get; private set; } = null!;

    public PermanentBonus TipPercentage { get; private set; } = null!;

    public PermanentBonus FishingTicketsRecoveryCooldown { get; private set; } = null!;

    public PermanentBonus FishingTicketsRecoveryAmount { get; private set; } = null!;

    /// <summary>The six in the order the bonus view shows them.</summary>
    public IReadOnlyList<PermanentBonus> All => _all;

    /// <summary>Makes the six at level 0, once the configuration is loaded.</summary>
    public virtual void Setup()
    {
        AwayTime = new PermanentBonus(AwayTimeId);
        AwayProfit = new PermanentBonus(AwayProfitId);
        TipChance = new PermanentBonus(TipChanceId);
        TipPercentage = new PermanentBonus(TipPercentageId);
        FishingTicketsRecoveryCooldown = new PermanentBonus(FishingTicketsRecoveryCooldownId);
        FishingTicketsRecoveryAmount = new PermanentBonus(FishingTicketsRecoveryAmountId);
        _all = [AwayTime, AwayProfit, TipChance, TipPercentage, FishingTicketsRecoveryCooldown, FishingTicketsRecoveryAmount];
    }

    /// <summary>Whether the wallet holds the next level's price; never at the last level.</summary>
    public bool CanUpgrade(PermanentBonus permanentBonus)
        => !permanentBonus.IsMaxLevel
           && _storageManager.PeekResourceAmount(permanentBonus.UpgradeResourceId!) >= permanentBonus.UpgradeResourceAmount;

    /// <summary>Pays for the next level and takes it; a refused payment leaves the level as it was.</summary>
    public bool Upgrade(PermanentBonus permanentBonus)
    {
        if (permanentBonus.IsMaxLevel) return false;
        if (!_storageManager.SubtractResource(permanentBonus.UpgradeResourceId!, permanentBonus.UpgradeResourceAmount)) return false;
        permanentBonus.SetLevel(permanentBonus.Level + 1);
        return true;
    }

    /// <summary>Polled by the HUD.</summary>
    public bool AnyPermanentUpgradeAvailable()
    {
        foreach (var bonus in _all)
        {
            if (CanUpgrade(bonus)) return true;
        }

        return false;
    }

    public virtual object Persist()
    {
        var data = new Dictionary<string, int>(_all.Length, StringComparer.Ordinal);
        foreach (var bonus in _all) data.Add(bonus.Id, bonus.Level);
        return new SaveState { Data = data };
    }

    /// <summary>Sets the saved level of each bonus the record names; the others keep theirs.</summary>
    public virtual void Restore(object? state)
    {
        if (state is not SaveState saved || saved.Data is null || saved.Data.Count == 0) return;
        foreach (var bonus in _all)
        {
            if (saved.Data.TryGetValue(bonus.Id, out var level)) bonus.SetLevel(level);
        }
    }

    public virtual Type StateType() => typeof(SaveState);

    public class SaveState
    {
        [JsonProperty("d")]
        public Dictionary<string, int>? Data;
    }
}
