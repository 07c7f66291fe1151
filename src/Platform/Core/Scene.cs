namespace Driftholm.Platform;

/// <summary>A named set of root objects, loaded and unloaded as one.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(string name, Runtime runtime)
    {
        Name = name;
        Runtime = runtime;
    }

    public string Name { get; }

    public Runtime Runtime { get; }

    public bool IsLoaded { get; internal set; } = true;

    /// <summary>Whatever the scene system keeps with the scene, such as its injection context.</summary>
    public object? Context { get; set; }

    public IReadOnlyList<GameObject> RootObjects => _roots;

    internal void AddRoot(GameObject gameObject)
    {
        _roots.Add(gameObject);
    }

    internal void RemoveRoot(GameObject gameObject) => _roots.Remove(gameObject);

    internal int RootIndexOf(GameObject gameObject) => _roots.IndexOf(gameObject);

    internal void MoveRoot(GameObject gameObject, int index)
    {
        if (!_roots.Remove(gameObject)) return;
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), gameObject);
    }

    /// <summary>Moves a root object into this scene, e.g. to survive the unload of the one it was made in.</summary>
    public void Adopt(GameObject gameObject)
    {
        if (gameObject.Transform.Parent is not null) throw new InvalidOperationException("Only root objects move between scenes.");
        gameObject.Scene.RemoveRoot(gameObject);
        AddRoot(gameObject);
        gameObject.SetSceneRecursive(this);
    }

    public override string ToString() => Name;
}
