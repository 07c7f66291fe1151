/*
 * Records the first start-up failure, logs it and tells the listeners. Reason is the only stored
 * state and HasFailed derives from it, so the two cannot disagree.
 */
using Driftholm.Platform;

namespace Core.Managers;

/// <summary>Why start-up stopped, for the log and the error screen; set once.</summary>
public class StartupFailure
{
    private readonly Log _log;

    public StartupFailure(Runtime runtime)
    {
        _log = runtime.Log;
    }

    public bool HasFailed => Reason is not null;

    public string? Reason { get; private set; }

    public event Action<string>? Failed;

    public void Report(string stage, Exception exception)
    {
        // Later reports are dropped unlogged, so Reason keeps the first cause.
        if (HasFailed) return;
        // Set before Failed is raised, so handlers already see HasFailed as true.
        Reason = exception.Message;
        _log.Error($"Start-up failed during {stage}: {exception.Message}");
        _log.Error(exception.ToString());
        Failed?.Invoke(Reason);
    }
}
