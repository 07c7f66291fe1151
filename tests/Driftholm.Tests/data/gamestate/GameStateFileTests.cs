/*
 * Checks GameStateFile without the rest of the game state: the constructor gives it an in-memory
 * disk, a fixed clock and a path, and Read stands in for the real parser. Load is handed that
 * reader, tries the save and then the backup, and leaves its findings in ReadProblem and
 * WriteRefused. The tests then write, or report the refusal, and compare the files on disk. Faults
 * and free space are set on the disk to make single steps fail.
 */
using Core.Managers.GameState;
using Driftholm.Platform;
using Driftholm.Platform.Storage;
using Microsoft.Extensions.Time.Testing;

namespace Driftholm.Tests.Data.GameState;

/// <summary>The save file's safety alone, on a disk that fails on demand: what is read, kept aside, refused and replaced.</summary>
public sealed class GameStateFileTests
{
    private const string Save = "/data/state.bin";
    private const string Backup = Save + ".bak";
    /// <summary>
    /// The suffix is the fixed clock's UTC time, so the name of the kept copy can be foreseen.
    /// </summary>
    private const string Aside = Save + ".corrupt-20250301T100000Z";

    private readonly MemoryFileSystem _files = new();
    private readonly CaptureLogSink _log = new();
    private readonly GameStateFile _file;

    public GameStateFileTests()
    {
        _files.CreateDirectory("/data");
        _file = new GameStateFile(_files, new Clock(new FakeTimeProvider(new DateTimeOffset(2025, 3, 1, 10, 0, 0, TimeSpan.Zero))), new Log(_log), () => Save);
    }

    // "good" reads, anything else is unreadable; a failing disk is a failed read.
    private SaveFileReadOutcome Read(string path)
    {
        // Missing is kept apart from Unreadable because an absent save leaves nothing to put
        // aside, which is why that row expects no problem report.
        if (!_file.Exists(path)) return SaveFileReadOutcome.Missing;
        try
        {
            return _file.ReadText(path).StartsWith("good", StringComparison.Ordinal) ? SaveFileReadOutcome.Loaded : SaveFileReadOutcome.Unreadable;
        }
        catch (IOException)
        {
            // A failed read says nothing about the content, which may be intact; this outcome is
            // what leads to the refusal to write.
            return SaveFileReadOutcome.Failed;
        }
        catch (UnauthorizedAccessException)
        {
            return SaveFileReadOutcome.Failed;
        }
    }

    /// <summary>
    /// Writes are refused in two cases: the read itself failed, or the broken save could not be
    /// copied aside. Otherwise "new" replaces the save. A save that loaded moves to the backup, but
    /// a broken one does not, so "good 0" remains there.
    /// </summary>
    [Theory]
    // save, backup, fault, loaded, told (path kept, backup used), refused, save after a write, backup after a write
    [InlineData("good 1", null, null, true, null, false, "new", "good 1")]
    [InlineData("broken", "good 0", null, true, "aside backup", false, "new", "good 0")]
    [InlineData("broken", null, null, false, "aside", false, "new", null)]
    [InlineData(null, "good 0", null, true, null, false, "new", "good 0")]
    [InlineData("good 1", null, FileOperation.Read, false, "aside", true, "good 1", null)]
    [InlineData("broken", null, FileOperation.Copy, false, "in place", true, "broken", null)]
    [InlineData("broken", "also broken", null, false, "aside", false, "new", "also broken")]
    public void A_save_that_does_not_load_is_kept_from_harm(string? save, string? backup, FileOperation? fault, bool loaded, string? told, bool refused, string saveAfter, string? backupAfter)
    {
        if (save is not null) _files.Put(Save, save);
        if (backup is not null) _files.Put(Backup, backup);
        // The fault strikes once and then clears, so after a failed read the copy aside can still
        // succeed.
        if (fault is { } operation) _files.Fail(operation, StorageFailure.AccessDenied, Save, times: 1);

        Assert.Equal(loaded, _file.Load(Read));

        var expected = told switch
        {
            null => null,
            "in place" => new SaveReadProblem(Save, KeptAside: false, BackupUsed: false),
            _ => new SaveReadProblem(Aside, KeptAside: true, BackupUsed: told.EndsWith("backup", StringComparison.Ordinal)),
        };
        Assert.Equal(expected, _file.ReadProblem);
        // The copy must hold the old content even when the disk refused the first read.
        if (expected is { KeptAside: true }) Assert.Equal(save, _files.Text(Aside));
        Assert.Equal(refused, _file.WriteRefused);

        if (!refused) _file.Write("new"u8);
        else _file.ReportRefused();
        Assert.Equal(saveAfter, _files.Text(Save));
        Assert.Equal(backupAfter, _files.FileExists(Backup) ? _files.Text(Backup) : null);
        // A refusal counts as failing writes once it has been reported, so one flag covers both.
        Assert.Equal(refused, _file.WritingFails);
    }

    [Fact]
    public void Failing_writes_leave_the_last_good_save_and_are_told_once_per_streak()
    {
        _files.Put(Save, "good 1");
        _file.Load(Read);
        var changes = new List<bool>();
        _file.WritingFailsChanged += () => changes.Add(_file.WritingFails);

        // Two free bytes cannot hold the six of "good 2", so the write breaks off.
        _files.FreeBytes = 2;
        Assert.ThrowsAny<IOException>(() => _file.Write("good 2"u8));
        Assert.ThrowsAny<IOException>(() => _file.Write("good 3"u8));
        Assert.Equal("good 1", _files.Text(Save));
        _files.FreeBytes = null;
        _file.Write("good 4"u8);
        _file.Write("good 5"u8);

        // Two failures in a row raise one change to true, and the first success raises one to
        // false; "good 5" adds none.
        Assert.Equal([true, false], changes);
        Assert.Equal(("good 5", "good 4"), (_files.Text(Save), _files.Text(Backup)));
        // No temporary file remains from the failed or the successful writes.
        Assert.Equal([Save, Backup], _files.Files.Order());
    }
}
