using Core.Signals.TimedReset;
using Driftholm.Platform.Signals;

namespace Core.Managers;

/// <summary>Announces the start of a new local calendar day with <see cref="DailyResetSignal"/>.</summary>
public class TimedResetManager : IRequireSetup, IDisposable
{
    /// <summary>The local time of day at which a new day starts.</summary>
    public static readonly TimeSpan DailyResetTime = TimeSpan.Zero;

    private readonly Action<long> _check;
    private long _lastCheckDate;
    private SignalBus _signalBus = null!;
    private GameClockManager _gameClockManager = null!;

    public TimedResetManager()
    {
        _check = Check;
    }

    public void Construct(SignalBus signalBus, GameClockManager gameClockManager)
    {
        _signalBus = signalBus;
        _gameClockManager = gameClockManager;
    }

    public void Setup() => _gameClockManager.OnTickEverySecond += _check;

    public void Dispose()
    {
        if (_gameClockManager is not null) _gameClockManager.OnTickEverySecond -= _check;
    }

    // The first check of a run always fires: the previous check time starts at 0.
    private void Check(long timestamp)
    {
        var due = IsResetDue(ToLocal(_lastCheckDate), ToLocal(timestamp));
        _lastCheckDate = timestamp;
        if (due) _signalBus.Fire(new DailyResetSignal());
    }

    private bool IsResetDue(DateTime previous, DateTime now)
    {
        if (previous.Date < now.Date) return now.TimeOfDay >= DailyResetTime || now - previous >= TimeSpan.FromDays(1);
        return previous.TimeOfDay < DailyResetTime && now.TimeOfDay >= DailyResetTime;
    }

    private DateTime ToLocal(long timestamp) =>
        TimeZoneInfo.ConvertTimeFromUtc(DateTimeOffset.FromUnixTimeSeconds(timestamp).UtcDateTime, _gameClockManager.LocalTimeZone);
}
