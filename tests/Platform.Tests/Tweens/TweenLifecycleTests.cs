/*
 * Exercises a pooled tween engine where handles, slots and callbacks meet: reuse of a freed slot,
 * callbacks that kill, complete or restart tweens during an update, exceptions in user code, and
 * kills by target. The tests build tweens on the rig's engine, advance it with Step, then check
 * the fields written by the setters, the active counts and the captured warnings or errors. xUnit
 * makes a new class instance per test case, so the rig, _a and _b start fresh. The deltas are
 * exact binary fractions, so their sums land precisely on the durations.
 */
using Driftholm.Platform.Tweens;

namespace Driftholm.Platform.Tests.Tweens;

/// <summary>Pooling, stale handles, targets and callbacks that change the engine while it runs.</summary>
public class TweenLifecycleTests
{
    private readonly TweenRig _rig = new();
    private float _a;
    private float _b;

    private TweenEngine Engine => _rig.Engine;

    [Fact]
    public void AStaleHandleCannotTouchTheTweenThatReusesItsSlot()
    {
        Tween old = Engine.To(() => _a, v => _a = v, 1f, 0.5f);
        // Taken while the handle still resolves: the next step ends the tween and frees the slot,
        // and the same object must come back under the new handle.
        TweenSlot slot = old.Live!;
        _rig.Step(0.5f);
        Assert.False(old.IsActive);

        Tween fresh = Engine.To(() => _b, v => _b = v, 10f, 1f).SetEase(Ease.Linear);
        Assert.Same(slot, fresh.Live);

        // Calls through the stale handle must do nothing. A leaked SetDelay(5) would hold the new
        // tween past the last step, and a leaked callback would leave _b at -1 instead of 10.
        old.Kill();
        old.Complete();
        old.Pause();
        old.SetDelay(5f).OnComplete(() => _b = -1f);
        Assert.False(old.IsPlaying);
        Assert.False(old.IsComplete);
        Assert.NotEqual(old, fresh);

        _rig.Step(1f);
        Assert.Equal(10f, _b);
    }

    [Fact]
    public void ACompletionThatStartsTheNextTweenGetsTheFreedSlot()
    {
        Tween next = default;
        Tween first = Engine.To(() => _a, v => _a = v, 1f, 0.5f);
        TweenSlot slot = first.Live!;
        first.OnComplete(() => next = Engine.To(() => _b, v => _b = v, 2f, 0.5f).SetEase(Ease.Linear));

        _rig.Step(0.5f);
        Assert.Same(slot, next.Live);
        Assert.Equal(0f, _b); // created inside the update: its first update is the next frame

        // Both handles now point at the same slot object, so the kill must tell them apart by more
        // than the slot.
        first.Kill();
        Assert.True(next.IsPlaying);
        _rig.Step(0.25f);
        Assert.Equal(1f, _b, 4);
    }

    [Fact]
    public void CallbacksMayKillOrCompleteTheRunningTweenAndOthers()
    {
        int completes = 0;
        Tween other = Engine.To(() => _b, v => _b = v, 5f, 10f).OnComplete(() => completes++);
        // Assigned first because the lambda captures the variable before the real handle exists.
        Tween self = default;
        self = Engine.To(() => _a, v => _a = v, 10f, 1f).SetEase(Ease.Linear)
            .OnUpdate(() =>
            {
                // Frames of 0.25 bring _a to 2.5, then 5, so the kill falls in the second frame
                // and the other six must leave _a alone.
                if (_a >= 5f)
                {
                    self.Kill();
                    other.Complete();
                }
            })
            .OnComplete(() => completes += 100);

        _rig.Step(0.25f, 8);

        Assert.Equal(5f, _a, 4);
        Assert.Equal(5f, _b);
        // The 1 comes from the other tween; a completion of the killed one would make it 101.
        Assert.Equal(1, completes);
        Assert.Equal(0, Engine.ActiveTweens);
    }

