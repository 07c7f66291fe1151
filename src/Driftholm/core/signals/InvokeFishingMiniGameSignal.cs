namespace OrvaneFramework.Managers.Gameplay;

/// <summary>The player asked for the fishing mini-game.</summary>
public sealed class InvokeFishingMiniGameSignal
{
}
