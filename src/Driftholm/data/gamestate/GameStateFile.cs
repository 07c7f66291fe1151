using System.Globalization;
using System.Text;
using Driftholm.Platform;
using Driftholm.Platform.Storage;

namespace Core.Managers.GameState;

/// <summary>
/// Keeps the save file safe; what the file means is the save manager's. No progress is ever destroyed: a write goes
/// to a temporary file that replaces the save in one rename, keeping the previous save as the backup; an unreadable
/// save is copied aside before anything replaces it, and the backup takes its place when it reads. A save that
/// exists but could not be read (the disk or its permissions failed, not its content), or an unreadable one that
/// could not be copied aside, is never written over in that run: it may hold more progress than anything in memory.
/// </summary>
public sealed class GameStateFile
{
    public const string CorruptSuffix = ".corrupt-";

    private readonly IFileSystem _fileSystem;
    private readonly Clock _clock;
    private readonly Log _log;
    private readonly Func<string> _path;

    // The save read fine or was written by us this run, so it may become the backup at the next write.
    private bool _trusted;
    private bool _overwriteRefused;

    // The same for the backup: writes then replace the save without moving it to the backup.
    private bool _backupRefused;

    /// <param name="path">Where the save is; asked at each use, since the data folder is set at start-up.</param>
    public GameStateFile(IFileSystem fileSystem, Clock clock, Log log, Func<string> path)
    {
        _fileSystem = fileSystem;
        _clock = clock;
        _log = log;
        _path = path;
    }

    public string SavePath => _path();

    public string BackupPath => AtomicFile.BackupPathOf(SavePath);

    /// <summary>What went wrong with the save at the last <see cref="Load"/>, for the player; null when it read (or there was none).</summary>
    public SaveReadProblem? ReadProblem { get; private set; }

    /// <summary>Writes over the save are refused for this run (see the class).</summary>
    public bool WriteRefused => _overwriteRefused;

    /// <summary>The last write failed or was refused; the next success clears it.</summary>
    public bool WritingFails { get; private set; }

    /// <summary>Raised when <see cref="WritingFails"/> changes.</summary>
    public event Action? WritingFailsChanged;

    public bool Exists(string path) => _fileSystem.FileExists(path);

    /// <summary>The file's text, UTF-8 with or without a byte-order mark.</summary>
    public string ReadText(string path)
    {
        var bytes = _fileSystem.ReadAllBytes(path);
        var preamble = Encoding.UTF8.Preamble;
        var start = bytes.AsSpan().StartsWith(preamble) ? preamble.Length : 0;
        return Encoding.UTF8.GetString(bytes, start, bytes.Length - start);
    }

    public byte[] ReadBytes() => _fileSystem.FileExists(SavePath) ? _fileSystem.ReadAllBytes(SavePath) : [];

    /// <summary>
    /// Reads the save through <paramref name="read"/>, and the backup when the save did not load; true when one of them
    /// loaded. What did not load is kept from harm, and <see cref="ReadProblem"/> says what happened.
    /// </summary>
    public bool Load(Func<string, SaveFileReadOutcome> read)
    {
        _overwriteRefused = false;
        _backupRefused = false;
        ReadProblem = null;
        var outcome = read(SavePath);
        _trusted = outcome == SaveFileReadOutcome.Loaded;
        if (_trusted) return true;

        _overwriteRefused = !Protect(SavePath, outcome, out var aside);
        var backupLoaded = false;
        if (Exists(BackupPath))
        {
            _log.Warning("Trying the game state backup");
            var backup = read(BackupPath);
            backupLoaded = backup == SaveFileReadOutcome.Loaded;
            if (backupLoaded) _log.Warning("Game state restored from backup " + BackupPath);
            else _backupRefused = !Protect(BackupPath, backup, out _);
        }
        if (outcome != SaveFileReadOutcome.Missing) ReadProblem = new SaveReadProblem(aside ?? SavePath, aside is not null, backupLoaded);
        return backupLoaded;
    }

    /// <summary>Replaces the save by <paramref name="content"/>; on failure the exception goes to the caller and the last good save is untouched.</summary>
    /// <param name="deliberate">The caller means to replace whatever is there: a refusal no longer holds.</param>
    public void Write(ReadOnlySpan<byte> content, bool deliberate = false)
    {
        try
        {
            // An unreadable or missing save must not push a good backup out.
            AtomicFile.Write(_fileSystem, SavePath, content, keepBackup: _trusted && !_backupRefused);
        }
        catch
        {
            ReportWritten(false);
            throw;
        }
        if (deliberate) _overwriteRefused = false;
        _trusted = true;
        ReportWritten(true);
    }

    /// <summary>Counts a write that was not even tried (it was refused).</summary>
    public void ReportRefused() => ReportWritten(false);

    /// <summary>Deletes the save and its backup; the next write starts afresh.</summary>
    public void Delete()
    {
        _overwriteRefused = false;
        _backupRefused = false;
        _trusted = false;
        _fileSystem.Delete(SavePath);
        _fileSystem.Delete(BackupPath);
    }

    private void ReportWritten(bool succeeded)
    {
        if (WritingFails != succeeded) return;
        WritingFails = !succeeded;
        WritingFailsChanged?.Invoke();
    }

    /// <summary>Keeps a save that did not load from being lost; false when the file must not be replaced this run.</summary>
    private bool Protect(string path, SaveFileReadOutcome outcome, out string? aside)
    {
        aside = null;
        switch (outcome)
        {
            case SaveFileReadOutcome.Failed:
                // Most likely a copy fails too, but it costs nothing to try.
                aside = KeepAside(path);
                _log.Warning("Game state file could not be read, it will not be overwritten: " + path);
                return false;
            case SaveFileReadOutcome.Unreadable:
                aside = KeepAside(path);
                if (aside is not null) return true;
                _log.Warning("Unreadable game state could not be kept aside, it will not be overwritten: " + path);
                return false;
            default:
                return true;
        }
    }

    /// <summary>Copies an unreadable save to "state.bin.corrupt-(time)"; the copy's path, or null when even that failed.</summary>
    private string? KeepAside(string path)
    {
        var name = path + CorruptSuffix + _clock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = name;
        for (var n = 2; _fileSystem.FileExists(aside); n++) aside = name + "-" + n.ToString(CultureInfo.InvariantCulture);
        try
        {
            _fileSystem.Copy(path, aside, overwrite: false);
            _log.Warning("Unreadable game state kept as " + aside);
            return aside;
        }
        catch (Exception exception)
        {
            _log.Exception(exception);
            return null;
        }
    }
}
