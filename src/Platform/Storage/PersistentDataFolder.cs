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

    public static string DefaultPath() => DefaultPath(
        Environment.GetEnvironmentVariable,
        OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD(),
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData));

    internal static string DefaultPath(Func<string, string?> environment, bool followsXdg, string home, string localApplicationData)
    {
        if (!followsXdg) return Path.Combine(localApplicationData, FolderName);
        // The XDG rules ignore a relative path.
        var dataHome = environment("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(dataHome) && Path.IsPathRooted(dataHome) ? dataHome : Path.Combine(home, ".local", "share");
        return Path.Combine(root, FolderName);
    }

    public string GetFilePath(string fileName) => Path.Combine(FullPath, fileName);

    /// <summary>Creates the folder when it is missing.</summary>
    public void Create(IFileSystem fileSystem) => fileSystem.CreateDirectory(FullPath);

    public override string ToString() => FullPath;
}
