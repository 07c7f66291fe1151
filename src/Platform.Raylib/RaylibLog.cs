using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Driftholm.Platform.Raylib;

/// <summary>
/// Sends Raylib's own warnings and errors to the game's log. Raylib is one library per process with one log
/// callback, so the target is held statically here, the only such holder of the platform.
/// </summary>
internal static unsafe class RaylibLog
{
    private static Log? _target;

    /// <summary>While set, Raylib's messages are dropped (for expected failures that the caller reports itself).</summary>
    public static bool Muted { get; set; }

    public static void Install(Log log)
    {
        _target = log;
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetTraceLogCallback(&Write);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* text, sbyte* args)
    {
        var log = _target;
        if (log is null || Muted) return;
        var message = "Raylib: " + Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
        if (level >= (int)TraceLogLevel.Error) log.Error(message);
        else if (level >= (int)TraceLogLevel.Warning) log.Warning(message);
    }
}
