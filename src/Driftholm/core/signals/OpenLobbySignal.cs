namespace OrvaneFramework.Signals.Navigation;

/// <summary>Asks the application to open the lobby.</summary>
public sealed class OpenLobbySignal
{
}
