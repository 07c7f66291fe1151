using Core.Configs;
using Core.Managers;
using Core.Managers.GameState;
using Core.Numbers;
using Driftholm.Platform.Signals;
using Newtonsoft.Json;
using OrvaneFramework.Managers;
using OrvaneFramework.Managers.Gameplay.PermanentBonus;
using OrvaneFramework.Managers.Gameplay.Storage;

/// <summary>
/// The fishing tickets: each catch attempt costs one, and they regrow on the game clock, a number per generation
/// interval, up to the capacity. The count itself is the storage resource "Fishing_Ticket"; this keeps the
/// capacity and the regeneration timestamps, and saves the start of the running cycle.
/// </summary>
public class FishingTicketsManager : IRequireSetup, IRequireValidation, IDisposable, IPersistentService
{
    /// <summary>Seconds; an interval of 0 or less would grant endless cycles at once.</summary>
    public const long MinimumGenerationInterval = 1;

    /// <summary>What <see cref="CalculateTimeToMaxCapacity"/> answers when no ticket is ever granted.</summary>
    public const long Never = long.MaxValue;

    private readonly Action<long> _onUpdateTick;
    private GameClockManager _gameClockManager = null!;
    private StorageManager _storageManager = null!;
    private PermanentBonusManager _permanentBonusManager = null!;
    private FeatureManager _featureManager = null!;
    private SignalBus _signalBus = null!;

    public FishingTicketsManager()
    {
        _onUpdateTick = OnUpdateTick;
    }

    public BigDouble Capacity { get; private set; }

    public bool CapacityMaxed { get; private set; }

    /// <summary>Unix seconds: start of the running generation cycle.</summary>
    public long PreviousTicketsTimestamp { get; private set; }

    /// <summary>Unix seconds: end of the running generation cycle.</summary>
    public long NextTicketsTimestamp { get; private set; }

    public long BaseGenerationInterval { get; private set; } = 600;

    public int BaseCapacity { get; private set; } = 50;

    public int BaseTicketsPerCycle { get; private set; } = 10;

    public BigDouble Current => _storageManager.PeekResourceAmount(StorageIds.Tickets.FishingTickets);

    public bool HasTickets => Current > BigDouble.Zero;

    public void Construct(GameClockManager gameClockManager, StorageManager storageManager, PermanentBonusManager permanentBonusManager, FeatureManager featureManager, SignalBus signalBus)
    {
        _gameClockManager = gameClockManager;
        _storageManager = storageManager;
        _permanentBonusManager = permanentBonusManager;
        _featureManager = featureManager;
        _signalBus = signalBus;
    }

    public void Setup()
    {
        var settings = Configuration.Fishing.FishingTickets
            ?? throw new InvalidOperationException("FishingTicketsManager needs the fishing tickets settings of \"fishing_settings\".");
        BaseCapacity = settings.TicketsCapacity;
        BaseGenerationInterval = (long)settings.GenerationInterval.TotalSeconds;
        BaseTicketsPerCycle = settings.TicketsPerCycle;
        CheckMaxCapacity();
        PreviousTicketsTimestamp = _gameClockManager.LastTimestamp;
        NextTicketsTimestamp = PreviousTicketsTimestamp + CalculateGenerationInterval();
        _gameClockManager.OnTickEverySecond -= _onUpdateTick;
        _gameClockManager.OnTickEverySecond += _onUpdateTick;
    }

    /// <summary>The stored amount is in place now.</summary>
    public void Validate()
    {
        CheckMaxCapacity();
        NextTicketsTimestamp = PreviousTicketsTimestamp + CalculateGenerationInterval();
    }

    public void Dispose()
    {
        _gameClockManager.OnTickEverySecond -= _onUpdateTick;
        GC.SuppressFinalize(this);
    }

    public object Persist() => new SaveState { PreviousTicketsTimestamp = PreviousTicketsTimestamp };

    public void Restore(object? state)
    {
        if (state is not SaveState saved) return;
        CheckMaxCapacity();
        PreviousTicketsTimestamp = saved.PreviousTicketsTimestamp;
        NextTicketsTimestamp = PreviousTicketsTimestamp + CalculateGenerationInterval();
    }

    public Type StateType() => typeof(SaveState);

    /// <summary>Adds up to the capacity, or past it when <paramref name="addOverTheLimit"/>; returns the amount added.</summary>
    public BigDouble AddTickets(BigDouble amount, bool addOverTheLimit)
    {
        // A negative amount would take tickets away through the adding path.
        if (amount <= BigDouble.Zero) return BigDouble.Zero;
        if (addOverTheLimit)
        {
            _storageManager.AddResources(StorageIds.Tickets.FishingTickets, amount);
        }
        else if (Current < Capacity)
        {
            amount = BigDouble.Min(Capacity - Current, amount);
            _storageManager.AddResources(StorageIds.Tickets.FishingTickets, amount);
        }
        else
        {
            return BigDouble.Zero;
        }
        CheckMaxCapacity();
        return amount;
    }

