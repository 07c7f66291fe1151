/*
 * Routes the JSON serializer's trace messages to the log: LevelFilter limits what it sends, and
 * Trace picks the log method by level.
 */
using System.Diagnostics;
using System.Globalization;
using Newtonsoft.Json.Serialization;
using Driftholm.Platform;

namespace Core.Managers.GameState;

/// <summary>Sends the JSON library's warnings and errors to the game's log.</summary>
public sealed class LogTraceWriter : ITraceWriter
{
    private readonly Log _log;

    public LogTraceWriter(Log log)
    {
        _log = log;
    }

    /// <summary>
    /// Error is 1 and Warning 2, so both pass; Info (3) and Verbose (4) are held back.
    /// </summary>
    public TraceLevel LevelFilter => TraceLevel.Warning;

    public void Trace(TraceLevel level, string message, Exception? ex)
    {
        switch (level)
        {
            case TraceLevel.Warning:
                _log.Warning(message);
                break;
            case TraceLevel.Error:
                // A null ex formats as empty text, leaving "message - ".
                _log.Error(string.Format(CultureInfo.InvariantCulture, "{0} - {1}", message, ex));
                break;
            default:
                _log.Info(message);
                break;
        }
    }
}
