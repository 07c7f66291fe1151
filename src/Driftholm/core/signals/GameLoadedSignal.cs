namespace Core.Signals.Lifecycle;

/// <summary>The saved game is loaded; once per run.</summary>
public sealed class GameLoadedSignal
{
}
