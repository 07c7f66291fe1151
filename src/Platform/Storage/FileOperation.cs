namespace Driftholm.Platform.Storage;

/// <summary>The operations of <see cref="IFileSystem"/> that can fail, for <see cref="MemoryFileSystem.Fail"/>.</summary>
public enum FileOperation
{
    Read,
    Write,
    Copy,

    /// <summary>Moves and replaces.</summary>
    Rename,

    Delete,
}
