namespace Driftholm.Platform.Tasks;

public static class TaskExtensions
{
    /// <summary>Lets a task run on without an awaiter; whatever it throws is logged, cancellation is not.</summary>
    public static void Forget(this Task task, Log log)
    {
        if (task.IsCompleted)
        {
            Report(task, log);
            return;
        }
        task.ContinueWith(static (t, state) => Report(t, (Log)state!), log, TaskContinuationOptions.ExecuteSynchronously);
    }

    /// <summary>
    /// Runs <paramref name="continuation"/> with <paramref name="state"/> once the value task ends well, where it ends
    /// (for the main-loop waits, the task stage of a frame); after a cancellation nothing runs, an exception is logged.
    /// Its result is read, which returns a pooled task to its pool, and the watch is pooled too: nothing is allocated.
    /// </summary>
    public static void Then<TState>(this ValueTask task, Action<TState> continuation, TState state, Log log)
    {
        if (!task.IsCompleted)
        {
            ThenWatch<TState>.Start(task, continuation, state, log);
            return;
        }
        if (Observe(task, log)) continuation(state);
    }

    /// <summary>Awaits the task and answers true, or false when it was cancelled (which is then no error).</summary>
    public static async Task<bool> SuppressCancellation(this Task task)
    {
        try
        {
            await task;
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    private static bool Observe(ValueTask task, Log log)
    {
        try
        {
            task.GetAwaiter().GetResult();
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
        catch (Exception exception)
        {
            log.Error($"Unhandled exception in a forgotten task: {exception}");
            return false;
        }
    }

    private static void Report(Task task, Log log)
    {
        if (task.IsFaulted) log.Error($"Unhandled exception in a forgotten task: {task.Exception!.GetBaseException()}");
    }

    private sealed class ThenWatch<TState>
    {
        [ThreadStatic]
        private static Stack<ThenWatch<TState>>? _pool;

        private readonly Action _ended;
        private ValueTask _task;
        private Action<TState>? _continuation;
        private TState _state = default!;
        private Log? _log;

        private ThenWatch()
        {
            _ended = Ended;
        }

        public static void Start(ValueTask task, Action<TState> continuation, TState state, Log log)
        {
            var watch = _pool is { Count: > 0 } pool ? pool.Pop() : new ThenWatch<TState>();
            watch._task = task;
            watch._continuation = continuation;
            watch._state = state;
            watch._log = log;
            // Without the scheduling context the end is seen where the task completes, with nothing posted.
            task.ConfigureAwait(false).GetAwaiter().UnsafeOnCompleted(watch._ended);
        }

        private void Ended()
        {
            var task = _task;
            var continuation = _continuation!;
            var state = _state;
            var log = _log!;
            _task = default;
            _continuation = null;
            _state = default!;
            _log = null;
            (_pool ??= new Stack<ThenWatch<TState>>()).Push(this);
            if (Observe(task, log)) continuation(state);
        }
    }
}
