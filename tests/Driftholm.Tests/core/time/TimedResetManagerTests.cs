using System.Globalization;
using Core.Managers;
using Core.Signals.TimedReset;

namespace Driftholm.Tests.Core.Time;

public sealed class TimedResetManagerTests
{
    private static readonly TimeZoneInfo Plus2 = TimeZoneInfo.CreateCustomTimeZone("Test+02", TimeSpan.FromHours(2), "Test+02", "Test+02");

    [Fact]
    public void A_reset_fires_on_the_first_check_of_a_run_and_at_each_new_local_day()
    {
        var rig = new ClockRig(At("2025-03-01 23:59:58"), Plus2);
        var manager = new TimedResetManager();
        manager.Construct(rig.SignalBus, rig.Clock);
        manager.Setup();
        var resets = 0;
        rig.SignalBus.Subscribe<DailyResetSignal>(() => resets++);

        // Local times of the checks, with the resets expected after each.
        (string Local, int Resets)[] checks =
        [
            ("2025-03-01 23:59:58", 1),
            ("2025-03-01 23:59:59", 1),
            ("2025-03-02 00:00:00", 2),
            ("2025-03-02 13:00:00", 2),
            // The device clock set back a day: no reset, and the next local midnight fires one.
            ("2025-03-01 23:00:00", 2),
            ("2025-03-01 23:59:59", 2),
            ("2025-03-02 00:00:00", 3),
            // Away for days: one reset.
            ("2025-03-09 10:00:00", 4),
        ];
        foreach (var (local, expected) in checks)
        {
            rig.FrameAt(At(local));
            Assert.Equal(expected, resets);
        }

        manager.Dispose();
        rig.FrameAt(At("2025-03-10 10:00:00"));
        Assert.Equal(4, resets);
    }

    private static DateTimeOffset At(string local) =>
        new(DateTime.ParseExact(local, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture), TimeSpan.FromHours(2));
}
