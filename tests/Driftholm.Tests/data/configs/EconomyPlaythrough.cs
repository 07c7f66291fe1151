/*
 * Simulates a whole game's purchases to measure how long a player waits for them. Run repeatedly
 * asks NextPurchase for an offer, turns the missing coins into seconds using IncomePerSecond, and
 * then invokes the offer's delegate. That delegate changes the levels, bought ids or multipliers,
 * which in turn shape the next offer and the next income. Configuration must be loaded beforehand,
 * and an instance is meant for one Run because its state is not reset.
 */
using Core.Configs;
using Core.Configs.Definitions.Machines;
using Core.Numbers;

namespace Driftholm.Tests.Data.Configs;

/// <summary>
/// A player who buys the cheapest thing on offer and saves up for the next platform once it is a few minutes
/// away, on a cautious model of the service loop: every order is one unit, a customer takes a few seconds to
/// walk up, and customer speed upgrades are not counted. Reads the loaded <see cref="Configuration"/>.
/// </summary>
internal sealed class EconomyPlaythrough
{
    private const double CustomerArrivalSeconds = 4;
    private const double SaveAheadSeconds = 180;

    /// <summary>
    /// The order matters: the first id without a level is the next platform offered.
    /// </summary>
    private readonly string[] _machineIds;
    /// <summary>
    /// Taken from the highest level among a machine's rows; an id without rows makes Max throw in
    /// the constructor.
    /// </summary>
    private readonly Dictionary<string, int> _maxLevels;
    private readonly GlobalUpgradeModel[] _upgrades;
    /// <summary>
    /// A key exists once the platform is bought, starting at level 1, so a missing key means
    /// locked.
    /// </summary>
    private readonly Dictionary<string, int> _levels = new();
    private readonly HashSet<string> _bought = new();
    /// <summary>
    /// Holds the sum of bought multipliers per type name and machine; a null machine marks a
    /// town-wide upgrade.
    /// </summary>
    private readonly Dictionary<(string? Type, string? Machine), double> _multipliers = new();

    public EconomyPlaythrough(string[] machineIds, MachineDefinition[] rows, GlobalUpgradeModel[] upgrades)
    {
        _machineIds = machineIds;
        _maxLevels = machineIds.ToDictionary(id => id, id => rows.Where(row => row.Machine == id).Max(row => row.Level));
        _upgrades = upgrades;
    }

    /// <summary>
    /// Set once nothing is left to buy; it stays zero if the run stalls.
    /// </summary>
    public TimeSpan Total { get; private set; }

    /// <summary>
    /// TimeSpan.MaxValue signals a stall, where income is zero and the next purchase is out of
    /// reach.
    /// </summary>
    public TimeSpan LongestWait { get; private set; }

    public string LongestWaitFor { get; private set; } = "";

    public List<TimeSpan> PlatformTimes { get; } = new();

    public void Run()
    {
        var coins = Configuration.Utility.InitialResources!.Single(r => r.ResourceId == "Coins").ResourceAmount.ToDouble();
        var seconds = 0.0;
        // The pattern does not match null, so the loop ends when NextPurchase has no offer.
        while (NextPurchase(coins) is var (cost, name, buy))
        {
            var rate = IncomePerSecond();
            // With 20 coins, a cost of 50 and 2 coins a second, the wait is 15 seconds and the
            // balance afterwards is 20 + 30 - 50 = 0.
            var wait = coins >= cost ? 0 : rate > 0 ? (cost - coins) / rate : double.PositiveInfinity;
            if (double.IsInfinity(wait))
            {
                LongestWait = TimeSpan.MaxValue;
                LongestWaitFor = name;
                return;
            }

            seconds += wait;
            coins += (wait * rate) - cost;
            if (TimeSpan.FromSeconds(wait) > LongestWait) (LongestWait, LongestWaitFor) = (TimeSpan.FromSeconds(wait), name);
            buy();
            // Relies on the "platform " prefix that NextPurchase gives to unlocks; the recorded
            // time counts from the start of the run.
            if (name.StartsWith("platform", StringComparison.Ordinal)) PlatformTimes.Add(TimeSpan.FromSeconds(seconds));
        }

        Total = TimeSpan.FromSeconds(seconds);
    }

