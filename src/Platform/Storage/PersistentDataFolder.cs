namespace Driftholm.Platform.Storage;

/// <summary>
/// The folder where the game keeps what it writes (save, preferences, log): <c>$XDG_DATA_HOME/driftholm</c>, else
/// <c>~/.local/share/driftholm</c>, on Linux; the local application-data folder elsewhere; or the folder given
/// on the command line.
/// </summary>
public sealed class PersistentDataFolder
{
    public const string FolderName = "driftholm";

    public PersistentDataFolder(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        FullPath = Path.GetFullPath(path);
    }

    public string FullPath { get; }

    /// <summary><paramref name="overridePath"/> when given (the desktop's <c>--data-dir</c>), else the system's default.</summary>
    public static PersistentDataFolder Locate(string? overridePath = null) =>
        new(string.IsNullOrEmpty(overridePath) ? DefaultPath() : overridePath);

    /// <exception cref="DataFolderException">No absolute folder can be found.</exception>
    public static string DefaultPath() => DefaultPath(
        Environment.GetEnvironmentVariable,
        OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD(),
        // Unverified: a home folder that does not exist yet is still where the saves belong, never the working folder.
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify),
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify));

    internal static string DefaultPath(Func<string, string?> environment, bool followsXdg, string home, string localApplicationData)
    {
        if (!followsXdg) return Path.Combine(Absolute(localApplicationData, "the local application-data folder"), FolderName);
        // The XDG rules ignore a relative path.
        var dataHome = environment("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(dataHome) && Path.IsPathRooted(dataHome) ? dataHome : Path.Combine(Absolute(home, "HOME"), ".local", "share");
        return Path.Combine(root, FolderName);
    }

    // A relative folder would follow the working folder, so that starting the game from elsewhere "loses" the saves.
    private static string Absolute(string folder, string name) => !string.IsNullOrEmpty(folder) && Path.IsPathRooted(folder)
        ? folder
        : throw new DataFolderException($"There is no folder for saves: {name} is not an absolute folder. Set XDG_DATA_HOME or HOME, or start the game with --data-dir DIR.");

    /// <summary>
    /// Creates the folder when it is missing and checks that files can be written in it, by writing and removing a
    /// small probe file; nothing else in the folder is touched. A full disk passes: space may come back while the game runs.
    /// </summary>
    /// <exception cref="DataFolderException">The folder cannot be created or written.</exception>
    public void Prepare(IFileSystem fileSystem)
    {
        var probe = GetFilePath(".write-probe");
        if (fileSystem.FileExists(FullPath)) throw new DataFolderException($"The game cannot write to its folder {FullPath}: it is a file, not a folder.");
        try
        {
            fileSystem.CreateDirectory(FullPath);
            // Only whether the folder takes a file matters: waiting for a busy disk would hold up the start.
            fileSystem.WriteAllBytes(probe, "ok"u8, flushToDisk: false);
            fileSystem.Delete(probe);
        }
        catch (Exception exception) when (StorageErrors.Classify(exception) == StorageFailure.DiskFull)
        {
            // Writable, only full for now: the game runs and tells the player when a save fails.
            try
            {
                fileSystem.Delete(probe);
            }
            catch (Exception again) when (StorageErrors.Classify(again) is not null)
            {
            }
        }
        catch (Exception exception) when (StorageErrors.Classify(exception) is not null)
        {
            throw new DataFolderException($"The game cannot write to its folder {FullPath}: {exception.Message}", exception);
        }
    }

    public string GetFilePath(string fileName) => Path.Combine(FullPath, fileName);

    /// <summary>Creates the folder when it is missing.</summary>
    public void Create(IFileSystem fileSystem) => fileSystem.CreateDirectory(FullPath);

    public override string ToString() => FullPath;
}
