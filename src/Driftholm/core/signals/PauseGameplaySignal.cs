/*
 * Carries one flag, fixed at construction: true freezes gameplay, false resumes it.
 */
namespace OrvaneFramework.Signals.Gameplay;

/// <summary>Freezes or resumes gameplay.</summary>
public sealed class PauseGameplaySignal
{
    public PauseGameplaySignal(bool isGameplayFreeze)
    {
        IsGameplayFreeze = isGameplayFreeze;
    }

    public bool IsGameplayFreeze { get; }
}
