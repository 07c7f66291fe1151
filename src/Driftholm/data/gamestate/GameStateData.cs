using Utils.Extensions;

namespace Core.Managers.GameState;

/// <summary>The save document in memory: entry key (a service's class name, or "GameStateInfo") to record.</summary>
public class GameStateData : Dictionary<string, object?>
{
    public GameStateData()
    {
    }

    public GameStateData(IDictionary<string, object?> entries)
        : base(entries)
    {
    }

    /// <summary>The play time and last heartbeat of the "PlaytimeManager" entry, when it holds that service's record.</summary>
    public bool TryFindPlaytimeAndHeartbeat(out TimeSpan playtime, out DateTime heartbeat)
    {
        if (TryGetValue(nameof(PlaytimeManager), out var entry) && entry is PlaytimeManager.SaveState state)
        {
            playtime = TimeSpan.FromSeconds(state.PlayTime);
            heartbeat = state.LastHeartbeat.TimeStampToDateTime();
            return true;
        }
        playtime = TimeSpan.Zero;
        heartbeat = DateTime.MinValue;
        return false;
    }
}
