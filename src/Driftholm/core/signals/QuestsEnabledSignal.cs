namespace OrvaneFramework.Signals.Gameplay.Features;

/// <summary>Quests were enabled for the first time.</summary>
public sealed class QuestsEnabledSignal
{
}
