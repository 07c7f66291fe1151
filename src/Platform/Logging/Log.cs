namespace Driftholm.Platform;

/// <summary>The engine's log: three levels, an optional context object, any number of sinks.</summary>
public sealed class Log
{
    private readonly List<ILogSink> _sinks = new();
    private readonly object _gate = new();

    public Log(params ILogSink[] sinks)
    {
        _sinks.AddRange(sinks);
    }

    public void AddSink(ILogSink sink)
    {
        lock (_gate) _sinks.Add(sink);
    }

    public void RemoveSink(ILogSink sink)
    {
        lock (_gate) _sinks.Remove(sink);
    }

    public void Info(string message, object? context = null) => Write(LogLevel.Information, message, context);

    public void Warning(string message, object? context = null) => Write(LogLevel.Warning, message, context);

    public void Error(string message, object? context = null) => Write(LogLevel.Error, message, context);

    public void Exception(Exception exception, object? context = null) => Write(LogLevel.Error, exception.ToString(), context);

    public void Write(LogLevel level, string message, object? context)
    {
        // Tasks may log from worker threads before resuming on the main loop.
        lock (_gate)
        {
            for (var i = 0; i < _sinks.Count; i++)
            {
                try
                {
                    _sinks[i].Write(level, message, context);
                }
                catch (IOException)
                {
                    // A full disk must not take the game down with its log.
                }
            }
        }
    }

    internal static string Format(LogLevel level, string message, object? context)
    {
        var tag = level switch
        {
            LogLevel.Warning => "WARN ",
            LogLevel.Error => "ERROR",
            _ => "INFO ",
        };
        return context is null ? $"{tag} {message}" : $"{tag} {message} ({context})";
    }
}
