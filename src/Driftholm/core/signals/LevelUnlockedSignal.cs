using Driftholm.Platform;

namespace OrvaneFramework.Managers.Gameplay;

/// <summary>A level was unlocked: where its customers come in and leave.</summary>
public sealed class LevelUnlockedSignal
{
    public string LevelId = "";

    /// <summary>None when the level has no spawn point set.</summary>
    public Transform? CustomerSpawnPoint;

    public Transform? CustomerExitPoint;
}
