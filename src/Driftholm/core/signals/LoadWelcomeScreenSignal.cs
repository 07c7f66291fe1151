namespace OrvaneFramework.Signals.Navigation;

/// <summary>The application switched to the welcome screen: load its scene.</summary>
public sealed class LoadWelcomeScreenSignal
{
}
