namespace Driftholm.Platform.Storage;

/// <summary>The real file system.</summary>
public sealed class DiskFileSystem : IFileSystem
{
    public bool FileExists(string path) => File.Exists(path);

    public bool DirectoryExists(string path) => Directory.Exists(path);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    public void WriteAllBytes(string path, ReadOnlySpan<byte> content)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(content);
        // Down to the disk, not only the system's cache: a rename must never reach the disk before the data.
        stream.Flush(flushToDisk: true);
    }

    public void Copy(string source, string destination, bool overwrite) => File.Copy(source, destination, overwrite);

    public void Move(string source, string destination, bool overwrite) => File.Move(source, destination, overwrite);

    // Links (or copies) the old file to the backup, then renames: the destination exists throughout.
    public void Replace(string source, string destination, string backup) => File.Replace(source, destination, backup, ignoreMetadataErrors: true);

    public void Delete(string path) => File.Delete(path);
}
