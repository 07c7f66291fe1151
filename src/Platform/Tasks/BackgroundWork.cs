using System.Runtime.InteropServices;

namespace Driftholm.Platform.Tasks;

/// <summary>
/// Marks the calling thread as background work (painting, synthesizing, warming caches) that yields the processor
/// to the threads a player waits on: the window's and the game's. .NET's thread priorities do nothing on Linux, so
/// there the thread's nice value is raised instead; elsewhere, and wherever that is refused, nothing changes.
/// </summary>
public static class BackgroundWork
{
    private const int ProcessPriority = 0;
    private const int Nice = 10;

    public static void YieldToForeground()
    {
        try
        {
            Thread.CurrentThread.Priority = ThreadPriority.BelowNormal;
            // On Linux every thread is its own task: "the process" with a thread's id is that thread alone.
            if (OperatingSystem.IsLinux()) _ = SetPriority(ProcessPriority, GetThreadId(), Nice);
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException or ThreadStateException)
        {
        }
    }

    /// <summary>Starts <paramref name="work"/> on a thread of its own that yields to the foreground.</summary>
    public static Thread Start(string name, Action work)
    {
        var thread = new Thread(() =>
        {
            YieldToForeground();
            work();
        }) { IsBackground = true, Name = name };
        thread.Start();
        return thread;
    }

    [DllImport("libc", EntryPoint = "setpriority", SetLastError = true)]
    private static extern int SetPriority(int which, int who, int priority);

    [DllImport("libc", EntryPoint = "gettid")]
    private static extern int GetThreadId();
}
