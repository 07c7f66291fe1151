namespace Driftholm.Platform.Storage;

/// <summary>
/// Files in memory, for tests, that fail on demand the way a disk does: armed faults (<see cref="Fail"/>) and a
/// full disk (<see cref="FreeBytes"/>) raise the exceptions of the real file system, so that
/// <see cref="StorageErrors.Classify"/> tells them apart. A write that fails part way leaves what it wrote.
/// </summary>
public sealed class MemoryFileSystem : IFileSystem
{
    private readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);
    private readonly HashSet<string> _directories = new(StringComparer.Ordinal);
    private readonly List<MemoryFileSystemFault> _faults = new();

    /// <summary>Bytes that can still be written; null for no limit. A write that does not fit keeps what fits and fails as a full disk.</summary>
    public long? FreeBytes { get; set; }

    /// <summary>Full paths of the files present.</summary>
    public IReadOnlyCollection<string> Files => _files.Keys;

    /// <summary>
    /// Makes the next <paramref name="times"/> operations of that kind (on <paramref name="path"/>, or on any path) fail with
    /// <paramref name="failure"/>. A failing write first writes <paramref name="afterBytes"/> bytes.
    /// </summary>
    public void Fail(FileOperation operation, StorageFailure failure, string? path = null, int times = int.MaxValue, long afterBytes = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(times);
        ArgumentOutOfRangeException.ThrowIfNegative(afterBytes);
        _faults.Add(new MemoryFileSystemFault(operation, failure, path is null ? null : Normalize(path), times, afterBytes));
    }

    public void ClearFaults() => _faults.Clear();

    /// <summary>Every operation that changed a file or flushed a folder, in order ("write", "rename", "replace", "delete", "flush"), with its path.</summary>
    public IReadOnlyList<(string Operation, string Path)> Journal => _journal;

    private readonly List<(string Operation, string Path)> _journal = new();

    public void FlushDirectory(string path) => _journal.Add(("flush", Normalize(path)));

    public bool FileExists(string path) => _files.ContainsKey(Normalize(path));

    public bool DirectoryExists(string path) => IsDirectory(Normalize(path));

    public void CreateDirectory(string path)
    {
        for (var directory = Normalize(path); directory is not null && !IsDirectory(directory); directory = Path.GetDirectoryName(directory))
        {
            _directories.Add(directory);
        }
    }

    public byte[] ReadAllBytes(string path)
    {
        var full = Normalize(path);
        Check(FileOperation.Read, full);
        return [.. Existing(full)];
    }

    public void WriteAllBytes(string path, ReadOnlySpan<byte> content, bool flushToDisk = true)
    {
        var full = Normalize(path);
        RequireParent(full);
        if (Armed(FileOperation.Write, full) is { } fault)
        {
            // Opening truncates; the failure comes part way through the data.
            _files[full] = content[..(int)Math.Min(fault.AfterBytes, content.Length)].ToArray();
            throw StorageErrors.Create(fault.Failure, full);
        }
        Store(full, content);
        _journal.Add(("write", full));
    }

    public void Copy(string source, string destination, bool overwrite) => Transfer(FileOperation.Copy, source, destination, overwrite);

    public void Move(string source, string destination, bool overwrite) => Transfer(FileOperation.Rename, source, destination, overwrite);

    public void Replace(string source, string destination, string backup)
    {
        var from = Normalize(source);
        var to = Normalize(destination);
        var saved = Normalize(backup);
        Check(FileOperation.Rename, from);
        var content = Existing(from);
        var previous = Existing(to);
        RequireParent(saved);
        _files[saved] = previous;
        _files.Remove(from);
        _files[to] = content;
        _journal.Add(("replace", to));
    }

    public void Delete(string path)
    {
        var full = Normalize(path);
        Check(FileOperation.Delete, full);
        RequireParent(full);
        if (_files.Remove(full)) _journal.Add(("delete", full));
    }

    private void Transfer(FileOperation operation, string source, string destination, bool overwrite)
    {
        var from = Normalize(source);
        var to = Normalize(destination);
        Check(operation, from);
        var content = Existing(from);
        RequireParent(to);
        if (!overwrite && _files.ContainsKey(to)) throw new IOException($"The file '{to}' already exists.");
        if (operation == FileOperation.Copy)
        {
            Store(to, content);
            return;
        }
        _files.Remove(from);
        _files[to] = content;
        _journal.Add(("rename", to));
    }

    private static string Normalize(string path) => Path.GetFullPath(path);

    private bool IsDirectory(string full) => _directories.Contains(full) || Path.GetPathRoot(full) == full;

    private byte[] Existing(string full)
    {
        if (_files.TryGetValue(full, out var content)) return content;
        RequireParent(full);
        throw StorageErrors.Create(StorageFailure.MissingFile, full);
    }

    private void RequireParent(string full)
    {
        var parent = Path.GetDirectoryName(full);
        if (parent is not null && !IsDirectory(parent)) throw StorageErrors.Create(StorageFailure.MissingDirectory, full);
    }

    private void Store(string full, ReadOnlySpan<byte> content)
    {
        if (FreeBytes is { } free && content.Length > free)
        {
            _files[full] = content[..(int)free].ToArray();
            FreeBytes = 0;
            throw StorageErrors.Create(StorageFailure.DiskFull, full);
        }
        _files[full] = content.ToArray();
        if (FreeBytes is not null) FreeBytes -= content.Length;
    }

    private void Check(FileOperation operation, string full)
    {
        if (Armed(operation, full) is { } fault) throw StorageErrors.Create(fault.Failure, full);
    }

    private MemoryFileSystemFault? Armed(FileOperation operation, string full)
    {
        for (var i = 0; i < _faults.Count; i++)
        {
            var fault = _faults[i];
            if (fault.Operation != operation || (fault.Path is not null && fault.Path != full)) continue;
            if (--fault.Remaining == 0) _faults.RemoveAt(i);
            return fault;
        }
        return null;
    }
}
