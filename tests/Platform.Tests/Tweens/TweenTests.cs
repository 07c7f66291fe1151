/*
 * Pins down the timing and value rules of single tweens: easing, delay, loops, pause, restart,
 * relative ends, speed-based durations and timers. Most tests create a tween over _value through
 * ValueTween, chain settings onto the returned handle, advance the engine with Step and compare
 * the field or a log of callbacks. Creation neither writes the value nor runs a callback; the
 * start is read and OnStart runs on the update that gets past the delay. A handle turns inactive
 * once its tween is killed or completes with auto-kill on.
 */
using System.Numerics;
using Driftholm.Platform.Tweens;

namespace Driftholm.Platform.Tests.Tweens;

public class TweenTests
{
    private readonly TweenRig _rig = new();
    private float _value;

    private TweenEngine Engine => _rig.Engine;

    /// <summary>
    /// At half time progress is 0.5 for Linear, 0.5 squared = 0.25 for InQuad and 1 - 0.25 = 0.75
    /// for OutQuad, each times the distance of 10.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 5f)]
    [InlineData(Ease.InQuad, 2.5f)]
    [InlineData(Ease.OutQuad, 7.5f)]
    public void ValueFollowsTheEaseFromTheStartReadWhenItStarts(Ease ease, float atHalf)
    {
        Tween tween = ValueTween(10f, 1f).SetEase(ease);
        _value = 0f; // the start is read on the first update, not at creation

        _rig.Step(0.5f);
        Assert.Equal(atHalf, _value, 4);

        _rig.Step(0.5f);
        Assert.Equal(10f, _value);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void DefaultEaseIsOutQuad()
    {
        ValueTween(10f, 1f);
        _rig.Step(0.5f);
        // Tells the eases apart: Linear would give 5 here and InQuad 2.5.
        Assert.Equal(7.5f, _value, 4);
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.5f, 2)]
    [InlineData(0.6f, 3)]
    public void StartRunsOnTheUpdateThatEndsTheDelayNeverOnCreation(float delay, int startFrame)
    {
        int starts = 0;
        int frame = 0;
        int startedAt = -1;
        ValueTween(10f, 1f).SetDelay(delay).OnStart(() =>
        {
            starts++;
            startedAt = frame;
        });
        Assert.Equal(0, starts);

        // The loop counts in the variable the callback captured, so startedAt receives the number
        // of the running frame. A delay ends on the frame that reaches it: 0.5 on frame 2, while
        // 0.6 has to wait for 0.75 on frame 3.
        for (frame = 1; frame <= 4; frame++)
        {
            _rig.Step(0.25f);
        }

        Assert.Equal(1, starts);
        Assert.Equal(startFrame, startedAt);
    }

    [Fact]
    public void DelayHoldsTheValueAndCarriesTheRestOfTheFrame()
    {
        _value = 2f;
        ValueTween(10f, 1f).SetDelay(0.5f).SetEase(Ease.Linear);
        _rig.Step(0.25f);
        Assert.Equal(2f, _value);
        _rig.Step(0.5f);
        // The frames add up to 0.75, which is 0.25 past the delay, so the value is 2 + 0.25 * (10
        // - 2) = 4. Dropping the rest of the frame would leave it at 2.
        Assert.Equal(4f, _value, 4);
    }

    [Fact]
    public void CompleteJumpsToTheEndAndRunsTheCompletionOnce()
    {
        var log = new List<string>();
        Tween tween = ValueTween(10f, 1f)
            .OnStart(() => log.Add("start"))
            .OnComplete(() => log.Add("complete"))
            .OnKill(() => log.Add("kill"));

        tween.Complete();
        // The second call and the step after it reach an inactive handle, so neither may add to
        // the log.
        tween.Complete();
        _rig.Step(0.5f);

        Assert.Equal(10f, _value);
        Assert.Equal(["complete", "kill"], log); // never started: no start callback
        Assert.False(tween.IsActive);
    }

    [Theory]
    [InlineData(false, new[] { "kill" })]
    [InlineData(true, new[] { "complete", "kill" })]
    public void KillRunsNoCompletionUnlessAsked(bool complete, string[] expected)
    {
        var log = new List<string>();
        Tween tween = ValueTween(10f, 1f).SetEase(Ease.Linear)
            .OnComplete(() => log.Add("complete"))
            .OnKill(() => log.Add("kill"));
        _rig.Step(0.5f);

        tween.Kill(complete);
        _rig.Step(1f);

        Assert.Equal(expected, log);
        // Completing on kill jumps to the end value; a plain kill leaves the value where the
        // half-second step put it.
        Assert.Equal(complete ? 10f : 5f, _value, 4);
        Assert.False(tween.IsActive);
        Assert.Equal(0, Engine.ActiveTweens);
    }

