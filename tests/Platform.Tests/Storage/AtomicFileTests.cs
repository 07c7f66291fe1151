/*
 * Checks that AtomicFile replaces a file as a whole, keeps the previous version as a ".bak" when
 * asked, and leaves the old state in place when a step fails. Some tests use the real disk in a
 * temporary folder that Dispose deletes. Others use a MemoryFileSystem, which can be told to fail
 * a given operation and keeps a journal of what was done.
 */
using System.Text;
using Driftholm.Platform.Storage;

namespace Driftholm.Platform.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("driftholm-atomic-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Replaces_the_file_on_disk_and_keeps_the_previous_one_as_backup()
    {
        var disk = new DiskFileSystem();
        var path = Path.Combine(_folder, "state.bin");

        AtomicFile.Write(disk, path, "first"u8);
        // The first write has no previous file to keep, so no backup appears.
        Assert.False(File.Exists(AtomicFile.BackupPathOf(path)));
        AtomicFile.Write(disk, path, "second"u8);
        AtomicFile.Write(disk, path, "third"u8);

        Assert.Equal("third", File.ReadAllText(path));
        // One earlier version is kept: the third write replaced the backup "first" with "second".
        Assert.Equal("second", File.ReadAllText(path + ".bak"));
        // The listing also shows that no temporary file stays behind.
        Assert.Equal(["state.bin", "state.bin.bak"], Directory.GetFiles(_folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void Without_a_backup_the_previous_file_and_backup_are_left_as_they_are()
    {
        var disk = new DiskFileSystem();
        var path = Path.Combine(_folder, "state.bin");
        File.WriteAllText(path, "old");
        File.WriteAllText(path + ".bak", "older");

        AtomicFile.Write(disk, path, "new"u8, keepBackup: false);

        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal("older", File.ReadAllText(path + ".bak"));
    }

    /// <summary>
    /// The new text is 22 bytes long, so the limits of 3 and 5 fall partway through it. The rename
    /// case fails later, once the temporary file has been written.
    /// </summary>
    [Theory]
    [InlineData(FileOperation.Write, StorageFailure.IoError, 3)]
    [InlineData(FileOperation.Write, StorageFailure.DiskFull, 5)]
    [InlineData(FileOperation.Write, StorageFailure.MissingDirectory, 0)]
    [InlineData(FileOperation.Rename, StorageFailure.AccessDenied, 0)]
    public void A_failed_write_leaves_the_old_file_and_backup_and_no_temporary_file(FileOperation operation, StorageFailure failure, long afterBytes)
    {
        var files = new MemoryFileSystem();
        files.CreateDirectory("/data");
        const string path = "/data/state.bin";
        AtomicFile.Write(files, path, "old"u8);
        // Two writes are needed so that both a file and a backup exist for the failed write to
        // leave alone.
        AtomicFile.Write(files, path, "good"u8);
        files.Fail(operation, failure, afterBytes: afterBytes);

        var exception = Assert.ThrowsAny<Exception>(() => AtomicFile.Write(files, path, "a much longer new save"u8));

        Assert.Equal(failure, StorageErrors.Classify(exception));
        Assert.Equal("good", Text(files, path));
        Assert.Equal("old", Text(files, path + ".bak"));
        Assert.False(files.FileExists(path + AtomicFile.TemporarySuffix));
    }

    private static string Text(IFileSystem files, string path) => Encoding.UTF8.GetString(files.ReadAllBytes(path));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_folder_is_flushed_after_the_rename_and_not_after_a_failed_write(bool keepBackup)
    {
        var files = new MemoryFileSystem();
        files.CreateDirectory("/data");
        AtomicFile.Write(files, "/data/state.bin", "first"u8);
        // The journal already holds the set-up steps; remembering its length lets the assertion
        // skip them.
        var before = files.Journal.Count;

        AtomicFile.Write(files, "/data/state.bin", "second"u8, keepBackup);
        // A failure set for Rename also stops the replace that is used when a backup is kept, so
        // the third write throws in both cases.
        files.Fail(FileOperation.Rename, StorageFailure.IoError);
        Assert.ThrowsAny<IOException>(() => AtomicFile.Write(files, "/data/state.bin", "third"u8, keepBackup));

        // The second write gives the first three entries, with the folder flushed last. The failed
        // third write gives only the temporary file's write and its deletion: the rename that
        // failed is not journalled and no flush follows.
        Assert.Equal(
            [("write", "/data/state.bin.tmp"), (keepBackup ? "replace" : "rename", "/data/state.bin"), ("flush", "/data"), ("write", "/data/state.bin.tmp"), ("delete", "/data/state.bin.tmp")],
            files.Journal.Skip(before).Select(e => (e.Operation, e.Path.Replace('\\', '/'))));
    }

    [Fact]
    public void Flushing_a_real_folder_works_and_a_missing_one_is_no_error()
    {
        var disk = new DiskFileSystem();

        disk.FlushDirectory(_folder);
        // There is nothing to assert: the test passes if neither call throws.
        disk.FlushDirectory(Path.Combine(_folder, "missing"));
    }
}
