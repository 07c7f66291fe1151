/*
 * Checks how a sequence places its steps in time and drives them, including callbacks, loops,
 * delays, killing and restarting. Tests build a sequence on the rig's engine, advance it by chosen
 * frame times, and then compare the order of entries in _log or the tweened value _x. Steps from
 * the Step helper stamp their entries with _clock, which only Run advances. Tests that call the
 * rig directly therefore log a clock of 0.
 */
using Driftholm.Platform.Tweens;

namespace Driftholm.Platform.Tests.Tweens;

public class SequenceTests
{
    private readonly TweenRig _rig = new();
    private readonly List<string> _log = [];
    private float _clock;
    private float _x;

    private TweenEngine Engine => _rig.Engine;

    [Fact]
    public void AppendJoinAndInsertPlaceTheSteps()
    {
        // Before the last call, a and b start at 0, d at 0.25 and c at 1. Join lines up with the
        // step placed last, so e follows d's start and its own delay puts it at 0.5. The interval
        // stretches the end from 2 to 2.5, and PrependInterval shifts everything by 0.25, giving
        // 2.75.
        Sequence sequence = Engine.Sequence()
            .Append(Step("a", 1f))
            .Join(Step("b", 0.5f))
            .Append(Step("c", 1f))
            .Insert(0.25f, Step("d", 0.5f))
            .Join(Step("e", 0.25f).SetDelay(0.25f))
            .AppendInterval(0.5f)
            .AppendCallback(() => _log.Add($"callback@{_clock}"))
            .InsertCallback(1.5f, () => _log.Add($"inserted@{_clock}"))
            .PrependInterval(0.25f);
        Assert.Equal(2.75f, sequence.Duration);

        Run(3f);

        // Within a frame, steps run in start order: "b" ends before "e" begins.
        Assert.Equal(
            [
                "a start@0.25", "b start@0.25", "d start@0.5", "b complete@0.75", "e start@0.75", "d complete@1",
                "e complete@1", "a complete@1.25", "c start@1.25", "inserted@1.75", "c complete@2.25", "callback@2.75",
            ],
            _log);
    }

    [Fact]
    public void StepsOnOneTargetFollowOnFromEachOther()
    {
        // The second step must read its start value when it begins, not when it is created. At
        // 1.25 s that gives 10 + 0.25 × 10 = 12.5; starting from 0 it would be 5.
        Engine.Sequence()
            .Append(Engine.To(() => _x, v => _x = v, 10f, 1f).SetEase(Ease.Linear))
            .Append(Engine.To(() => _x, v => _x = v, 20f, 1f).SetEase(Ease.Linear));

        _rig.Step(0.75f);
        Assert.Equal(7.5f, _x, 4);
        _rig.Step(0.5f); // crosses from the first step into the second in one frame
        Assert.Equal(12.5f, _x, 4);
        _rig.Step(1f);
        Assert.Equal(20f, _x);
    }

    [Fact]
    public void CompletingRunsEveryCompletionButNoStartForStepsThatNeverStarted()
    {
        Sequence sequence = Engine.Sequence()
            .Append(Step("a", 1f))
            .Append(Engine.To(() => _x, v => _x = v, 5f, 1f).OnStart(() => _log.Add("x start")).OnComplete(() => _log.Add("x complete")))
            .AppendCallback(() => _log.Add("callback"))
            .OnStart(() => _log.Add("sequence start"))
            .OnComplete(() => _log.Add("sequence complete"));
        _rig.Step(0.5f);

        // Only "a" has begun, so "x" gets its end value and its completion but no start entry.
        sequence.Complete();
        _rig.Step(1f);

        Assert.Equal(["sequence start", "a start@0", "a complete@0", "x complete", "callback", "sequence complete"], _log);
        Assert.Equal(5f, _x);
        Assert.False(sequence.IsActive);
        Assert.Equal(0, Engine.ActiveTweens);
    }

    [Fact]
    public void KillingRunsNoCompletionAndFreesTheSteps()
    {
        Sequence sequence = Engine.Sequence().Append(Step("a", 1f)).AppendCallback(() => _log.Add("callback"))
            .OnComplete(() => _log.Add("sequence complete"));
        _rig.Step(0.5f);

        sequence.Kill();
        // A further frame would bring up any callback that survived the kill.
        _rig.Step(1f);

        Assert.Equal(["a start@0"], _log);
        Assert.Equal(0, Engine.ActiveTweens);
        Assert.Equal(0, Engine.ActiveSequences);
    }

    [Fact]
    public void AnEmptySequenceCompletesOnTheNextUpdate()
    {
        Engine.Sequence()
            .InsertCallback(0f, () => _log.Add("callback"))
            .Append(Engine.To(() => _x, v => _x = v, 1f, 0f).OnComplete(() => _log.Add("step complete")))
            .OnStart(() => _log.Add("start"))
            .OnComplete(() => _log.Add("complete"));
        Assert.Empty(_log);

        // Even a frame of no length runs the whole sequence, because it has no duration. Building
        // it must run nothing, and the callback comes before the step because it was added first.
        _rig.Step(0f);

        Assert.Equal(["start", "callback", "step complete", "complete"], _log);
        Assert.Equal(1f, _x);
    }