    /// <summary>Spends tickets; false, changing nothing, when fewer are held or the amount is negative.</summary>
    public bool SubtractTickets(int amount)
    {
        if (amount < 0 || amount > Current) return false;
        _storageManager.SubtractResource(StorageIds.Tickets.FishingTickets, amount);
        CheckMaxCapacity();
        return true;
    }

    public void CheckMaxCapacity()
    {
        Capacity = BaseCapacity;
        CapacityMaxed = Current >= Capacity;
    }

    /// <summary>Grants the cycles that ended before <paramref name="timestamp"/>; returns the tickets added.</summary>
    public BigDouble CheckTickets(long timestamp)
    {
        if (CapacityMaxed)
        {
            // While full the cycle keeps restarting: the first ticket after spending comes a whole interval later.
            PreviousTicketsTimestamp = timestamp;
            NextTicketsTimestamp = timestamp + CalculateGenerationInterval();
            return BigDouble.Zero;
        }
        if (NextTicketsTimestamp >= timestamp) return BigDouble.Zero;

        var interval = CalculateGenerationInterval();
        var elapsed = timestamp - NextTicketsTimestamp;
        var cycles = elapsed <= interval ? 1 : elapsed / interval;
        // In big numbers: after a long absence cycles × tickets per cycle passes the int range.
        var added = AddTickets((BigDouble)cycles * CalculateGenerationAmount(), false);
        PreviousTicketsTimestamp += interval * cycles;
        NextTicketsTimestamp = PreviousTicketsTimestamp + CalculateGenerationInterval();
        return added;
    }

    /// <summary>The base interval shortened by the cooldown bonus; never below one second.</summary>
    public long CalculateGenerationInterval()
    {
        var interval = BaseGenerationInterval;
        var bonus = _permanentBonusManager.FishingTicketsRecoveryCooldown.TotalBonus;
        if (bonus >= 1f) return MinimumGenerationInterval;
        if (bonus > 0f) interval -= (long)(bonus * BaseGenerationInterval);
        return Math.Max(interval, MinimumGenerationInterval);
    }

    /// <summary>The base tickets per cycle raised by the amount bonus; never negative, never past the int range.</summary>
    public int CalculateGenerationAmount()
    {
        var amount = (double)BaseTicketsPerCycle;
        var bonus = _permanentBonusManager.FishingTicketsRecoveryAmount.TotalBonus;
        if (bonus > 0f) amount += Math.Truncate(bonus);
        return (int)Math.Clamp(amount, 0, int.MaxValue);
    }

    public long GetNextTicketsTimer(long lastTick) => NextTicketsTimestamp - lastTick;

    public float GetNextTicketsProgress(long lastTick)
    {
        if (PreviousTicketsTimestamp == NextTicketsTimestamp) return 0f;
        var progress = (float)(lastTick - PreviousTicketsTimestamp) / (NextTicketsTimestamp - PreviousTicketsTimestamp);
        return Math.Clamp(progress, 0f, 1f);
    }

    /// <summary>
    /// Seconds from <paramref name="lastTick"/> until the tickets are full: the running cycle ends at the next
    /// timestamp, and every further cycle needed takes one interval. <see cref="Never"/> when no cycle grants a ticket.
    /// </summary>
    public long CalculateTimeToMaxCapacity(long lastTick)
    {
        if (CapacityMaxed) return 0;
        var missing = (long)Math.Round((double)(Capacity - Current).ToFloat(), MidpointRounding.ToEven);
        var perCycle = CalculateGenerationAmount();
        if (perCycle <= 0) return Never;
        var cyclesAfterTheRunningOne = Math.Max(0, (missing + perCycle - 1) / perCycle - 1);
        var full = (Int128)NextTicketsTimestamp + (Int128)CalculateGenerationInterval() * cyclesAfterTheRunningOne;
        return (long)Int128.Clamp(full - lastTick, 0, long.MaxValue);
    }

    public long GetTicketsMaxedTimer(long lastTick) => CalculateTimeToMaxCapacity(lastTick);

    public void UpdateTicketsTimestamps(long timestamp)
    {
        PreviousTicketsTimestamp = timestamp;
        NextTicketsTimestamp = timestamp + CalculateGenerationInterval();
    }

    private void OnUpdateTick(long timestamp)
    {
        if (!_featureManager.FishermanEnabled) return;
        CheckTickets(timestamp);
    }

    /// <summary>The service's save record.</summary>
    public class SaveState
    {
        [JsonProperty("ptt")]
        public long PreviousTicketsTimestamp { get; set; }
    }
}
