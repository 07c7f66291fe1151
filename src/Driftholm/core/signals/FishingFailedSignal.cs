namespace OrvaneFramework.Managers.Gameplay;

/// <summary>A catch failed.</summary>
public sealed class FishingFailedSignal
{
}
