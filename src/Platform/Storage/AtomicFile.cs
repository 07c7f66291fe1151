namespace Driftholm.Platform.Storage;

/// <summary>
/// Replaces a file so that a crash or a failed write at any moment leaves either the old file or the new one,
/// never a mix: the content goes to a temporary file in the same folder, is flushed to the disk, then takes
/// the file's place in one rename, and the folder is flushed after it. The previous file can be kept as a backup beside it.
/// </summary>
public static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";
    public const string BackupSuffix = ".bak";

    public static string BackupPathOf(string path) => path + BackupSuffix;

    /// <summary>
    /// Writes <paramref name="content"/> in place of <paramref name="path"/>; with <paramref name="keepBackup"/>, an
    /// existing file becomes <see cref="BackupPathOf"/>. On failure the exception goes to the caller and the old file
    /// (and backup) are as they were.
    /// </summary>
    public static void Write(IFileSystem fileSystem, string path, ReadOnlySpan<byte> content, bool keepBackup = true)
    {
        var temporary = path + TemporarySuffix;
        try
        {
            fileSystem.WriteAllBytes(temporary, content);
            if (keepBackup && fileSystem.FileExists(path)) fileSystem.Replace(temporary, path, BackupPathOf(path));
            else fileSystem.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(fileSystem, temporary);
            throw;
        }
        // The rename lives in the folder: until the folder reaches the disk, a power cut may undo it.
        if (Path.GetDirectoryName(Path.GetFullPath(path)) is { } folder) fileSystem.FlushDirectory(folder);
    }

    private static void TryDelete(IFileSystem fileSystem, string path)
    {
        try
        {
            fileSystem.Delete(path);
        }
        catch (Exception exception) when (StorageErrors.Classify(exception) is not null)
        {
            // A stale temporary file is harmless: the next write truncates it.
        }
    }
}
