namespace Driftholm.Platform.Storage;

/// <summary>
/// The few file operations that saving needs, so that tests can make the disk fail on demand. Failures are
/// the standard exceptions; <see cref="StorageErrors.Classify"/> tells them apart.
/// </summary>
public interface IFileSystem
{
    bool FileExists(string path);

    bool DirectoryExists(string path);

    /// <summary>Creates the directory and any missing parents.</summary>
    void CreateDirectory(string path);

    byte[] ReadAllBytes(string path);

    /// <summary>
    /// Creates or truncates the file, writes all of <paramref name="content"/> and, unless told not to (a file that
    /// need not outlive a power cut), flushes it to the disk before returning.
    /// </summary>
    void WriteAllBytes(string path, ReadOnlySpan<byte> content, bool flushToDisk = true);

    void Copy(string source, string destination, bool overwrite);

    /// <summary>Renames in one step; an existing destination is replaced only when <paramref name="overwrite"/>.</summary>
    void Move(string source, string destination, bool overwrite);

    /// <summary>
    /// Renames <paramref name="source"/> over the existing <paramref name="destination"/> in one step; the destination's
    /// previous content becomes <paramref name="backup"/>. The destination is never missing meanwhile.
    /// </summary>
    void Replace(string source, string destination, string backup);

    /// <summary>Deletes the file; a missing file is no error.</summary>
    void Delete(string path);

    /// <summary>
    /// Brings the folder's entries (a rename into it, say) to the disk, so a power cut cannot bring an old file back.
    /// Best effort: a system or a file system that cannot do it is no error.
    /// </summary>
    void FlushDirectory(string path);
}
