/*
 * Holds one logged line as CaptureLogSink stores it, context still unformatted.
 */
namespace Driftholm.Platform;

public readonly record struct LogEntry(LogLevel Level, string Message, object? Context);
