using Core.Managers;
using Core.Signals.Lifecycle;
using Driftholm.Platform;

namespace Driftholm.Tests.Core.Time;

public sealed class PlaytimeManagerTests
{
    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(1_740_823_200);
    private readonly ClockRig _rig = new(Start);
    private readonly PlaytimeManager _playtime;
    private readonly List<long> _returns = new();

    public PlaytimeManagerTests()
    {
        _playtime = new PlaytimeManager(_rig.SignalBus, _rig.Clock);
        _playtime.Initialize();
        _playtime.OnReturnFromAwayTime += _returns.Add;
    }

    [Theory]
    [InlineData(30, 30L)]
    [InlineData(29, null)]
    [InlineData(-120, null)]
    public void A_gap_of_thirty_seconds_or_more_between_heartbeats_is_time_away(double gap, long? away)
    {
        Load();
        _rig.Frame();

        _rig.Frame(gap);

        Assert.Equal(away is null ? [] : [away.Value], _returns);
        Assert.Equal(away is null ? [] : [$"User was away for {away}s"], _rig.Capture.Messages(LogLevel.Information));
        Assert.Equal(away ?? 0, _playtime.ClaimAwayTime());
        Assert.Equal(0, _playtime.ClaimAwayTime());
    }

    [Fact]
    public void Unclaimed_away_time_is_replaced_not_added_up()
    {
        Load();
        _rig.Frame();
        _rig.Frame(40);
        _rig.Frame(50);

        Assert.Equal([40L, 50L], _returns);
        Assert.Equal(50, _playtime.ClaimAwayTime());
    }

    [Fact]
    public void A_saved_heartbeat_measures_the_time_away_across_a_restart()
    {
        _playtime.Restore(new PlaytimeManager.SaveState { LastHeartbeat = Start.ToUnixTimeSeconds() - 3600, PlayTime = 12 });
        Load();

        _rig.Frame();

        Assert.Equal([3600L], _returns);
        Assert.Contains("User was away for 3600s", _rig.Capture.Messages(LogLevel.Information));
    }

    [Fact]
    public void Nothing_accrues_before_the_game_has_loaded_nor_at_time_scale_zero()
    {
        _rig.Frame();
        _rig.Frame(60);
        Assert.Equal(0, _playtime.PlayTime);
        Assert.Equal(0, ((PlaytimeManager.SaveState)_playtime.Persist()).LastHeartbeat);

        Load();
        _rig.Runtime.Time.TimeScale = 0;
        _rig.Frame();
        Assert.Equal(0, _playtime.PlayTime);
        _rig.Runtime.Time.TimeScale = 2;
        _rig.Frame(frameSeconds: 0.05f);
        Assert.Equal(0.1f, _playtime.PlayTime, 1e-6f);
        Assert.Empty(_returns);
    }

    [Fact]
    public void Play_time_keeps_counting_frames_after_hundreds_of_hours()
    {
        const double playedBefore = 1_000_000;
        _playtime.Restore(new PlaytimeManager.SaveState { PlayTime = playedBefore });
        Load();

        for (var i = 0; i < 600; i++) _rig.Runtime.Step(1 / 60f);

        Assert.Equal(10, ((PlaytimeManager.SaveState)_playtime.Persist()).PlayTime - playedBefore, 1e-3);
    }

    [Fact]
    public void A_foreign_or_missing_record_leaves_the_service_as_it_was()
    {
        _playtime.Restore(new PlaytimeManager.SaveState { LastHeartbeat = 5, PlayTime = 7 });

        _playtime.Restore(null);
        _playtime.Restore("other");

        var state = (PlaytimeManager.SaveState)_playtime.Persist();
        Assert.Equal((5L, 7.0), (state.LastHeartbeat, state.PlayTime));
        Assert.Equal(typeof(PlaytimeManager.SaveState), _playtime.StateType());
    }

    [Fact]
    public void Disposed_it_stops_listening()
    {
        Load();
        _playtime.Dispose();
        _playtime.Dispose();

        _rig.Frame();
        _rig.SignalBus.Fire(new GameLoadedSignal());
        _rig.Frame(40);

        Assert.Equal(0, _playtime.PlayTime);
    }

    private void Load() => _rig.SignalBus.Fire(new GameLoadedSignal());
}
