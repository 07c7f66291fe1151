namespace Driftholm.Platform.Resources;

/// <summary>Resources from the content folder shipped next to the executable; text files load as <see cref="TextAsset"/>.</summary>
public sealed class ContentResourceStore : IResourceStore
{
    private static readonly string[] TextExtensions = [".json", ".txt"];
    private readonly string _root;
    private readonly Runtime _runtime;

    public ContentResourceStore(Runtime runtime, string root)
    {
        _runtime = runtime;
        _root = Path.GetFullPath(root);
    }

    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "content");

    public async Task<object?> LoadAsync(string path)
    {
        await _runtime.Tasks.NextFrame();
        // Content files are small: read on the loop, so the load completes on exactly the next frame.
        var text = ReadText(_root, path);
        return text is null ? null : new TextAsset(path, text);
    }

    /// <summary>The text of the resource <paramref name="path"/> under <paramref name="root"/>, read at once on the calling thread; null when there is none.</summary>
    public static string? ReadText(string root, string path)
    {
        var file = Locate(Path.GetFullPath(root), path);
        return file is null ? null : File.ReadAllText(file);
    }

    private static string? Locate(string root, string path)
    {
        foreach (var extension in TextExtensions)
        {
            var candidate = Path.GetFullPath(Path.Combine(root, path + extension));
            // Resource paths are ours, but never let one climb out of the content folder.
            if (!candidate.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return null;
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
