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
        var file = Locate(path);
        if (file is null) return null;
        // Content files are small: read on the loop, so the load completes on exactly the next frame.
        return new TextAsset(path, File.ReadAllText(file));
    }

    private string? Locate(string path)
    {
        foreach (var extension in TextExtensions)
        {
            var candidate = Path.GetFullPath(Path.Combine(_root, path + extension));
            // Resource paths are ours, but never let one climb out of the content folder.
            if (!candidate.StartsWith(_root + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return null;
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
