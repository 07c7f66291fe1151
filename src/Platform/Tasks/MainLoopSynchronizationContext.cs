using System.Collections.Concurrent;

namespace Driftholm.Platform.Tasks;

/// <summary>Single-threaded context: every continuation posted to it runs on the main loop, in order.</summary>
public sealed class MainLoopSynchronizationContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();
    private readonly Runtime _runtime;

    internal MainLoopSynchronizationContext(Runtime runtime)
    {
        _runtime = runtime;
    }

    public int Pending => _queue.Count;

    public override void Post(SendOrPostCallback d, object? state) => _queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (_runtime.IsMainThread) d(state);
        else throw new InvalidOperationException("Send from another thread would block the main loop; use Post.");
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs the queued continuations, including those they queue, with a bound against endless chains.</summary>
    internal void Drain()
    {
        var budget = 100_000;
        while (budget-- > 0 && _queue.TryDequeue(out var item))
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception exception)
            {
                _runtime.Log.Error($"Unhandled exception in a main-loop continuation: {exception}");
            }
        }
    }
}
