namespace Core.Signals.TimedReset;

/// <summary>A daily reset is due.</summary>
public sealed class DailyResetSignal
{
}
