using Core.Managers;
using Core.Signals.Lifecycle;
using Core.Signals.TimedReset;
using Driftholm.Platform;
using Driftholm.Platform.Signals;
using Microsoft.Extensions.Time.Testing;

namespace Driftholm.Tests.Core.Time;

/// <summary>A runtime with the game clock on a fake wall clock, and a signal bus for the time services.</summary>
public sealed class ClockRig
{
    public ClockRig(DateTimeOffset start, TimeZoneInfo? localZone = null)
    {
        Time = new FakeTimeProvider(start);
        if (localZone is not null) Time.SetLocalTimeZone(localZone);
        Runtime = new Runtime(new Log(Capture));
        Clock = new GameObject(Runtime, "Project").AddComponent<GameClockManager>();
        Device = new DeviceClock(Time);
        Clock.Construct(new Clock(Device));
        SignalBus.DeclareSignal<GameLoadedSignal>();
        SignalBus.DeclareSignal<DailyResetSignal>();
    }

    public FakeTimeProvider Time { get; }

    public DeviceClock Device { get; }

    public CaptureLogSink Capture { get; } = new();

    public Runtime Runtime { get; }

    public GameClockManager Clock { get; }

    public SignalBus SignalBus { get; } = new();

    /// <summary>Moves the wall clock on (a negative step sets the device clock back), then runs one frame of <paramref name="frameSeconds"/>.</summary>
    public void Frame(double wallSeconds = 0, float frameSeconds = 1 / 60f)
    {
        if (wallSeconds >= 0) Time.Advance(TimeSpan.FromSeconds(wallSeconds));
        else Device.Offset += TimeSpan.FromSeconds(wallSeconds);
        Runtime.Step(frameSeconds);
    }

    /// <summary>Sets the device clock, then runs one frame.</summary>
    public void FrameAt(DateTimeOffset deviceTime)
    {
        Device.Offset = deviceTime - Time.GetUtcNow();
        Runtime.Step(1 / 60f);
    }
}
