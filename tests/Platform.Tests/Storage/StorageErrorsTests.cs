/*
 * Checks that storage exceptions are sorted into the right StorageFailure, and that the in-memory
 * file system fails the way a real disk does. Other tests lean on its armed faults and its
 * FreeBytes limit, so their exact behaviour is pinned down here. A test provokes an exception,
 * often through Run, and hands it to StorageErrors.Classify. The real disk is used only inside a
 * temporary folder that Dispose removes.
 */
using Driftholm.Platform.Storage;

namespace Driftholm.Platform.Tests.Storage;

public sealed class StorageErrorsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("driftholm-errors-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(FileOperation.Read, StorageFailure.IoError)]
    [InlineData(FileOperation.Write, StorageFailure.DiskFull)]
    [InlineData(FileOperation.Copy, StorageFailure.AccessDenied)]
    [InlineData(FileOperation.Rename, StorageFailure.MissingDirectory)]
    [InlineData(FileOperation.Delete, StorageFailure.IoError)]
    public void Armed_faults_fail_as_their_kind_on_their_path_only_and_for_their_count(FileOperation operation, StorageFailure failure)
    {
        var files = new MemoryFileSystem();
        files.CreateDirectory("/data");
        files.WriteAllBytes("/data/a", "a"u8);
        files.WriteAllBytes("/data/b", "b"u8);
        files.Fail(operation, failure, "/data/a", times: 1);

        // The exception type may differ by failure, so any type is accepted and only its
        // classification is compared.
        Assert.Equal(failure, StorageErrors.Classify(Assert.ThrowsAny<Exception>(() => Run(files, operation, "/data/a"))));
        Run(files, operation, "/data/b");
        // The single armed fault was used up by the first call, so the same operation on the same
        // path now succeeds.
        Run(files, operation, "/data/a");
    }

    [Fact]
    public void A_full_disk_keeps_what_fit_and_stays_full()
    {
        var files = new MemoryFileSystem { FreeBytes = 4 };
        files.CreateDirectory("/data");

        // Six bytes meet four free ones: "1234" stays in the file and no space is left. One more
        // byte then fails, while an empty write still passes because it needs no room.
        var exception = Assert.Throws<IOException>(() => files.WriteAllBytes("/data/a", "123456"u8));

        Assert.Equal(StorageFailure.DiskFull, StorageErrors.Classify(exception));
        Assert.Equal("1234"u8.ToArray(), files.ReadAllBytes("/data/a"));
        Assert.Throws<IOException>(() => files.WriteAllBytes("/data/b", "1"u8));
        files.WriteAllBytes("/data/c", []);
    }

    [Theory]
    [InlineData("missing/state.bin", StorageFailure.MissingDirectory)]
    [InlineData("state.bin", StorageFailure.MissingFile)]
    public void Real_and_memory_file_systems_fail_alike(string relative, StorageFailure expected)
    {
        var memory = new MemoryFileSystem();
        // The memory system gets the same folder as the disk, so one absolute path means the same
        // thing to both.
        memory.CreateDirectory(_folder);

        foreach (IFileSystem files in (IFileSystem[])[new DiskFileSystem(), memory])
        {
            var path = Path.Combine(_folder, relative);
            Assert.Equal(expected, StorageErrors.Classify(Assert.ThrowsAny<Exception>(() => files.ReadAllBytes(path))));
            // Only a missing folder stops a write. With just the file missing, the write would
            // create it.
            if (expected == StorageFailure.MissingDirectory)
            {
                Assert.Equal(expected, StorageErrors.Classify(Assert.ThrowsAny<Exception>(() => files.WriteAllBytes(path, "x"u8))));
            }
        }
    }

    [Fact]
    public void Other_exceptions_are_no_storage_failure() => Assert.Null(StorageErrors.Classify(new InvalidOperationException()));

    /// <summary>
    /// Performs one operation and leaves the path in place, so that it can be run again. Rename
    /// moves the file back and Delete writes it anew; when a fault is armed, the first call throws
    /// before that.
    /// </summary>
    private static void Run(MemoryFileSystem files, FileOperation operation, string path)
    {
        switch (operation)
        {
            case FileOperation.Read:
                files.ReadAllBytes(path);
                break;
            case FileOperation.Write:
                files.WriteAllBytes(path, "x"u8);
                break;
            case FileOperation.Copy:
                files.Copy(path, path + ".copy", overwrite: true);
                break;
            case FileOperation.Rename:
                files.Move(path, path + ".moved", overwrite: true);
                files.Move(path + ".moved", path, overwrite: true);
                break;
            case FileOperation.Delete:
                files.Delete(path);
                files.WriteAllBytes(path, "x"u8);
                break;
        }
    }
}
