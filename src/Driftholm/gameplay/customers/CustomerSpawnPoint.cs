using Driftholm.Platform;

/// <summary>Marks a level's customer spawn point; the level passes its transform on.</summary>
public class CustomerSpawnPoint : Component
{
    private GameplayManager _gameplayManager = null!;

    public void Construct(GameplayManager gameplayManager)
    {
        _gameplayManager = gameplayManager;
    }
}
