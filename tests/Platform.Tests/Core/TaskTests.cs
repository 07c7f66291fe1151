/*
 * Covers tasks that run on the runtime's main loop: delays, waits, cancellation and the logging of
 * forgotten tasks. Work is started inside _runtime.Run, which makes the loop's synchronization
 * context current, so that awaits capture it and their continuations run during a later Step.
 * Frames advances the loop by a number of equal steps, and tests count those steps to tell when a
 * task should complete.
 */
using Driftholm.Platform;
using Driftholm.Platform.Tasks;

namespace Driftholm.Platform.Tests.Core;

public class TaskTests
{
    private readonly CaptureLogSink _log = new();
    private readonly Runtime _runtime;

    public TaskTests()
    {
        _runtime = new Runtime(new Log(_log));
    }

    private void Frames(int count, float delta = 0.1f)
    {
        for (var i = 0; i < count; i++) _runtime.Step(delta);
    }

    [Fact]
    public void Continuations_resume_on_the_main_loop_even_after_work_on_another_thread()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        int? resumedOn = null;
        _runtime.Run(() => Work().Forget(_runtime.Log));

        async Task Work()
        {
            // This work finishes on a pool thread; the line after it must still run on the thread
            // that calls Step.
            await Task.Run(() => { });
            resumedOn = Environment.CurrentManagedThreadId;
        }

        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The pool needs real time, so the loop steps and sleeps until the continuation has run.
        // After 10 s it gives up, and the check below fails on null.
        while (resumedOn is null && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            _runtime.Step(0.01f);
            if (resumedOn is null) Thread.Sleep(1);
        }
        Assert.Equal(mainThread, resumedOn);
    }

    [Fact]
    public void Scaled_delay_waits_for_game_time_and_unscaled_does_not()
    {
        var scaledDone = false;
        var unscaledDone = false;
        _runtime.Time.TimeScale = 0f;
        _runtime.Run(() =>
        {
            // FromCurrentSynchronizationContext throws when there is no current context, so it has
            // to be called inside Run.
            _runtime.Tasks.Delay(0.5f).ContinueWith(_ => scaledDone = true, TaskScheduler.FromCurrentSynchronizationContext());
            _runtime.Tasks.Delay(0.5f, unscaled: true).ContinueWith(_ => unscaledDone = true, TaskScheduler.FromCurrentSynchronizationContext());
        });
        // Ten frames make 1 s of unscaled time but no game time at scale 0.
        Frames(10);
        Assert.True(unscaledDone);
        Assert.False(scaledDone);

        _runtime.Time.TimeScale = 1f;
        // Five frames of 0.1 s supply exactly the 0.5 s the scaled delay was waiting for.
        Frames(5);
        Assert.True(scaledDone);
    }

    [Fact]
    public void Cancel_after_counts_scaled_frame_time()
    {
        using var source = _runtime.Tasks.CancelAfter(1f);
        Task? wait = null;
        _runtime.Run(() => wait = _runtime.Tasks.WaitUntil(() => false, source.Token));
        _runtime.Time.TimeScale = 0.5f;

        // At half speed a frame counts 0.05 s: 19 frames make 0.95 s, just short of the limit, and
        // two more make 1.05 s.
        Frames(19);
        Assert.False(source.IsCancellationRequested);
        Frames(2);
        Assert.True(source.IsCancellationRequested);
        // The wait has no other way to end, since its condition is never true; the token cancels
        // it.
        Assert.True(wait!.IsCanceled);
    }

    [Fact]
    public void Wait_until_and_next_frame_complete_in_the_task_stage()
    {
        var flag = false;
        var steps = new List<string>();
        _runtime.Run(() => Work().Forget(_runtime.Log));

        async Task Work()
        {
            await _runtime.Tasks.NextFrame();
            steps.Add($"next:{_runtime.Time.FrameCount}");
            await _runtime.Tasks.WaitUntil(() => flag);
            steps.Add($"until:{_runtime.Time.FrameCount}");
        }

        Frames(3);
        flag = true;
        Frames(1);
        // The flag is set after frame 3, so the wait that began in frame 1 first sees it in frame
        // 4.
        Assert.Equal(["next:1", "until:4"], steps);
    }

    [Fact]
    public async Task All_of_fails_fast_and_forget_logs_what_escapes()
    {
        var never = new TaskCompletionSource();
        // One task never completes, so the combined task can only end here by passing on the first
        // failure at once, which Task.WhenAll would not do.
        var all = MainLoopTasks.WhenAll(never.Task, Task.FromException(new InvalidOperationException("first")));
        var error = await Assert.ThrowsAsync<InvalidOperationException>(() => all);
        Assert.Equal("first", error.Message);

        Task.FromException(new ArgumentException("lost")).Forget(_runtime.Log);
        Task.FromCanceled(new CancellationToken(true)).Forget(_runtime.Log);
        // No frame is stepped: the task had already failed, so its error must be in the log when
        // Forget returns.
        Assert.Single(_log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("lost"));
    }

    [Fact]
    public void A_finished_wait_does_not_stay_registered_on_a_long_lived_token()
    {
        using var life = new CancellationTokenSource();
        // The task is created in a separate method so that no local variable here keeps it alive
        // during the collection.
        var finished = Weakly();
        // The wait has to complete before it can be expected to let go of the token.
        Frames(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        // The token source lives until the end of the test, so a registration left behind would
        // keep the task reachable.
        Assert.False(finished.TryGetTarget(out _), "the completed wait is still held by the token");

        WeakReference<Task> Weakly()
        {
            Task? wait = null;
            _runtime.Run(() => wait = _runtime.Tasks.NextFrame(life.Token));
            return new WeakReference<Task>(wait!);
        }
    }

    [Fact]
    public void Destroying_an_object_cancels_its_token()
    {
        var go = new GameObject(_runtime, "owner");
        var token = go.DestroyCancellationToken;
        go.Destroy();
        // Destroy only marks the object; the token is cancelled when the frame completes the
        // destruction.
        Assert.False(token.IsCancellationRequested);
        Frames(1);
        Assert.True(token.IsCancellationRequested);
    }
}