    private (double Cost, string Name, Action Buy)? NextPurchase(double coins)
    {
        var machines = Configuration.Machines;
        var next = _machineIds.FirstOrDefault(id => !_levels.ContainsKey(id));
        if (next is not null)
        {
            var unlock = machines.GetUnlockCost(next).ToDouble();
            var rate = IncomePerSecond();
            // The first platform comes before anything else. A later one takes priority over
            // cheaper offers once current income closes the gap in 180 seconds: 900 missing coins
            // at 5 a second just qualifies. Zero income skips this branch.
            if (_levels.Count == 0 || (rate > 0 && (unlock - coins) / rate <= SaveAheadSeconds))
            {
                return (unlock, "platform " + next, () => _levels[next] = 1);
            }
        }

        (double Cost, string Name, Action Buy)? cheapest = next is null ? null : (machines.GetUnlockCost(next).ToDouble(), "platform " + next, () => _levels[next] = 1);
        foreach (var (id, level) in _levels)
        {
            if (level >= _maxLevels[id]) continue;
            // The cost stored at the current level pays for the step to the next one, so the top
            // level's cost is not read.
            var cost = machines.GetMachineData(id, level)!.UpgradeCost.ToDouble();
            // The strict comparison leaves a tie with the earlier candidate: platform, then
            // machine levels, then upgrades.
            if (cheapest is null || cost < cheapest.Value.Cost) cheapest = (cost, id + " level " + (level + 1), () => _levels[id]++);
        }

        foreach (var upgrade in _upgrades)
        {
            if (_bought.Contains(upgrade.id!) || (upgrade.machineId is not null && !_levels.ContainsKey(upgrade.machineId))) continue;
            var cost = upgrade.cost.ToDouble();
            if (cheapest is null || cost < cheapest.Value.Cost) cheapest = (cost, upgrade.id!, () => Buy(upgrade));
        }

        return cheapest;
    }

    private void Buy(GlobalUpgradeModel upgrade)
    {
        _bought.Add(upgrade.id!);
        var key = (upgrade.Type, upgrade.machineId);
        // Multipliers add up instead of compounding: 0.1 followed by 0.2 gives about 0.3.
        _multipliers[key] = _multipliers.GetValueOrDefault(key) + upgrade.multiplier;
    }

    /// <summary>
    /// Adds up the machines as if each were served independently, so one machine's orders do not
    /// slow another's.
    /// </summary>
    private double IncomePerSecond()
    {
        var waiter = Configuration.Utility.Waiter!;
        var walk = Shorten(waiter.BaseWaiterSpeed, Multiplier(GlobalUpgradeType.waiter_speed, null), 0.25);
        var ordering = Shorten(waiter.BaseOrderingTime, Multiplier(GlobalUpgradeType.ordering_time, null), 0.25);
        var total = 0.0;
        foreach (var (id, level) in _levels)
        {
            var row = Configuration.Machines.GetMachineData(id, level)!;
            var production = Shorten(Configuration.Machines.GetProductionTime(id), Multiplier(GlobalUpgradeType.machine_production_time, id), 1);
            var profit = Multiplier(GlobalUpgradeType.global_profit, null) + Multiplier(GlobalUpgradeType.machine_profit, id);
            // The walk counts twice. With 1 second ordering, 2 walking and 3 producing, a cycle is
            // 4 + 1 + 4 + 3 = 12 seconds; two stands earning 6 each then yield 1 coin a second
            // before bonuses.
            var cycle = CustomerArrivalSeconds + ordering + (2 * walk) + production;
            total += row.Stands * row.IncomeFinal.ToDouble() * (1 + profit) / cycle;
        }

        return total;
    }

    /// <summary>
    /// The enum member's name must equal the row's type text exactly, or the bonus counts as zero.
    /// </summary>
    private double Multiplier(GlobalUpgradeType type, string? machine) => _multipliers.GetValueOrDefault((type.ToString(), machine));

    /// <summary>
    /// Cuts the time by a fraction: 2 seconds by 0.3 gives 1.4, and by 0.9 gives 0.2, raised to a
    /// floor of 0.25. Without a reduction the floor is not applied.
    /// </summary>
    private static double Shorten(double seconds, double by, double floor) => by > 0 ? Math.Max(seconds - (seconds * by), floor) : seconds;
}
