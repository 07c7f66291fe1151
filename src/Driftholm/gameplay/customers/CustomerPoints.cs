using Driftholm.Platform;

/// <summary>Where a level's customers come in and where they leave.</summary>
public readonly struct CustomerPoints
{
    public CustomerPoints(Transform spawnPoint, Transform exitPoint)
    {
        SpawnPoint = spawnPoint;
        ExitPoint = exitPoint;
    }

    public Transform SpawnPoint { get; }

    public Transform ExitPoint { get; }
}
