namespace Driftholm.Platform.Storage;

/// <summary>One failure armed on a <see cref="MemoryFileSystem"/>.</summary>
internal sealed class MemoryFileSystemFault
{
    public MemoryFileSystemFault(FileOperation operation, StorageFailure failure, string? path, int times, long afterBytes)
    {
        Operation = operation;
        Failure = failure;
        Path = path;
        Remaining = times;
        AfterBytes = afterBytes;
    }

    public FileOperation Operation { get; }

    public StorageFailure Failure { get; }

    /// <summary>The full path it applies to; null for every path.</summary>
    public string? Path { get; }

    public int Remaining { get; set; }

    /// <summary>For writes: how many bytes reach the file before the failure.</summary>
    public long AfterBytes { get; }
}