    /// <summary>
    /// At 1.25 the second loop is a quarter done: Restart has climbed to 2.5, Yoyo has come back
    /// from 10 to 7.5. A finished Yoyo rests on the start after an even number of loops and on the
    /// end after an odd one. For endless loops, 50.25 falls in a forward pass and 51.25 in a
    /// backward one.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 1.25f, 2.5f, false)]
    [InlineData(LoopType.Yoyo, 3, 1.25f, 7.5f, false)]
    [InlineData(LoopType.Restart, 2, 2f, 10f, true)]
    [InlineData(LoopType.Yoyo, 2, 2f, 0f, true)]
    [InlineData(LoopType.Yoyo, 3, 3f, 10f, true)]
    [InlineData(LoopType.Restart, -1, 50.25f, 2.5f, false)]
    [InlineData(LoopType.Yoyo, -1, 51.25f, 7.5f, false)]
    public void Loops(LoopType type, int loops, float time, float expected, bool ended)
    {
        Tween tween = ValueTween(10f, 1f).SetEase(Ease.Linear).SetLoops(loops, type);
        _value = 0f;
        // The times are multiples of 0.25, so the division is exact and the cast drops nothing;
        // 51.25 gives 205 frames.
        _rig.Step(0.25f, (int)(time / 0.25f));

        Assert.Equal(expected, _value, 3);
        Assert.Equal(ended, !tween.IsActive);
    }

    [Fact]
    public void CompletingEndlessLoopsEndsOnTheEndValue()
    {
        Tween tween = ValueTween(10f, 1f).SetLoops(-1, LoopType.Yoyo);
        // At 1.5 the yoyo is on its way back. With no last loop to decide where to rest, Complete
        // must still pick the end value and not the start.
        _rig.Step(1.5f);
        tween.Complete();
        Assert.Equal(10f, _value);
    }

    [Fact]
    public void SpeedBasedReadsTheDurationAsUnitsPerSecondOverTheDistance()
    {
        // The shape of the HUD counter: 0 to 0.5 at 0.5 per second lasts one second.
        _value = 0f;
        Tween tween = ValueTween(0.5f, 0.5f).SetSpeedBased().SetEase(Ease.Linear);
        _rig.Step(0.5f);
        Assert.Equal(0.25f, _value, 4);
        // Duration is checked only after a step because the distance depends on the start value,
        // which is read on the first update.
        Assert.Equal(1f, tween.Duration, 4);
        _rig.Step(0.5f);
        Assert.Equal(0.5f, _value);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void UnscaledTweensRunWhileTheTimeScaleIsZero()
    {
        float scaled = 0f;
        float unscaled = 0f;
        Engine.To(() => scaled, v => scaled = v, 1f, 1f).SetEase(Ease.Linear);
        Engine.To(() => unscaled, v => unscaled = v, 1f, 1f).SetEase(Ease.Linear).SetUnscaled();

        // Calls Update directly because Step passes one delta for both clocks.
        Engine.Update(0f, 0.5f);

        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, unscaled, 4);
    }

    [Fact]
    public void PausedTweensHoldUntilPlayed()
    {
        Tween tween = ValueTween(10f, 1f).SetEase(Ease.Linear);
        _rig.Step(0.25f);
        tween.Pause();
        _rig.Step(0.5f);
        // Without the pause, the half-second step would have carried the value to 7.5.
        Assert.Equal(2.5f, _value, 4);
        Assert.False(tween.IsPlaying);

        tween.Play();
        _rig.Step(0.25f);
        Assert.Equal(5f, _value, 4);
        Assert.True(tween.IsPlaying);
    }

    [Fact]
    public void WithoutAutoKillACompletedTweenStaysAndCanRestart()
    {
        int starts = 0;
        int completes = 0;
        Tween tween = ValueTween(10f, 1f).SetEase(Ease.Linear).SetAutoKill(false)
            .OnStart(() => starts++)
            .OnComplete(() => completes++);
        _rig.Step(1f);
        Assert.True(tween.IsActive);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsPlaying);

        tween.Restart();
        Assert.Equal(0f, _value); // back on the start value it read the first time
        _rig.Step(0.5f);
        Assert.Equal(5f, _value, 4);
        _rig.Step(0.5f);

