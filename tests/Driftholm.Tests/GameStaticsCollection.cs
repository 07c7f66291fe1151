namespace Driftholm.Tests;

/// <summary>Tests that set the game's static holders or the global JSON defaults run one at a time.</summary>
[CollectionDefinition("GameStatics", DisableParallelization = true)]
public sealed class GameStaticsCollection
{
}
