namespace OrvaneFramework.Managers.Gameplay;

/// <summary>A catch's experience raised the fisherman's level.</summary>
public sealed class FishermanLevelUpSignal
{
}