    [Fact]
    public void StepsInsideASequenceIgnoreTheirOwnControls()
    {
        Tween step = Engine.To(() => _x, v => _x = v, 10f, 1f).SetEase(Ease.Linear);
        Engine.Sequence().Append(step);

        // Once added, the step is driven by its sequence, so these calls must change nothing. Half
        // a second later it stands at half of 10.
        step.Kill();
        step.Complete();
        step.Pause();
        Assert.Equal(0, Engine.Kill(this));
        _rig.Step(0.5f);

        Assert.True(step.IsPlaying);
        Assert.Equal(5f, _x, 4);
    }

    /// <summary>
    /// One pass lasts 1 s. At 1.25 s Restart is a quarter into its second pass, at 2.5, while Yoyo
    /// is a quarter of the way back, at 7.5. The backward pass counts no start, so Yoyo reaches two
    /// starts only in its third pass.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 1.25f, 2.5f, 2)]
    [InlineData(LoopType.Yoyo, 1.25f, 7.5f, 1)]
    [InlineData(LoopType.Yoyo, 2.25f, 2.5f, 2)]
    public void SequenceLoopsReplayTheSteps(LoopType type, float time, float expected, int starts)
    {
        Engine.Sequence().SetLoops(3, type)
            .Append(Engine.To(() => _x, v => _x = v, 10f, 1f).SetEase(Ease.Linear).OnStart(() => _log.Add("start")));

        _rig.Step(0.25f, (int)(time / 0.25f));

        Assert.Equal(expected, _x, 4);
        Assert.Equal(starts, _log.Count);
    }

    [Fact]
    public void ADelayedUnscaledSequenceStartsAfterItsDelay()
    {
        Sequence sequence = Engine.Sequence().SetDelay(0.5f).SetUnscaled()
            .Append(Engine.To(() => _x, v => _x = v, 1f, 1f).SetEase(Ease.Linear))
            .OnStart(() => _log.Add("start"));

        // Scaled time stands still and only the second argument moves the sequence. After 0.75 s
        // the delay has used 0.5, which leaves 0.25 for the step, and Elapsed leaves the delay
        // out.
        Engine.Update(0f, 0.25f);
        Assert.Empty(_log);
        Engine.Update(0f, 0.5f);
        Assert.Equal(["start"], _log);
        Assert.Equal(0.25f, _x, 4);
        Assert.Equal(0.25f, sequence.Elapsed, 4);
    }

    [Fact]
    public void AStepsCallbackMayKillItsSequence()
    {
        // Assigned first because the lambda below captures the variable before the sequence
        // exists.
        Sequence sequence = default;
        sequence = Engine.Sequence()
            .Append(Engine.To(() => _x, v => _x = v, 1f, 0.5f).OnComplete(() => sequence.Kill()))
            .Append(Step("b", 1f))
            .OnComplete(() => _log.Add("sequence complete"));

        // The frame reaches past the first step's end at 0.5 s, so the kill must also keep "b"
        // from starting in that same frame.
        _rig.Step(1f);

        Assert.Empty(_log);
        Assert.False(sequence.IsActive);
        Assert.Equal(0, Engine.ActiveTweens);
    }

    [Fact]
    public void RestartRewindsTheSteps()
    {
        // Without this the sequence would be released on completion and could not be restarted.
        Sequence sequence = Engine.Sequence().SetAutoKill(false)
            .Append(Engine.To(() => _x, v => _x = v, 10f, 1f).SetEase(Ease.Linear));
        _rig.Step(1f);
        Assert.True(sequence.IsComplete);

        sequence.Restart();
        // The value goes back at once, before another frame runs.
        Assert.Equal(0f, _x);
        _rig.Step(0.5f);
        Assert.Equal(5f, _x, 4);
    }

    [Fact]
    public void OnlyFreshTweensCanBeAdded()
    {
        Tween started = Engine.To(() => _x, v => _x = v, 1f, 1f);
        // Only the first tween exists yet, so it alone has started. The others are refused for
        // looping without end, for belonging to a sequence already, and for being killed.
        _rig.Step(0.1f);
        Tween endless = Engine.To(() => _x, v => _x = v, 1f, 1f).SetLoops(-1);
        Tween nested = Engine.To(() => _x, v => _x = v, 1f, 1f);
        Engine.Sequence().Append(nested);
        Tween killed = Engine.To(() => _x, v => _x = v, 1f, 1f);
        killed.Kill();

        Sequence sequence = Engine.Sequence().AppendInterval(1f);
        Assert.Throws<InvalidOperationException>(() => sequence.Append(started));
        Assert.Throws<InvalidOperationException>(() => sequence.Append(endless));
        Assert.Throws<InvalidOperationException>(() => sequence.Append(nested));
        Assert.Throws<ArgumentException>(() => sequence.Append(killed));

        _rig.Step(0.1f);
        // One frame has started the sequence, and from then on it takes no more steps.
        Assert.Throws<InvalidOperationException>(() => sequence.AppendInterval(1f));
    }

    private void Run(float seconds)
    {
        for (_clock = 0f; _clock < seconds;)
        {
            // The clock moves first, so callbacks see the time at the end of their frame. Quarters
            // are exact in binary, which keeps the logged times free of rounding.
            _clock += 0.25f;
            _rig.Step(0.25f);
        }
    }

    /// <summary>A step that logs its start and completion with the clock at the end of the frame.</summary>
    private Tween Step(string name, float duration)
    {
        // Each step tweens a variable of its own, so overlapping steps cannot disturb one another.
        float value = 0f;
        return Engine.To(() => value, v => value = v, 1f, duration)
            .OnStart(() => _log.Add($"{name} start@{_clock}"))
            .OnComplete(() => _log.Add($"{name} complete@{_clock}"));
    }
}
