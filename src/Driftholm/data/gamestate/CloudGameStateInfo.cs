namespace Core.Managers.GameState;

/// <summary>The last compared cloud save; held in memory only.</summary>
public class CloudGameStateInfo
{
    public TimeSpan PlayTime { get; set; }

    public DateTime SyncDate { get; set; }
}
