using Microsoft.Extensions.Time.Testing;

namespace Driftholm.Tests.Core.Time;

public sealed class GameClockManagerTests
{
    [Fact]
    public void Ticks_every_frame_and_once_per_new_second()
    {
        var rig = new ClockRig(DateTimeOffset.FromUnixTimeSeconds(995));
        var ticks = new List<long>();
        var seconds = new List<long>();
        var updates = 0;
        var updateSeconds = 0;
        rig.Clock.OnTick += ticks.Add;
        rig.Clock.OnTickEverySecond += seconds.Add;
        rig.Clock.OnUpdate += _ => updates++;
        rig.Clock.OnUpdateEverySecond += _ => updateSeconds++;
        Assert.Equal(995, rig.Clock.LastTimestamp);

        // Wall-clock steps between frames: first frame, same second, a pause of five seconds, half seconds,
        // then the device clock set back a minute.
        foreach (var step in (double[])[0, 0.4, 4.6, 0.5, 0.5, -60, 0.2])
        {
            rig.Frame(step);
        }

        Assert.Equal([995, 995, 1000, 1000, 1001, 941, 941], ticks);
        Assert.Equal([995, 1000, 1001, 941], seconds);
        Assert.Equal((7, 4), (updates, updateSeconds));
    }

    [Fact]
    public void Reads_the_clock_as_whole_unix_seconds()
    {
        var time = new FakeTimeProvider(new DateTimeOffset(2025, 3, 1, 10, 0, 0, 999, TimeSpan.FromHours(2)));
        var clock = new global::Core.Managers.GameClockManager();
        clock.Construct(new Driftholm.Platform.Clock(time));

        Assert.Equal(1_740_816_000, clock.GetUnixTimeStamp());
    }
}
