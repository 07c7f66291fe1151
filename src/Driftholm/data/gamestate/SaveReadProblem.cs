namespace Core.Managers.GameState;

/// <summary>
/// A save file that did not load: <see cref="Path"/> is the copy kept aside when <see cref="KeptAside"/>, else the
/// file itself, left as it was; <see cref="BackupUsed"/> tells whether the previous save took its place.
/// </summary>
public sealed record SaveReadProblem(string Path, bool KeptAside, bool BackupUsed);
