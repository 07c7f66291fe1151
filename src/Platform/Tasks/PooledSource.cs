using System.Runtime.ExceptionServices;
using System.Threading.Tasks.Sources;

namespace Driftholm.Platform.Tasks;

/// <summary>
/// A reusable completion behind a <see cref="ValueTask"/>: it goes back to its pool when its result is read, so a wait
/// that is made again and again costs nothing once the pool holds enough of them. Its awaiter's continuation runs where
/// the completion happens, which for the main-loop awaitables is the task stage of a frame.
/// </summary>
internal abstract class PooledSource : IValueTaskSource
{
    private static readonly Action<object?> Completed = static _ => { };
    private static readonly ContextCallback RunContinuation = static s => ((PooledSource)s!).InvokeContinuation();

    private Action<object?>? _continuation;
    private object? _continuationState;
    private ExecutionContext? _executionContext;
    private ExceptionDispatchInfo? _error;
    private bool _done;
    private short _version;

    public ValueTask AsValueTask() => new(this, _version);

    public ValueTaskSourceStatus GetStatus(short token)
    {
        Check(token);
        if (!_done) return ValueTaskSourceStatus.Pending;
        if (_error is null) return ValueTaskSourceStatus.Succeeded;
        return _error.SourceException is OperationCanceledException ? ValueTaskSourceStatus.Canceled : ValueTaskSourceStatus.Faulted;
    }

    public void OnCompleted(Action<object?> continuation, object? state, short token, ValueTaskSourceOnCompletedFlags flags)
    {
        Check(token);
        if ((flags & ValueTaskSourceOnCompletedFlags.FlowExecutionContext) != 0) _executionContext = ExecutionContext.Capture();
        _continuationState = state;
        var previous = Interlocked.CompareExchange(ref _continuation, continuation, null);
        if (previous is null) return;
        // Already complete: run it now.
        _continuation = continuation;
        InvokeWithContext();
    }

    public void GetResult(short token)
    {
        Check(token);
        if (!_done) throw new InvalidOperationException("The operation has not completed yet.");
        var error = _error;
        Reset();
        Return();
        error?.Throw();
    }

    protected void SetResult() => Finish(null);

    protected void SetException(Exception exception) => Finish(ExceptionDispatchInfo.Capture(exception));

    /// <summary>Puts this source back in its pool; called once its result was read.</summary>
    protected abstract void Return();

    private void Finish(ExceptionDispatchInfo? error)
    {
        if (_done) throw new InvalidOperationException("The operation has already completed.");
        _error = error;
        _done = true;
        var continuation = Interlocked.CompareExchange(ref _continuation, Completed, null);
        if (continuation is not null) InvokeWithContext();
    }

    private void InvokeWithContext()
    {
        var context = _executionContext;
        if (context is null) InvokeContinuation();
        else ExecutionContext.Run(context, RunContinuation, this);
    }

    private void InvokeContinuation()
    {
        var continuation = _continuation!;
        var state = _continuationState;
        continuation(state);
    }

    private void Reset()
    {
        _version++;
        _continuation = null;
        _continuationState = null;
        _executionContext = null;
        _error = null;
        _done = false;
    }

    private void Check(short token)
    {
        if (token != _version) throw new InvalidOperationException("The value task was already awaited; a pooled one may be awaited only once.");
    }
}
