using Driftholm.Platform;

namespace Core.Managers;

/// <summary>The game's wall clock: reads real time once per frame as whole Unix seconds and hands it to listeners.</summary>
public class GameClockManager : Component
{
    public const long OneSecondInterval = 1;

    private Clock _clock = null!;
    private long _nextOneSecondTick;
    private long _nextOneSecondUpdate;

    /// <summary>The clock value of the current frame, Unix seconds.</summary>
    public long LastTimestamp { get; private set; }

    /// <summary>The device's time zone, for turning timestamps into local dates.</summary>
    public TimeZoneInfo LocalTimeZone => _clock.LocalTimeZone;

    public event Action<long>? OnTick;

    public event Action<long>? OnTickEverySecond;

    public event Action<long>? OnUpdate;

    public event Action<long>? OnUpdateEverySecond;

    public void Construct(Clock clock)
    {
        _clock = clock;
        LastTimestamp = GetUnixTimeStamp();
    }

    /// <summary>The current time as whole seconds since 1 January 1970 UTC.</summary>
    public long GetUnixTimeStamp() => _clock.UnixSeconds;

    protected override void Update()
    {
        LastTimestamp = GetUnixTimeStamp();
        OnTick?.Invoke(LastTimestamp);
        // After a long pause this fires once, not once per missed second.
        if (IsDue(_nextOneSecondTick))
        {
            OnTickEverySecond?.Invoke(LastTimestamp);
            _nextOneSecondTick = LastTimestamp + OneSecondInterval;
        }
        OnUpdate?.Invoke(LastTimestamp);
        if (IsDue(_nextOneSecondUpdate))
        {
            OnUpdateEverySecond?.Invoke(LastTimestamp);
            _nextOneSecondUpdate = LastTimestamp + OneSecondInterval;
        }
    }

    // A device clock set back would otherwise hold the once-a-second events until it caught up again.
    private bool IsDue(long next) => LastTimestamp >= next || LastTimestamp < next - OneSecondInterval;
}