        // A restart counts as a new run: both OnStart and OnComplete fire a second time.
        Assert.Equal(2, starts);
        Assert.Equal(2, completes);
        // With auto-kill off the tween outlives its completion, so it takes an explicit kill to
        // end the handle.
        tween.Kill();
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void RelativeEndIsAnOffsetFromTheStart()
    {
        _value = 3f;
        ValueTween(-360f, 1f).SetRelative();
        _rig.Step(1f);
        // The end is 3 + (-360) = -357, not -360 itself.
        Assert.Equal(-357f, _value);
    }

    [Fact]
    public void AZeroLengthTweenCompletesOnItsFirstUpdate()
    {
        var log = new List<string>();
        ValueTween(10f, 0f).OnStart(() => log.Add("start")).OnUpdate(() => log.Add("update")).OnComplete(() => log.Add("complete"));
        Assert.Empty(log);
        Assert.NotEqual(10f, _value);

        // A zero delta is enough, but an update is still needed: the checks above show that
        // creation ran no callback and left the value alone.
        _rig.Step(0f);

        Assert.Equal(["start", "update", "complete"], log);
        Assert.Equal(10f, _value);
    }

    /// <summary>
    /// Three updates bring the unscaled clock to 1.5 and the scaled one to 0 or 3. A timer of 1
    /// second must stay silent on the stopped clock and fire just once on a clock that runs past
    /// it.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 0)]
    [InlineData(false, 1f, 1)]
    [InlineData(true, 0f, 1)]
    public void DelayedCallIsATimer(bool unscaled, float scaledDelta, int expected)
    {
        int calls = 0;
        Engine.DelayedCall(1f, () => calls++, unscaled);
        Assert.Equal(0, calls);
        for (int i = 0; i < 3; i++)
        {
            Engine.Update(scaledDelta, 0.5f);
        }

        Assert.Equal(expected, calls);
    }

    [Fact]
    public void AKilledDelayedCallNeverRuns()
    {
        int calls = 0;
        Tween timer = Engine.DelayedCall(0.5f, () => calls++, unscaled: true);
        _rig.Step(0.25f);
        timer.Kill();
        _rig.Step(1f);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void VectorAndColourTweensReachTheirEnds()
    {
        Vector2 v2 = Vector2.Zero;
        Vector3 v3 = Vector3.One;
        Color color = Color.White;
        Engine.To(() => v2, v => v2 = v, new Vector2(2f, -4f), 1f).SetEase(Ease.Linear);
        Engine.To(() => v3, v => v3 = v, new Vector3(3f, 5f, -1f), 1f).SetEase(Ease.Linear);
        Engine.To(() => color, c => color = c, Color.Clear, 1f).SetEase(Ease.Linear);

        _rig.Step(0.5f);
        // The ends are picked so that the halves are exact in binary, which allows comparison
        // without a tolerance. The second vector starts at one, so its middle is (1 + 3) / 2, (1 +
        // 5) / 2 and (1 - 1) / 2.
        Assert.Equal(new Vector2(1f, -2f), v2);
        Assert.Equal(new Vector3(2f, 3f, 0f), v3);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), color);

        _rig.Step(0.5f);
        Assert.Equal(new Vector2(2f, -4f), v2);
        Assert.Equal(new Vector3(3f, 5f, -1f), v3);
        Assert.Equal(Color.Clear, color);
    }

    [Fact]
    public void InvalidSettingsAreRefused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => ValueTween(1f, -1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => ValueTween(1f, 1f).SetDelay(-0.1f));
        // -1 stands for endless loops, so -2 is the first count to be refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => ValueTween(1f, 1f).SetLoops(-2));
    }

    [Fact]
    public void TheDefaultHandleIsInert()
    {
        Tween none = default;
        // The setters must return a usable handle even here, or the chain would break. The
        // callback throws, so a completion that did run would fail the test.
        none.SetDelay(1f).OnComplete(() => throw new InvalidOperationException()).Kill(complete: true);
        none.Complete();
        Assert.False(none.IsActive);
        Assert.False(none.IsPlaying);
        Assert.Equal(0f, none.Duration);
    }

    /// <summary>
    /// The tween reads and writes the shared field, so a test may still change _value after
    /// creation and before the first step.
    /// </summary>
    private Tween ValueTween(float end, float duration) => Engine.To(() => _value, v => _value = v, end, duration);
}
