namespace OrvaneFramework.Signals.Gameplay;

/// <summary>An enemy of the wave mode was killed.</summary>
public sealed class EnemyKilledSignal
{
}
