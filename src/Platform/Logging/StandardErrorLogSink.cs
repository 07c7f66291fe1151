/*
 * Prints log lines formatted by Log to standard error, dropping those below a minimum level.
 */
namespace Driftholm.Platform;

public sealed class StandardErrorLogSink : ILogSink
{
    private readonly LogLevel _minimum;

    public StandardErrorLogSink(LogLevel minimum = LogLevel.Information)
    {
        _minimum = minimum;
    }

    public void Write(LogLevel level, string message, object? context)
    {
        // A line exactly at the minimum is written.
        if (level >= _minimum) Console.Error.WriteLine(Log.Format(level, message, context));
    }
}
