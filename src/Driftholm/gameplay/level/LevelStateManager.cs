using System.Globalization;
using Core.Configs;
using Core.Managers.GameState;
using Core.Numbers;
using Driftholm.Platform;

/// <summary>
/// The player's progress through the town (unlocked levels; each bought machine's level and unlocked stands),
/// and the town's incomes and production times with the global upgrades applied.
/// </summary>
public class LevelStateManager : IPersistentService
{
    /// <summary>The shortest production time that upgrades can bring a machine down to, seconds.</summary>
    public const float MinProductionTime = 1f;

    private readonly HashSet<string> _unlockedLevels = new(StringComparer.Ordinal);
    private readonly Dictionary<string, MachineState> _machines = new(StringComparer.Ordinal);
    private readonly GlobalUpgradesManager _globalUpgradesManager;
    private readonly Log _log;

    public LevelStateManager(GlobalUpgradesManager globalUpgradesManager, Runtime runtime)
    {
        _globalUpgradesManager = globalUpgradesManager;
        _log = runtime.Log;
    }

    public bool IsLevelUnlocked(string levelId) => _unlockedLevels.Contains(levelId);

    public void UnlockLevel(string levelId) => _unlockedLevels.Add(levelId);

    /// <summary>A bought machine starts at level 1 with no stand open; buying it again changes nothing.</summary>
    public void UnlockMachine(string machineId) => _machines.TryAdd(machineId, new MachineState(1));

    /// <summary>1 for a machine never bought.</summary>
    public int GetMachineLevel(string machineId) => _machines.TryGetValue(machineId, out var machine) ? machine.Level : 1;

    public void SetMachineLevel(string machineId, int level)
    {
        if (_machines.TryGetValue(machineId, out var machine)) machine.Level = level;
        else _machines.Add(machineId, new MachineState(level));
    }

    public bool IsMachineUnlocked(string machineId) => _machines.TryGetValue(machineId, out var machine) && machine.Level > 0;

    public bool IsMachineSlotUnlocked(string slotId, int slotIndex) => _machines.TryGetValue(slotId, out var machine) && machine.UnlockedSlots.Contains(slotIndex);

    public void SetMachineSlotUnlocked(string slotId, int slotIndex)
    {
        if (!_machines.TryGetValue(slotId, out var machine))
        {
            _log.Error("!!!This shouldn't happen!!!");
            machine = new MachineState(1);
            _machines.Add(slotId, machine);
        }

        machine.UnlockedSlots.Add(slotIndex);
    }

    public float GetProfitMultiplier(string machineId)
        => _globalUpgradesManager.GetGlobalUpgradeOfType(GlobalUpgradeType.global_profit, null)
           + _globalUpgradesManager.GetGlobalUpgradeOfType(GlobalUpgradeType.machine_profit, machineId);

    public float GetProductionTimeMultiplier(string machineId)
        => _globalUpgradesManager.GetGlobalUpgradeOfType(GlobalUpgradeType.machine_production_time, machineId);

    public BigDouble CalculateFinalIncome(BigDouble baseIncome, string machineId)
    {
        var multiplier = GetProfitMultiplier(machineId);
        return multiplier > 0 ? baseIncome + (baseIncome * multiplier) : baseIncome;
    }

    /// <summary>The floor applies only with an upgrade: a base time under a second stays as it is.</summary>
    public float CalculateFinalProductionTime(float baseProductionTime, string machineId)
    {
        var multiplier = GetProductionTimeMultiplier(machineId);
        return multiplier > 0 ? Math.Max(baseProductionTime - (multiplier * baseProductionTime), MinProductionTime) : baseProductionTime;
    }

    /// <summary>
    /// Coins per second of every bought machine at its level, one product per production cycle, however many
    /// stands are open. A machine without a production time would divide by zero: it is left out, with an error.
    /// </summary>
    public BigDouble CalculateAverageIncome()
    {
        var sum = BigDouble.Zero;
        foreach (var (id, machine) in _machines)
        {
            var definition = Configuration.Machines.GetMachineData(id, machine.Level);
            if (definition is null) continue;
            var baseTime = Configuration.Machines.GetProductionTime(id);
            if (!(baseTime > 0f))
            {
                _log.Error(string.Format(CultureInfo.InvariantCulture, "Machine {0} has no production time; it is left out of the average income", id));
                continue;
            }

            sum += CalculateFinalIncome(definition.IncomeFinal, id) / CalculateFinalProductionTime(baseTime, id);
        }

        return sum;
    }

    public virtual object Persist()
    {
        var machines = new Dictionary<string, MachineSaveState>(_machines.Count, StringComparer.Ordinal);
        foreach (var (id, machine) in _machines)
        {
            machines.Add(id, new MachineSaveState { Level = machine.Level, UnlockedSlots = new List<int>(machine.UnlockedSlots) });
        }

        return new SaveState { UnlockedLevels = new List<string>(_unlockedLevels), Machines = machines };
    }

    /// <summary>
    /// Adds the saved progress to what is held (the save manager restores once, into a fresh manager). A machine
    /// already held fails the restore at that entry; the save manager reports it and goes on.
    /// </summary>
    public virtual void Restore(object? state)
    {
        if (state is not SaveState saved) return;
        if (saved.Machines is { Count: > 0 })
        {
            foreach (var (id, machineSave) in saved.Machines)
            {
                var machine = new MachineState(machineSave.Level);
                if (machineSave.UnlockedSlots is not null) machine.UnlockedSlots.UnionWith(machineSave.UnlockedSlots);
                _machines.Add(id, machine);
            }
        }

        if (saved.UnlockedLevels is { Count: > 0 }) _unlockedLevels.UnionWith(saved.UnlockedLevels);
    }

    public virtual Type StateType() => typeof(SaveState);

    /// <summary>The live record of one bought machine.</summary>
    public class MachineState
    {
        public MachineState(int level)
        {
            Level = level;
        }

        public int Level { get; set; }

        public HashSet<int> UnlockedSlots { get; set; } = new();
    }

    public class SaveState
    {
        public List<string>? UnlockedLevels;

        public Dictionary<string, MachineSaveState>? Machines;
    }

    public class MachineSaveState
    {
        public int Level;

        public List<int>? UnlockedSlots;
    }
}
