/*
 * Measures the elapsed wall-clock time of an action or an awaited task; an exception from the work
 * reaches the caller and no time is returned.
 */
using System.Diagnostics;

namespace Utils.Performance;

public static class PerformanceCounter
{
    public static TimeSpan Measure(Action? action)
    {
        var stopwatch = Stopwatch.StartNew();
        action?.Invoke();
        stopwatch.Stop();
        return stopwatch.Elapsed;
    }

    public static async Task<TimeSpan> Measure(Func<Task> operation)
    {
        var stopwatch = Stopwatch.StartNew();
        // Time spent suspended counts too, including the wait until the continuation runs.
        await operation();
        stopwatch.Stop();
        return stopwatch.Elapsed;
    }
}
