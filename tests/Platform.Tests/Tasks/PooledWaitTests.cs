/*
 * Checks waits that are resumed by the runtime's frame loop: their timing, cancellation, failures
 * and reuse. Waits are started inside Runtime.Run, then Steps moves the loop on by frames of 0.1
 * s. A finished wait calls Record, which notes the frame and whether it ran on the loop's thread
 * and synchronization context. Tests then compare those notes, or the count of pending waits or
 * allocated bytes.
 */
using System.Runtime.CompilerServices;
using Driftholm.Platform.Tasks;

namespace Driftholm.Platform.Tests.Tasks;

public class PooledWaitTests
{
    private readonly CaptureLogSink _log = new();
    private readonly Runtime _runtime;

    public PooledWaitTests()
    {
        _runtime = new Runtime(new Log(_log), randomSeed: 3);
    }
    private readonly List<string> _seen = new();

    /// <summary>
    /// Keeps one delegate for all pauses instead of making a new one for each call.
    /// </summary>
    private Action<string>? _record;

    private void Pause(string name, float seconds, CancellationToken token = default) =>
        _runtime.Tasks.Wait(seconds, false, token).Then(_record ??= Record, name, _runtime.Log);

    private void Record(string name) =>
        _seen.Add(name + " at " + _runtime.Time.FrameCount + (_runtime.IsMainThread && SynchronizationContext.Current == _runtime.SynchronizationContext ? " on the loop" : " elsewhere"));

    private void Steps(int frames)
    {
        for (var i = 0; i < frames; i++) _runtime.Step(0.1f);
    }

    [Fact]
    public void A_wait_resumes_on_the_loop_after_its_scaled_time_and_a_cancelled_one_never_resumes()
    {
        using var cancel = new CancellationTokenSource();
        _runtime.Run(() =>
        {
            Pause("short", 0.25f);
            Pause("long", 1f);
            Pause("cancelled", 0.25f, cancel.Token);
        });
        // Cancelled before any frame runs, so the 0.25 s wait can never reach its end.
        cancel.Cancel();
        _runtime.Time.TimeScale = 0.5f;
        Steps(30);

        // 0.05 s of game time a frame: 0.25 s end in frame 5, 1 s in frame 20.
        Assert.Equal(["short at 5 on the loop", "long at 20 on the loop"], _seen);
        Assert.Equal(0, _runtime.Tasks.PendingCount);
    }

    [Fact]
    public async Task A_wait_awaited_by_a_plain_task_gives_its_result_or_its_cancellation()
    {
        using var cancel = new CancellationTokenSource();
        Task done = null!, cancelled = null!;
        _runtime.Run(() =>
        {
            done = _runtime.Tasks.Wait(0.2f).AsTask();
            cancelled = _runtime.Tasks.Wait(5f, cancellationToken: cancel.Token).AsTask();
        });
        Steps(3);
        // The 0.2 s wait has ended by now, while the 5 s one is still pending and gets the
        // cancellation.
        cancel.Cancel();
        Steps(2);

        await done;
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => cancelled);
        // A token that is already cancelled gives a cancelled wait at once, without a frame.
        Assert.True(_runtime.Tasks.Wait(1f, cancellationToken: cancel.Token).IsCanceled);
    }

    [Fact]
    public void A_continuation_that_throws_is_logged_by_the_loop_and_its_wait_serves_again()
    {
        _runtime.Run(() => _runtime.Tasks.Wait(0.1f).Then<string>(static _ => throw new InvalidOperationException("broken pause"), "", _runtime.Log));
        Steps(3);
        // Three frames have passed, so a wait of 0.1 s started here ends in frame 4.
        _runtime.Run(() => Pause("after the failure", 0.1f));
        Steps(3);

        Assert.Single(_log.Messages(LogLevel.Error), e => e.Contains("InvalidOperationException: broken pause", StringComparison.Ordinal));
        Assert.Equal(["after the failure at 4 on the loop"], _seen);
    }

    [Fact]
    public void Pauses_made_again_and_again_allocate_nothing_once_pooled()
    {
        using var life = new CancellationTokenSource();
        Action<StrongBox<int>> count = static box => box.Value++;
        var counter = new StrongBox<int>();
        Action start = () =>
        {
            // The waits last 0.1 to 0.4 s, so the five frames of a cycle finish all 20. The state
            // is passed beside the delegate, which spares a closure for each wait.
            for (var i = 0; i < 20; i++) _runtime.Tasks.Wait(0.1f * (i % 4 + 1), false, life.Token).Then(count, counter, _runtime.Log);
        };
        void Cycle()
        {
            _runtime.Run(start);
            Steps(5);
        }
        // Two cycles fill the pool before measuring starts.
        Cycle();
        Cycle();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++) Cycle();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Two warm-up and ten measured cycles of 20 waits make 240, which proves that the waits
        // really ran.
        Assert.Equal(12 * 20, counter.Value);
    }
}
