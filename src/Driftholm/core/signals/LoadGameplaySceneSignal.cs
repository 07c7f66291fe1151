namespace OrvaneFramework.Signals.Navigation;

/// <summary>The application switched to gameplay: load its scene.</summary>
public sealed class LoadGameplaySceneSignal
{
}
