namespace Driftholm.Platform.Tasks;

/// <summary>
/// Awaitables bound to the frame loop: delays in scaled or unscaled time, next frame, wait-until, and
/// timeouts counted in scaled frame time. All of them complete in the task stage of a frame.
/// </summary>
public sealed class MainLoopTasks
{
    private readonly Runtime _runtime;
    private readonly List<Timer> _timers = new();
    private readonly List<Waiter> _waiters = new();
    private readonly Stack<DelaySource> _delaySources = new();

    internal MainLoopTasks(Runtime runtime)
    {
        _runtime = runtime;
    }

    public int PendingCount => _timers.Count + _waiters.Count;

    /// <summary>Completes after <paramref name="seconds"/> of scaled time (or unscaled when asked).</summary>
    public Task Delay(float seconds, bool unscaled = false, CancellationToken cancellationToken = default)
    {
        var source = NewSource();
        var now = unscaled ? _runtime.Time.UnscaledTime : _runtime.Time.Time;
        _timers.Add(new Timer(now + Math.Max(0f, seconds), unscaled, source, null, Register(source, cancellationToken), null, default));
        return source.Task;
    }

    /// <summary>
    /// <see cref="Delay"/> over a pooled completion: once enough of them were made, a wait allocates nothing. The task
    /// must be awaited (or forgotten) once; a cancellation ends it in the task stage of the next frame.
    /// </summary>
    public ValueTask Wait(float seconds, bool unscaled = false, CancellationToken cancellationToken = default)
    {
        if (cancellationToken.IsCancellationRequested) return ValueTask.FromCanceled(cancellationToken);
        var source = _delaySources.Count > 0 ? _delaySources.Pop() : new DelaySource(this);
        var now = unscaled ? _runtime.Time.UnscaledTime : _runtime.Time.Time;
        // The token is looked at each frame rather than registered with, which would allocate for every wait.
        _timers.Add(new Timer(now + Math.Max(0f, seconds), unscaled, null, null, default, source, cancellationToken));
        return source.Arm(cancellationToken);
    }

    /// <summary>Completes in the task stage of the next frame.</summary>
    public Task NextFrame(CancellationToken cancellationToken = default) => Frames(1, cancellationToken);

    public Task Frames(int count, CancellationToken cancellationToken = default)
    {
        var source = NewSource();
        var target = _runtime.Time.FrameCount + Math.Max(1, count);
        _waiters.Add(new Waiter(null, target, source, Register(source, cancellationToken)));
        return source.Task;
    }

    /// <summary>Completes on the first frame whose task stage finds <paramref name="condition"/> true.</summary>
    public Task WaitUntil(Func<bool> condition, CancellationToken cancellationToken = default)
    {
        var source = NewSource();
        _waiters.Add(new Waiter(condition, 0, source, Register(source, cancellationToken)));
        return source.Task;
    }

    /// <summary>Cancels <paramref name="source"/> after <paramref name="seconds"/> of scaled frame time (not the wall clock).</summary>
    public void CancelAfter(CancellationTokenSource source, float seconds)
    {
        _timers.Add(new Timer(_runtime.Time.Time + Math.Max(0f, seconds), false, null, source, default, null, default));
    }

    public CancellationTokenSource CancelAfter(float seconds, CancellationToken linked = default)
    {
        var source = linked.CanBeCanceled ? CancellationTokenSource.CreateLinkedTokenSource(linked) : new CancellationTokenSource();
        CancelAfter(source, seconds);
        return source;
    }

    /// <summary>Completes when all complete, or as soon as one faults or is cancelled.</summary>
    public static Task WhenAll(params Task[] tasks)
    {
        if (tasks.Length == 0) return Task.CompletedTask;
        var source = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var remaining = tasks.Length;
        foreach (var task in tasks)
        {
            task.ContinueWith(t =>
            {
                if (t.IsFaulted) source.TrySetException(t.Exception!.InnerExceptions);
                else if (t.IsCanceled) source.TrySetCanceled();
                else if (Interlocked.Decrement(ref remaining) == 0) source.TrySetResult();
            }, TaskContinuationOptions.ExecuteSynchronously);
        }
        return source.Task;
    }

    internal void RunFrame()
    {
        var time = _runtime.Time;
        for (var i = _timers.Count - 1; i >= 0; i--)
        {
            var timer = _timers[i];
            var finished = timer.Completion is { Task.IsCompleted: true };
            var cancelled = timer.Pooled is not null && timer.Token.IsCancellationRequested;
            var now = timer.Unscaled ? time.UnscaledTime : time.Time;
            if (!finished && !cancelled && now + 1e-9 < timer.Due) continue;
            RemoveAt(_timers, i);
            timer.Registration.Dispose();
            if (finished) continue;
            if (timer.Pooled is { } pooled)
            {
                // Resumed where the other continuations run, so that the list is not changed while it is walked.
                pooled.Cancelled = cancelled;
                _runtime.SynchronizationContext.Post(DelaySource.Finish, pooled);
                continue;
            }
            if (timer.Completion is not null) timer.Completion.TrySetResult();
            else timer.ToCancel?.Cancel();
        }

        for (var i = 0; i < _waiters.Count; i++)
        {
            var waiter = _waiters[i];
            if (waiter.Completion.Task.IsCompleted)
            {
                _waiters.RemoveAt(i--);
                waiter.Registration.Dispose();
                continue;
            }
            bool done;
            try
            {
                done = waiter.Condition is null ? time.FrameCount >= waiter.Frame : waiter.Condition();
            }
            catch (Exception exception)
            {
                _waiters.RemoveAt(i--);
                waiter.Registration.Dispose();
                waiter.Completion.TrySetException(exception);
                continue;
            }
            if (!done) continue;
            _waiters.RemoveAt(i--);
            waiter.Registration.Dispose();
            waiter.Completion.TrySetResult();
        }
    }

    // The registration is disposed when its entry leaves, or a long-lived token (an object's life) would keep every wait made with it.
    private static CancellationTokenRegistration Register(TaskCompletionSource source, CancellationToken token)
    {
        if (!token.CanBeCanceled) return default;
        if (token.IsCancellationRequested)
        {
            source.TrySetCanceled(token);
            return default;
        }
        return token.Register(static s => ((TaskCompletionSource)s!).TrySetCanceled(), source);
    }

    private static TaskCompletionSource NewSource() => new(TaskCreationOptions.RunContinuationsAsynchronously);

    private static void RemoveAt<T>(List<T> list, int index)
    {
        var last = list.Count - 1;
        list[index] = list[last];
        list.RemoveAt(last);
    }

    private readonly record struct Timer(double Due, bool Unscaled, TaskCompletionSource? Completion, CancellationTokenSource? ToCancel, CancellationTokenRegistration Registration, DelaySource? Pooled, CancellationToken Token);

    private sealed class DelaySource : PooledSource
    {
        public static readonly SendOrPostCallback Finish = static s => ((DelaySource)s!).Complete();

        private readonly MainLoopTasks _owner;
        private CancellationToken _token;

        public DelaySource(MainLoopTasks owner)
        {
            _owner = owner;
        }

        public bool Cancelled;

        public ValueTask Arm(CancellationToken token)
        {
            _token = token;
            Cancelled = false;
            return AsValueTask();
        }

        private void Complete()
        {
            if (Cancelled) SetException(new OperationCanceledException(_token));
            else SetResult();
        }

        protected override void Return()
        {
            _token = default;
            _owner._delaySources.Push(this);
        }
    }

    private readonly record struct Waiter(Func<bool>? Condition, long Frame, TaskCompletionSource Completion, CancellationTokenRegistration Registration);
}
