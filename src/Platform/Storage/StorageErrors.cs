namespace Driftholm.Platform.Storage;

/// <summary>Maps the standard exceptions of file operations to a <see cref="StorageFailure"/> and back.</summary>
public static class StorageErrors
{
    private const int WindowsDiskFull = unchecked((int)0x80070070);
    private const int WindowsHandleDiskFull = unchecked((int)0x80070027);

    // On Unix the runtime puts the errno in the HResult: ENOSPC, and EDQUOT of Linux.
    private const int NoSpace = 28;
    private const int QuotaExceeded = 122;

    /// <summary>The HResult of the exception that the running system raises for a full disk.</summary>
    public static int DiskFullHResult => OperatingSystem.IsWindows() ? WindowsDiskFull : NoSpace;

    /// <summary>The kind of a file operation's failure; null when <paramref name="exception"/> is not one.</summary>
    public static StorageFailure? Classify(Exception exception) => exception switch
    {
        UnauthorizedAccessException => StorageFailure.AccessDenied,
        DirectoryNotFoundException => StorageFailure.MissingDirectory,
        FileNotFoundException => StorageFailure.MissingFile,
        IOException io when IsDiskFull(io.HResult) => StorageFailure.DiskFull,
        IOException => StorageFailure.IoError,
        _ => null,
    };

    /// <summary>The exception that the real file system raises for <paramref name="failure"/> on <paramref name="path"/>.</summary>
    public static Exception Create(StorageFailure failure, string path) => failure switch
    {
        StorageFailure.DiskFull => new IOException($"No space left on device : '{path}'", DiskFullHResult),
        StorageFailure.AccessDenied => new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
        StorageFailure.MissingDirectory => new DirectoryNotFoundException($"Could not find a part of the path '{path}'."),
        StorageFailure.MissingFile => new FileNotFoundException($"Could not find file '{path}'.", path),
        _ => new IOException($"Input/output error : '{path}'"),
    };

    private static bool IsDiskFull(int hResult) => OperatingSystem.IsWindows()
        ? hResult is WindowsDiskFull or WindowsHandleDiskFull
        : hResult is NoSpace or QuotaExceeded;
}
