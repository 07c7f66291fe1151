namespace Driftholm.Tests.Core.Time;

/// <summary>A device clock over a fake one that the user can set to any time, backwards too.</summary>
public sealed class DeviceClock : TimeProvider
{
    private readonly TimeProvider _time;

    public DeviceClock(TimeProvider time)
    {
        _time = time;
    }

    public TimeSpan Offset { get; set; }

    public override TimeZoneInfo LocalTimeZone => _time.LocalTimeZone;

    public override DateTimeOffset GetUtcNow() => _time.GetUtcNow() + Offset;
}
