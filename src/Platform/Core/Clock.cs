namespace Driftholm.Platform;

/// <summary>The wall clock, injectable: the game reads real time only through this, tests swap in a fake provider.</summary>
public sealed class Clock
{
    public Clock(TimeProvider provider)
    {
        Provider = provider;
    }

    public static Clock System { get; } = new(TimeProvider.System);

    public TimeProvider Provider { get; }

    public DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    public DateTime LocalNow => Provider.GetLocalNow().DateTime;

    public TimeZoneInfo LocalTimeZone => Provider.LocalTimeZone;

    public long UnixSeconds => Provider.GetUtcNow().ToUnixTimeSeconds();

    public long UnixMilliseconds => Provider.GetUtcNow().ToUnixTimeMilliseconds();
}
