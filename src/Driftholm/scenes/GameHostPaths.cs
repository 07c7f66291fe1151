namespace Driftholm.Scenes;

/// <summary>Where the running game keeps its files, for messages to the player; no log file when it could not be opened.</summary>
public sealed record GameHostPaths(string DataFolder, string? LogFile);
