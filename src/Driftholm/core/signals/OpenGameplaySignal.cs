namespace OrvaneFramework.Signals.Navigation;

/// <summary>Asks the application to open gameplay.</summary>
public sealed class OpenGameplaySignal
{
}
