/*
 * Checks the whole save cycle of GameStateManager through a SaveRig: loading, applying entries to
 * services, saving on signals, focus loss and a timer, and comparing with a cloud save. The
 * constructor builds the rig over an in-memory disk and a fake clock, with two services whose
 * values show what was restored or written. Most tests put a file on the disk, start or load,
 * change a value, trigger a save and then read the JSON and the log. The save path comes from a
 * static member, and the class shares an xUnit collection with others, so they do not run in
 * parallel.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Core.Managers;
using Core.Managers.GameState;
using Core.Signals;
using Core.Signals.Lifecycle;
using Driftholm.Platform;
using Driftholm.Platform.Storage;
using Microsoft.Extensions.Time.Testing;

namespace Driftholm.Tests.Data.GameState;

[Collection("GameStatics")]
public sealed class GameStateManagerTests : IDisposable
{
    private const string Folder = "/data";
    /// <summary>
    /// The name follows from the save path and the fake clock's start; the clock stands still until
    /// a test advances it.
    /// </summary>
    private const string CorruptCopy = "/data/state.bin.corrupt-20250301T100000Z";
    private static readonly DateTimeOffset Start = new(2025, 3, 1, 10, 0, 0, TimeSpan.Zero);

    private readonly MemoryFileSystem _files = new();
    private readonly FakeTimeProvider _time = new(Start);
    private readonly StorageManager _storage = new();
    private readonly FeatureManager _features = new();
    private readonly SaveRig _rig;

    public GameStateManagerTests()
    {
        _files.CreateDirectory(Folder);
        _rig = new SaveRig(_files, Folder, _time, [_features, _storage]);
    }

    private static string SavePath => GameStateManager.SaveFilePath;

    private static string BackupPath => GameStateManager.BackupFilePath;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void First_start_creates_and_writes_a_new_state()
    {
        Assert.True(_rig.Manager.LoadState());

        // The order matters: the new state is collected first and then flushed to disk, all within
        // LoadState, so a first start already leaves a file behind.
        Assert.Equal(
        [
            "Looking for game state", "Looking for save state in path:" + SavePath, "Game state file not found",
            "Initializing new game state", "Saving game state", "Game state saved in #ms",
            "Flushing game state to disk", "Game state data saved to file", "Game state flushed to disk in #ms",
        ], InfoLines());
        Assert.Empty(_rig.Lines(LogLevel.Warning).Concat(_rig.Lines(LogLevel.Error)));
        Assert.Equal(0, (int)_files.Json(SavePath)["GameStateInfo"]!["cgv"]!);
        // With no earlier save there is nothing to turn into a backup.
        Assert.False(_files.FileExists(BackupPath));
        Assert.Null(_rig.Manager.ReadProblem);
        Assert.False(_rig.Manager.SavingFails);
    }

    /// <summary>
    /// All these files end as a kept copy plus a new state, but the log differs: broken JSON or a
    /// wrong shape also logs an error, while an empty file or a missing header leaves only the
    /// other messages. The last two rows hold valid coins that must not be applied without a
    /// header.
    /// </summary>
    [Theory]
    [InlineData("[1,2]", "Game state was not deserialized correctly", true)]
    [InlineData("", "Game state was not deserialized correctly", false)]
    [InlineData("{\"StorageManager\":{\"c\":", "Game state was not deserialized correctly", true)]
    [InlineData("{\"StorageManager\":5," + SaveFiles.Header + "}", "Game state was not deserialized correctly", true)]
    [InlineData("{\"StorageManager\":{\"c\":3},\"GameStateInfo\":null}", "Game state info was not deserialized correctly", false)]
    [InlineData("{\"StorageManager\":{\"c\":3}}", "Game state info not found in save file", false)]
    public void An_unreadable_save_is_kept_aside_and_replaced_by_a_new_state(string content, string line, bool errorLogged)
    {
        _files.Put(SavePath, content);

        Assert.True(_rig.Manager.LoadState());

        Assert.Contains(line, _rig.Capture.Entries.Select(e => e.Message));
        Assert.Equal(errorLogged, _rig.Lines(LogLevel.Error).Any());
        Assert.Contains("Unreadable game state kept as " + CorruptCopy, _rig.Lines(LogLevel.Warning));
        Assert.Equal(content, _files.Text(CorruptCopy));
        Assert.Empty(_storage.Restored);
        // The save path already holds the new state with zero coins, so the unreadable content
        // survives in the copy alone.
        Assert.Equal(0, (long)_files.Json(SavePath)["StorageManager"]!["c"]!);
        Assert.Contains("Initializing new game state", _rig.Lines(LogLevel.Information));
        Assert.Equal(new SaveReadProblem(CorruptCopy, KeptAside: true, BackupUsed: false), _rig.Manager.ReadProblem);
        // The broken file must not become the backup.
        Assert.False(_files.FileExists(BackupPath));
    }

    [Fact]
    public void A_development_build_dumps_the_unreadable_file()
    {
        // This rig differs from the shared one in its development flag, which makes the content
        // itself appear in the log.
        using var rig = new SaveRig(_files, Folder, _time, [_storage], developmentBuild: true);
        _files.Put(SavePath, "[1]");

        rig.Manager.LoadState();

        Assert.Contains("File dump: [1]", rig.Lines(LogLevel.Warning));
    }

    [Fact]
    public void The_same_second_keeps_each_unreadable_copy()
    {
        _files.Put(SavePath, "[1]");
        _rig.Manager.LoadState();
        // The first load replaced the broken file with a new state, so a second broken one has to
        // be put in its place.
        _files.Put(SavePath, "[2]");
        using var again = new SaveRig(_files, Folder, _time, [_storage]);

        again.Manager.LoadState();

        Assert.Equal("[1]", _files.Text(CorruptCopy));
        // The clock has not moved, so both copies would get the same name; the number at the end
        // keeps the second from overwriting the first.
        Assert.Equal("[2]", _files.Text(CorruptCopy + "-2"));
    }

    [Fact]
    public void Entries_without_a_service_are_skipped_and_a_failing_restore_spares_the_others()
    {
        _features.ThrowOnRestore = true;
        // Cutting the first character of the good document removes its opening brace, so its
        // entries can follow the two added here. The failing entry comes first, which proves that
        // the later ones are still applied.
        _files.Put(SavePath, "{\"FeatureManager\":{\"e\":true},\"Nope\":{\"x\":1}," + SaveFiles.Good(42)[1..]);

        _rig.Manager.LoadState();

        Assert.Contains("No matching type for Nope found, probably bad setup", _rig.Lines(LogLevel.Warning));
        Assert.StartsWith("Error occurred when applying save data System.InvalidOperationException: restore failed", Assert.Single(_rig.Lines(LogLevel.Error)));
        Assert.Equal(42, _storage.Coins);
        Assert.Contains("Game state applied in #ms", InfoLines());
    }

    [Fact]
    public void Losing_focus_saves_only_once_the_game_has_loaded()
    {
        // Before the load the services hold only their defaults, and saving those could overwrite
        // real progress, so losing focus must do nothing yet.
        _rig.Runtime.NotifyFocus(false);
        Assert.False(_files.FileExists(SavePath));
        Assert.DoesNotContain("Game is minimizing, saving data", _rig.Lines(LogLevel.Information));

        _rig.Start();
        _storage.Coins = 99;
        // Clearing the capture removes the messages of the start, which include the same saving
        // lines.
        _rig.Capture.Clear();
        _rig.Runtime.NotifyFocus(false);

        var lines = InfoLines().SkipWhile(l => l != "Game is minimizing, saving data").ToList();
        Assert.Equal(
        [
            "Game is minimizing, saving data", "Saving game state", "Game state saved in #ms", "Flushing game state to disk",
            "Game state data saved to file", "Game state flushed to disk in #ms", "Game data saved",
        ], lines);
        Assert.Equal(99, (long)_files.Json(SavePath)["StorageManager"]!["c"]!);
    }

    /// <summary>
    /// The start has already written zero coins, so a signal that does not ask to persist leaves 0
    /// in the file, while the other brings 6.
    /// </summary>
    [Theory]
    [InlineData(true, 6L)]
    [InlineData(false, 0L)]
    public void The_save_signal_writes_the_state_when_asked_to_persist(bool persist, long written)
    {
        _rig.Start();
        _storage.Coins = 6;

        _rig.SignalBus.Fire(new SaveGameSignal(persist));

        Assert.Equal(written, (long)_files.Json(SavePath)["StorageManager"]!["c"]!);
    }

    [Fact]
    public void A_failing_listener_of_the_load_signal_ahead_does_not_stop_the_saves()
    {
        // Disposing and initializing again moves the manager's subscription behind the failing
        // listener, so the exception is thrown before the manager's turn.
        _rig.Manager.Dispose();
        _rig.SignalBus.Subscribe<GameLoadedSignal>(() => throw new InvalidOperationException("listener failed"));
        _rig.Manager.Initialize();

        _rig.Manager.LoadState();
        // The bus passes the exception on to the caller, yet the manager must have heard the
        // signal, or the focus loss below would save nothing.
        Assert.Throws<InvalidOperationException>(() => _rig.SignalBus.Fire(new GameLoadedSignal()));
        _storage.Coins = 5;
        _rig.Runtime.NotifyFocus(false);

        Assert.Equal(5, (long)_files.Json(SavePath)["StorageManager"]!["c"]!);
    }

    /// <summary>
    /// A limit of 20 bytes breaks the write partway through the document, and 0 makes it fail at
    /// once. The rename row fails after the new content has been written, at the step that puts it
    /// in place.
    /// </summary>
    [Theory]
    [InlineData(FileOperation.Write, StorageFailure.IoError, 20)]
    [InlineData(FileOperation.Write, StorageFailure.DiskFull, 20)]
    [InlineData(FileOperation.Write, StorageFailure.MissingDirectory, 0)]
    [InlineData(FileOperation.Rename, StorageFailure.AccessDenied, 0)]
    public void A_failed_save_leaves_the_last_good_save_in_place(FileOperation operation, StorageFailure failure, long afterBytes)
    {
        _files.Put(SavePath, SaveFiles.Good(42));
        _rig.Start();
        // The bytes are taken after the start, so the comparison holds whatever the start itself
        // did to the file.
        var good = _files.ReadAllBytes(SavePath);
        _storage.Coins = 43;
        _files.Fail(operation, failure, afterBytes: afterBytes);
        var changes = new List<bool>();
        _rig.Manager.SavingFailsChanged += () => changes.Add(_rig.Manager.SavingFails);

        _rig.Runtime.NotifyFocus(false);

        Assert.True(_rig.Manager.SavingFails);
        Assert.Single(_rig.Lines(LogLevel.Error));
        Assert.DoesNotContain("Game state flushed to disk in #ms", InfoLines());
        Assert.Equal(good, _files.ReadAllBytes(SavePath));
        // A failed attempt leaves neither a half-written file nor a backup behind.
        Assert.Equal([SavePath], _files.Files);

        _files.ClearFaults();
        _rig.Runtime.NotifyFocus(false);

        Assert.Equal(43, (long)_files.Json(SavePath)["StorageManager"]!["c"]!);
        // The first save that succeeds moves the old one to the backup, byte for byte.
        Assert.Equal(good, _files.ReadAllBytes(BackupPath));
        // The event fires when the flag changes: once for the failure and once for the recovery.
        Assert.Equal([true, false], changes);
    }

    [Fact]
    public void An_unreadable_save_with_a_good_backup_is_restored_from_the_backup()
    {
        _files.Put(SavePath, "{\"StorageManager\":");
        _files.Put(BackupPath, SaveFiles.Good(41));

        _rig.Start();

        Assert.Equal(41, _storage.Coins);
        Assert.Contains("Game state restored from backup " + BackupPath, _rig.Lines(LogLevel.Warning));
        Assert.Equal("{\"StorageManager\":", _files.Text(CorruptCopy));
        Assert.Equal(new SaveReadProblem(CorruptCopy, KeptAside: true, BackupUsed: true), _rig.Manager.ReadProblem);
        // The backup takes the place of a new state, so the player's progress continues from 41
        // coins.
        Assert.DoesNotContain("Initializing new game state", _rig.Lines(LogLevel.Information));

        _storage.Coins = 42;
        _rig.Runtime.NotifyFocus(false);
        Assert.Equal(42, (long)_files.Json(SavePath)["StorageManager"]!["c"]!);
        // The first save after such a start does not touch the backup, because it is still the
        // last file known to load.
        Assert.Equal(SaveFiles.Good(41), _files.Text(BackupPath));

        _storage.Coins = 43;
        _rig.Runtime.NotifyFocus(false);
        // From the second save on, the usual rotation is back: 43 is in the save and the 42 before
        // it in the backup.
        Assert.Equal(42, (long)_files.Json(BackupPath)["StorageManager"]!["c"]!);
    }

    [Fact]
    public void A_missing_save_with_a_backup_is_restored_from_the_backup()
    {
        _files.Put(BackupPath, SaveFiles.Good(41));

        // No broken file exists here, but the start must still try the backup before it creates a
        // new state.
        _rig.Start();

        Assert.Equal(41, _storage.Coins);
        Assert.Contains("Game state restored from backup " + BackupPath, _rig.Lines(LogLevel.Warning));
    }

    [Theory]
    [InlineData(StorageFailure.IoError, false)]
    [InlineData(StorageFailure.AccessDenied, false)]
    [InlineData(StorageFailure.AccessDenied, true)]
    public void A_save_that_could_not_be_read_is_never_saved_over_in_that_run(StorageFailure failure, bool goodBackup)
    {
        _files.Put(SavePath, SaveFiles.Good(42));
        if (goodBackup) _files.Put(BackupPath, SaveFiles.Good(41));
        // The fault lasts for one read and the content stays whole, so what the disk holds
        // afterwards depends on the manager's restraint alone.
        _files.Fail(FileOperation.Read, failure, SavePath, times: 1);

        _rig.Start();

        // With a good backup the game goes on from 41 coins, otherwise from a new state with 0;
        // neither may replace the 42 on disk.
        Assert.Equal(goodBackup ? 41 : 0, _storage.Coins);
        Assert.Contains("Game state file could not be read, it will not be overwritten: " + SavePath, _rig.Lines(LogLevel.Warning));
        _storage.Coins = 7;
        _rig.Runtime.NotifyFocus(false);
        // A direct call is refused just like the save on losing focus.
        _rig.Manager.SaveState(true);
        Assert.Equal(SaveFiles.Good(42), _files.Text(SavePath));
        Assert.Contains("Game state file could not be read, not saving over it", _rig.Lines(LogLevel.Warning));
        Assert.True(_rig.Manager.SavingFails);
        // Cutting the suffix and timestamp from the reported path gives the save path again, so
        // this holds for a kept copy.
        Assert.Equal(SavePath, _rig.Manager.ReadProblem!.Path.Replace(GameStateManager.CorruptSuffix + "20250301T100000Z", ""));
        Assert.Equal(goodBackup, _rig.Manager.ReadProblem.BackupUsed);

        // The next start reads it.
        using (var next = new SaveRig(_files, Folder, _time, [new StorageManager()]))
        {
            // The refusal belongs to one run: a new rig reads the untouched file normally.
            next.Manager.LoadState();
            Assert.DoesNotContain("Initializing new game state", next.Lines(LogLevel.Information));
        }

        // Replacing the file on purpose lifts the refusal.
        _rig.Manager.OverrideLocalSaveState(Encoding.UTF8.GetBytes(SaveFiles.Good(8)));
        Assert.Equal(SaveFiles.Good(8), _files.Text(SavePath));
        _rig.Runtime.NotifyFocus(false);
        // The override changed the file but not the running services, so the next save writes the
        // 7 coins still in memory.
        Assert.Equal(7, (long)_files.Json(SavePath)["StorageManager"]!["c"]!);
    }

    /// <summary>
    /// A version above the current 0 is loaded without migration, one below it is migrated, and
    /// both are written back as 0.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(5, false, 0)]
    [InlineData(-3, true, 0)]
    public void Old_documents_are_migrated_and_every_save_writes_the_current_version(int stored, bool migrated, int written)
    {
        _files.Put(SavePath, SaveFiles.WithVersion(stored));

        _rig.Manager.LoadState();
        _rig.Manager.SaveState(true);

        Assert.Equal(migrated ? [$"Game state was migrated from V{stored} to V0 in #ms"] : [], InfoLines().Where(l => l.Contains("migrated", StringComparison.Ordinal)));
        Assert.Equal(written, (int)_files.Json(SavePath)["GameStateInfo"]!["cgv"]!);
    }

    /// <summary>
    /// A cloud save with less play time is turned down at once, and 100 seconds of local play are
    /// logged as 0:01:40. Equal or longer times open the window, so no answer has come yet. The
    /// rows with 100.3 and 36000.1 guard the tie: as a float, 36000.1 becomes 36000.1015625, so
    /// comparing it with the double would make equal saves look different.
    /// </summary>
    [Theory]
    [InlineData(100.0, 100.0, null, "Showing cloud save conflict window")]
    [InlineData(250.5, 100.0, null, "Showing cloud save conflict window")]
    [InlineData(99.5, 100.0, false, "Local save age: 0:01:40")]
    [InlineData(100.3, 100.3, null, "Showing cloud save conflict window")]
    [InlineData(36000.1, 36000.1, null, "Showing cloud save conflict window")]
    public void The_cloud_save_is_compared_by_play_time(double cloudPlayTime, double localPlayTime, bool? result, string line)
    {
        _rig.Playtime.Restore(new PlaytimeManager.SaveState { PlayTime = localPlayTime });
        // The invariant culture keeps the decimal point, since a comma from the machine's settings
        // would break the JSON.
        var cloud = "{\"PlaytimeManager\":{\"lhb\":1740823200,\"pt\":" + cloudPlayTime.ToString(CultureInfo.InvariantCulture) + "}," + SaveFiles.Header + "}";
        bool? answer = null;

        _rig.Manager.CompareCloudSaveWithLocal(Encoding.UTF8.GetBytes(cloud), ok => answer = ok);

        Assert.Equal(result, answer);
        Assert.Contains(line, _rig.Lines(LogLevel.Information));
        // The cloud time must match exactly, so it may not lose digits in a float on the way.
        Assert.Equal(TimeSpan.FromSeconds(cloudPlayTime), _rig.Manager.CloudSavePlayTime);
    }

    /// <summary>
    /// The second document is readable and has a header, but without play time there is nothing to
    /// compare.
    /// </summary>
    [Theory]
    [InlineData("[1]", "Cloud data was not deserialized correctly")]
    [InlineData("{" + SaveFiles.Header + "}", "Cloud data does not contain playtime data, probably malformed")]
    public void A_cloud_save_that_cannot_be_compared_answers_false(string cloud, string warning)
    {
        bool? answer = null;

        _rig.Manager.CompareCloudSaveWithLocal(Encoding.UTF8.GetBytes(cloud), ok => answer = ok);

        // The callback must run with false; a null here would mean that the caller was left
        // waiting.
        Assert.False(answer);
        Assert.Contains(warning, _rig.Lines(LogLevel.Warning));
        Assert.False(_rig.Manager.CloudSaveInfoReady);
    }

    [Fact]
    public void Entries_of_services_this_build_does_not_know_are_written_back_unchanged()
    {
        // The nested null, the date text and the number text are all forms that a careless round
        // trip would drop or rewrite.
        const string future = "{\"a\":[1,{\"b\":\"2025-03-01T10:00:00Z\"}],\"n\":null,\"big\":\"1.5E+25\"}";
        _files.Put(SavePath, "{\"FutureManager\":" + future + ",\"Later\":null," + SaveFiles.WithVersion(5)[1..]);

        _rig.Start();
        _storage.Coins = 9;
        _rig.Runtime.NotifyFocus(false);
        // The second save shows that the unknown entries remain in memory after being written
        // once.
        _rig.Runtime.NotifyFocus(false);

        var saved = _files.Json(SavePath);
        Assert.Equal(future, saved["FutureManager"]!.ToString(Newtonsoft.Json.Formatting.None));
        // A null entry of an unknown service stays in the document, although null properties
        // inside known records are left out.
        Assert.Equal(Newtonsoft.Json.Linq.JTokenType.Null, saved["Later"]!.Type);
        Assert.Equal(9, (long)saved["StorageManager"]!["c"]!);
        Assert.Equal(0, (int)saved["GameStateInfo"]!["cgv"]!);
        // Entries carried over must still be placed before the header.
        Assert.Equal("GameStateInfo", saved.Properties().Last().Name);
        Assert.Contains("No matching type for FutureManager found, probably bad setup", _rig.Lines(LogLevel.Warning));
    }

    [Fact]
    public void Every_thirty_seconds_of_play_the_state_is_saved_and_paused_time_does_not_count()
    {
        _rig.Start();
        void Play(double seconds)
        {
            // Clock and game advance together in steps of 0.1 seconds. The small tolerance stops a
            // rounding error in the running sum from adding one more step.
            for (var t = 0.0; t < seconds - 1e-6; t += 0.1)
            {
                _time.Advance(TimeSpan.FromSeconds(0.1));
                _rig.Runtime.Step(0.1f);
            }
        }
        int Saves() => _rig.Lines(LogLevel.Information).Count(l => l == "Game is running, saving data");

        _storage.Coins = 1;
        Play(29.5);
        Assert.Equal(0, Saves());
        // 29.5 + 0.7 = 30.2 seconds, just past the limit, so exactly one save is due.
        Play(0.7);
        Assert.Equal(1, Saves());
        Assert.Equal(1, (long)_files.Json(SavePath)["StorageManager"]!["c"]!);

        // With a time scale of 0 the clock runs on for two minutes but the play time does not, so
        // no save may follow.
        _rig.Runtime.Time.TimeScale = 0f;
        Play(120);
        Assert.Equal(1, Saves());
        _rig.Runtime.Time.TimeScale = 1f;

        // A save on losing focus starts the half minute again.
        Play(20);
        _rig.Runtime.NotifyFocus(false);
        Play(25);
        // The save on focus loss logs a different line and is not counted. Without its restart of
        // the timer, 20 + 25 = 45 seconds would have caused a second timed save by now.
        Assert.Equal(1, Saves());
        _storage.Coins = 2;
        // 25 + 5.2 = 30.2 seconds since the focus loss, so the next save is due.
        Play(5.2);
        Assert.Equal(2, Saves());
        Assert.Equal(2, (long)_files.Json(SavePath)["StorageManager"]!["c"]!);
    }

    /// <summary>
    /// Measured durations vary from run to run, so a number at the end of a line is replaced by a
    /// fixed mark before whole lists of lines are compared.
    /// </summary>
    private List<string> InfoLines() =>
        _rig.Lines(LogLevel.Information).Select(l => Regex.Replace(l, @" in [0-9.E+-]+ms$", " in #ms")).ToList();
}
