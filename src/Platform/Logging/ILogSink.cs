/*
 * Receives log lines from Log, which calls Write holding its lock.
 */
namespace Driftholm.Platform;

public interface ILogSink
{
    void Write(LogLevel level, string message, object? context);
}
