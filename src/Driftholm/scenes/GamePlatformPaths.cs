namespace Driftholm.Scenes;

/// <summary>Where the running game keeps its files, for messages to the player.</summary>
public sealed record GamePlatformPaths(string DataFolder, string LogFile);
