namespace OrvaneFramework.Signals.Navigation;

/// <summary>Asks the application to open the welcome screen.</summary>
public sealed class OpenWelcomeScreenSignal
{
}
