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

    private static void Report(Task task, Log log)
    {
        if (task.IsFaulted) log.Error($"Unhandled exception in a forgotten task: {task.Exception!.GetBaseException()}");
    }
}
