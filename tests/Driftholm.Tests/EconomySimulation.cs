using Core.Configs;
using Core.Numbers;
using OrvaneFramework.Managers.Gameplay.PermanentBonus;
using OrvaneFramework.Managers.Gameplay.Storage;

namespace Driftholm.Tests;

/// <summary>
/// A player who always buys the cheapest thing on offer (the next platform of the chain, a machine level, a
/// global upgrade of a bought machine or of the town, a permanent bonus paid in coins), waiting for it at the
/// town's average income per second as <see cref="LevelStateManager.CalculateAverageIncome"/> computes it.
/// Every purchase goes through the real services, over the loaded <see cref="Configuration"/>.
/// </summary>
internal sealed class EconomySimulation
{
    private const string Coins = StorageIds.Currencies.Coins;

    private readonly StorageManager _storage;
    private readonly LevelStateManager _levelState;
    private readonly GlobalUpgradesManager _globalUpgrades;
    private readonly PermanentBonusManager _bonuses;
    private readonly IReadOnlyList<string> _platforms;
    private readonly int _targetLevel;
    private double _seconds;

    public EconomySimulation(
        StorageManager storage,
        LevelStateManager levelState,
        GlobalUpgradesManager globalUpgrades,
        PermanentBonusManager bonuses,
        IReadOnlyList<string> platforms,
        int targetLevel = 10)
    {
        _storage = storage;
        _levelState = levelState;
        _globalUpgrades = globalUpgrades;
        _bonuses = bonuses;
        _platforms = platforms;
        _targetLevel = targetLevel;
    }

    /// <summary>When each platform was bought, in chain order.</summary>
    public Dictionary<string, TimeSpan> PlatformTimes { get; } = new();

    /// <summary>When each machine first reached the target level.</summary>
    public Dictionary<string, TimeSpan> TargetLevelTimes { get; } = new();

    /// <summary>Every purchase with its time, in order.</summary>
    public List<(TimeSpan At, string Name)> Purchases { get; } = new();

    /// <summary>The purchase waited for with no income to pay it; null when the play got through.</summary>
    public string? DeadEnd { get; private set; }

    public TimeSpan Elapsed => TimeSpan.FromSeconds(_seconds);

    /// <summary>The longest wait for one purchase, and what it was for.</summary>
    public (TimeSpan Wait, string For) LongestWait { get; private set; } = (TimeSpan.Zero, "");

    /// <summary>Plays until every platform is bought and every machine has reached the target level.</summary>
    public EconomySimulation Run(int maxPurchases = 10_000)
    {
        while (!Done() && Purchases.Count < maxPurchases)
        {
            var offer = Cheapest();
            if (offer is null)
            {
                DeadEnd = "nothing left to buy";
                return this;
            }

            var (name, cost, buy) = offer.Value;
            if (BigDouble.IsInfinity(cost))
            {
                DeadEnd = name;
                return this;
            }

            var shortfall = cost - _storage.PeekResourceAmount(Coins);
            if (shortfall > BigDouble.Zero)
            {
                var rate = _levelState.CalculateAverageIncome();
                if (!(rate > BigDouble.Zero))
                {
                    DeadEnd = name;
                    return this;
                }

                var wait = (shortfall / rate).ToDouble();
                _seconds += wait;
                if (TimeSpan.FromSeconds(wait) > LongestWait.Wait) LongestWait = (TimeSpan.FromSeconds(wait), name);
                _storage.AddResources(Coins, shortfall);
            }

            if (!buy()) throw new InvalidOperationException(name + " was refused at " + Elapsed);
            Purchases.Add((Elapsed, name));
        }

        return this;
    }

    private bool Done() => PlatformTimes.Count == _platforms.Count && TargetLevelTimes.Count == _platforms.Count;

    /// <summary>The cheapest offer; on equal prices the platform, then levels, upgrades and bonuses, in that order.</summary>
    private (string Name, BigDouble Cost, Func<bool> Buy)? Cheapest()
    {
        (string Name, BigDouble Cost, Func<bool> Buy)? best = null;
        void Consider(string name, BigDouble cost, Func<bool> buy)
        {
            if (best is null || cost < best.Value.Cost) best = (name, cost, buy);
        }

        var machines = Configuration.Machines;
        var next = _platforms.FirstOrDefault(id => !_levelState.IsMachineUnlocked(id));
        if (next is not null) Consider("platform " + next, machines.GetUnlockCost(next), () => BuyPlatform(next));

        foreach (var id in _platforms.Where(_levelState.IsMachineUnlocked))
        {
            var level = _levelState.GetMachineLevel(id);
            var row = machines.GetMachineData(id, level);
            if (row is null || machines.IsMaxLevel(id, level)) continue;
            Consider(id + " level " + (level + 1), row.UpgradeCost, () => BuyLevel(id, level, row.UpgradeCost));
        }

        foreach (var (type, offers) in _globalUpgrades.GetCurrentGlobalUpgradesToUnlock())
        {
            foreach (var offer in offers)
            {
                if (offer.machineId is not null && !_levelState.IsMachineUnlocked(offer.machineId)) continue;
                Consider(offer.id!, offer.cost, () => _globalUpgrades.PurchaseUpgrade(type, offer));
            }
        }

        foreach (var bonus in _bonuses.All)
        {
            if (bonus.IsMaxLevel || bonus.UpgradeResourceId != Coins) continue;
            Consider(bonus.Id + " " + (bonus.Level + 1), bonus.UpgradeResourceAmount, () => _bonuses.Upgrade(bonus));
        }

        return best;
    }

    private bool BuyPlatform(string id)
    {
        if (!_storage.SubtractResource(Coins, Configuration.Machines.GetUnlockCost(id))) return false;
        _levelState.UnlockMachine(id);
        PlatformTimes.Add(id, Elapsed);
        return true;
    }

    private bool BuyLevel(string id, int level, BigDouble cost)
    {
        if (!_storage.SubtractResource(Coins, cost)) return false;
        _levelState.SetMachineLevel(id, level + 1);
        if (level + 1 == _targetLevel) TargetLevelTimes.Add(id, Elapsed);
        return true;
    }
}
