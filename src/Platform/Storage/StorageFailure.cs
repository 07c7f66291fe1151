namespace Driftholm.Platform.Storage;

/// <summary>What went wrong with a file operation.</summary>
public enum StorageFailure
{
    /// <summary>Any other input/output error; it may go away on a later try.</summary>
    IoError,

    /// <summary>No space left on the device.</summary>
    DiskFull,

    AccessDenied,

    MissingDirectory,

    MissingFile,
}
