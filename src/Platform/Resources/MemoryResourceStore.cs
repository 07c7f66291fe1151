/*
 * Holds resources in a dictionary keyed by exact path, which LoadAsync reads only after waiting a
 * frame.
 */
namespace Driftholm.Platform.Resources;

/// <summary>Resources held in memory, for tests; loads still complete on a later frame.</summary>
public sealed class MemoryResourceStore : IResourceStore
{
    private readonly Dictionary<string, object> _resources = new();
    private readonly Runtime _runtime;

    public MemoryResourceStore(Runtime runtime)
    {
        _runtime = runtime;
    }

    public MemoryResourceStore Add(string path, object resource)
    {
        // Adding under a path already present replaces the earlier resource.
        _resources[path] = resource;
        return this;
    }

    public MemoryResourceStore AddText(string path, string text) => Add(path, new TextAsset(path, text));

    public bool Remove(string path) => _resources.Remove(path);

    public async Task<object?> LoadAsync(string path)
    {
        await _runtime.Tasks.NextFrame();
        // Looked up after the wait, so an Add or Remove made meanwhile decides the result.
        return _resources.GetValueOrDefault(path);
    }
}