    [Fact]
    public void ACompletionMayRestartItsOwnTween()
    {
        int completes = 0;
        Tween tween = default;
        tween = Engine.To(() => _a, v => _a = v, 1f, 1f).SetAutoKill(false)
            .OnComplete(() =>
            {
                if (++completes < 3)
                {
                    tween.Restart();
                }
            });

        // Five frames leave room for more than three completions, so the count stops at 3 only
        // because the callback stops restarting.
        _rig.Step(1f, 5);

        Assert.Equal(3, completes);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void ACallbackExceptionIsReportedAndTheFrameGoesOn()
    {
        Tween throwing = Engine.To(() => _a, v => _a = v, 1f, 1f).SetEase(Ease.Linear)
            .OnUpdate(() => throw new InvalidOperationException("boom"));
        Engine.To(() => _b, v => _b = v, 1f, 1f).SetEase(Ease.Linear);

        _rig.Step(0.5f);

        Assert.Equal("boom", Assert.Single(_rig.Errors).Message);
        // An exception from OnUpdate leaves the tween running with its value written, unlike one
        // from the setter, which kills it.
        Assert.True(throwing.IsPlaying);
        Assert.Equal(0.5f, _a, 4);
        Assert.Equal(0.5f, _b, 4);
    }

    [Fact]
    public void ASetterExceptionIsReportedAndKillsOnlyThatTween()
    {
        int completes = 0;
        Tween broken = Engine.To(() => 0f, _ => throw new ObjectDisposedException("target"), 1f, 1f)
            .OnComplete(() => completes++);
        Engine.To(() => _b, v => _b = v, 1f, 1f);

        // Two steps, because a broken tween that survived the first would throw again and
        // Assert.Single would find two errors.
        _rig.Step(0.5f);
        _rig.Step(0.5f);

        Assert.IsType<ObjectDisposedException>(Assert.Single(_rig.Errors));
        Assert.False(broken.IsActive);
        Assert.Equal(0, completes);
        Assert.Equal(1f, _b);
    }

    [Fact]
    public void UpdateInsideACallbackIsRefused()
    {
        // A zero delay fires even on a zero delta, so the inner Update is reached while the outer
        // one is still running.
        Engine.DelayedCall(0f, () => Engine.Update(1f, 1f));
        _rig.Step(0f);
        Assert.IsType<InvalidOperationException>(Assert.Single(_rig.Errors));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void KillByTargetStopsOnlyThatTargetsTweensAndSequences(bool complete, int completions)
    {
        var target = new object();
        int completes = 0;
        Engine.To(() => _a, v => _a = v, 1f, 1f).SetTarget(target).OnComplete(() => completes++);
        Engine.Sequence().AppendInterval(1f).SetTarget(target).OnComplete(() => completes++);
        Tween untouched = Engine.To(() => _b, v => _b = v, 1f, 1f).SetTarget(new object());
        _rig.Step(0.25f);
        Assert.True(Engine.IsTweening(target));

        // The returned count covers the tween and the sequence in both cases; the flag decides
        // only whether their completions run.
        Assert.Equal(2, Engine.Kill(target, complete));

        Assert.False(Engine.IsTweening(target));
        Assert.Equal(completions, completes);
        Assert.True(untouched.IsPlaying);
        Assert.Equal(0, Engine.ActiveSequences);
    }

    [Fact]
    public void KillAllRunsNoCompletion()
    {
        int completes = 0;
        Engine.To(() => _a, v => _a = v, 1f, 1f).OnComplete(() => completes++);
        Engine.Sequence().Append(Engine.To(() => _b, v => _b = v, 1f, 1f).OnComplete(() => completes++));

        Engine.KillAll();
        _rig.Step(2f);

        Assert.Equal(0, completes);
        Assert.Equal(0, Engine.ActiveTweens);
        Assert.Equal(0, Engine.ActiveSequences);
    }

    [Fact]
    public void ExceedingTheCapacityGrowsThePoolWithAWarning()
    {
        Engine.SetCapacity(2, 1);
        float[] values = new float[5];
        for (int i = 0; i < values.Length; i++)
        {
            // A for loop shares one variable among its closures. Without this copy the setters
            // would all index with the final i, 5, which is out of range.
            int index = i;
            Engine.To(() => values[index], v => values[index] = v, 1f, 1f);
        }

        Engine.Sequence().AppendInterval(1f);
        Engine.Sequence().AppendInterval(1f);

        // 2 -> 4 -> 8 tweens, 1 -> 2 sequences: one warning per growth.
        Assert.Equal(3, _rig.Warnings.Count);
        Assert.Contains("capacity 2", _rig.Warnings[0]);
        Assert.Equal(5, Engine.ActiveTweens);
        _rig.Step(1f);
        Assert.All(values, v => Assert.Equal(1f, v));
        Assert.Equal(0, Engine.ActiveSequences);
    }

    [Fact]
    public void EnginesAreIndependent()
    {
        var other = new TweenRig();
        Engine.To(() => _a, v => _a = v, 1f, 1f).SetTarget(this);
        other.Step(1f);
        // The target is registered with the first engine alone, so the second finds nothing to
        // kill.
        Assert.Equal(0, other.Engine.Kill(this));
        Assert.Equal(0f, _a);
        Assert.Equal(1, Engine.ActiveTweens);
    }
}
