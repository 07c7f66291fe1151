using System.Threading.Tasks.Sources;

namespace Driftholm.Platform.Tasks;

/// <summary>
/// A reusable completion behind a <see cref="ValueTask"/>: it goes back to its pool when its result is read, so a wait
/// that is made again and again costs nothing once the pool holds enough of them. Its awaiter's continuation runs where
/// the completion happens, which for the main-loop awaitables is the task stage of a frame.
/// </summary>
internal abstract class PooledSource : IValueTaskSource
{
    private ManualResetValueTaskSourceCore<bool> _core;

    public ValueTask AsValueTask() => new(this, _core.Version);

    public ValueTaskSourceStatus GetStatus(short token) => _core.GetStatus(token);

    public void OnCompleted(Action<object?> continuation, object? state, short token, ValueTaskSourceOnCompletedFlags flags) =>
        _core.OnCompleted(continuation, state, token, flags);

    public void GetResult(short token)
    {
        // A stale token (a second await) or a wait still running throws here, before the source is reused.
        if (_core.GetStatus(token) == ValueTaskSourceStatus.Pending) throw new InvalidOperationException("The operation has not completed yet.");
        try
        {
            _core.GetResult(token);
        }
        finally
        {
            _core.Reset();
            Return();
        }
    }

    protected void SetResult() => _core.SetResult(true);

    protected void SetException(Exception exception) => _core.SetException(exception);

    /// <summary>Puts this source back in its pool; called once its result was read.</summary>
    protected abstract void Return();
}
