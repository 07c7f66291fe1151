namespace OrvaneFramework.Signals.Navigation;

/// <summary>The application switched to the lobby: load its scene.</summary>
public sealed class LoadLobbySceneSignal
{
}
