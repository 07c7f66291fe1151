namespace Core.Managers.GameState;

/// <summary>How reading one save file went.</summary>
public enum SaveFileReadOutcome
{
    Missing,

    /// <summary>The file exists but reading it failed.</summary>
    Failed,

    /// <summary>Read, but no usable document or header.</summary>
    Unreadable,

    Loaded,
}
