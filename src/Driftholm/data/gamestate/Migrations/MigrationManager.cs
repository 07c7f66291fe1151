using Driftholm.Platform;

namespace Core.Managers.GameState.Migrations;

/// <summary>Steps an old save document up to the data version this build writes.</summary>
public class MigrationManager
{
    private readonly List<IMigration> _migrations;
    private readonly Log _log;

    public MigrationManager(IMigration[] migrations, Runtime runtime)
    {
        _migrations = [.. migrations];
        _log = runtime.Log;
    }

    /// <summary>The data version this build writes.</summary>
    public int CurrentGameVersion => 0;

    public void Migrate(GameStateData gameStateInfo, int currentGameVersion)
    {
        try
        {
            var version = currentGameVersion;
            while (version < CurrentGameVersion)
            {
                var next = MigrateInternal(version, gameStateInfo);
                // Versions only go up: a version no step applies to (a negative one, say) or a step that does not
                // raise it would otherwise ask again for ever.
                if (next <= version) break;
                version = next;
            }
        }
        catch (Exception exception)
        {
            _log.Exception(exception);
        }
    }

    public int MigrateInternal(int currentVersion, GameStateData gameStateInfo)
    {
        foreach (var migration in _migrations)
        {
            if (migration.ApplicableTo == currentVersion) return migration.Migrate(gameStateInfo);
        }
        return currentVersion;
    }
}
