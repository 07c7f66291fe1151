/*
 * Turns an SDK's start-up into a task that ends with true, false or cancellation. Initialize arms
 * the time-out, sets the flags and calls the subclass's InitializeSdk, which reports back through
 * SetInitialized; the time-out and OnDestroy cancel the token instead, which leads to
 * SetCancelled. Both outcome methods write the same three flags and then try to complete the
 * shared task.
 */
using Driftholm.Platform;

namespace Core.Managers.Misc;

/// <summary>Initialises an outside SDK with a time-out counted in scaled frame time.</summary>
public abstract class SdkInitializer : Component
{
    private readonly TimeSpan _defaultTimeout = TimeSpan.FromSeconds(10);
    private TaskCompletionSource<bool>? _taskCompletionSource;
    private CancellationTokenSource? _cancellationTokenSource;

    /// <summary>
    /// Means that an attempt has ended, not that it succeeded: failure and cancellation set it too.
    /// InitializationResult tells them apart.
    /// </summary>
    public bool Initialized { get; private set; }

    public bool Initializing { get; private set; }

    public bool InitializationResult { get; private set; }

    public Task<bool> Initialize()
    {
        // A second call during a running attempt gets a completed false at once, not the pending
        // task, so that false says nothing about how the attempt will end.
        if (Initializing) return Task.FromResult(false);
        // Continuations run asynchronously, so code awaiting the task does not execute inside
        // SetInitialized or SetCancelled.
        _taskCompletionSource = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        _cancellationTokenSource = new CancellationTokenSource();
        Runtime.Tasks.CancelAfter(_cancellationTokenSource, (float)_defaultTimeout.TotalSeconds);
        _cancellationTokenSource.Token.Register(SetCancelled);
        Initialized = false;
        // The flags must be set before InitializeSdk: a subclass may report its result
        // synchronously, and setting them afterwards would overwrite the finished state.
        Initializing = true;
        InitializeSdk();
        return _taskCompletionSource.Task;
    }

    public void SetInitialized(bool initialized)
    {
        Initialized = true;
        Initializing = false;
        InitializationResult = initialized;
        // The Try form returns false instead of throwing when the task has already ended, so the
        // first outcome stays the task's outcome.
        _taskCompletionSource?.TrySetResult(initialized);
    }

    public void SetCancelled()
    {
        Initialized = true;
        Initializing = false;
        InitializationResult = false;
        _taskCompletionSource?.TrySetCanceled();
    }

    protected override void OnDestroy()
    {
        if (_cancellationTokenSource is not null)
        {
            // Cancelling runs the registered SetCancelled before the source is disposed, so a
            // caller still waiting sees a cancelled task.
            _cancellationTokenSource.Cancel();
            _cancellationTokenSource.Dispose();
        }
        _cancellationTokenSource = null;
        _taskCompletionSource?.TrySetCanceled();
        _taskCompletionSource = null;
    }

    protected abstract void InitializeSdk();
}
