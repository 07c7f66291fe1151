namespace Driftholm.Platform;

/// <summary>The scenes alive in a runtime; new objects go to the active scene unless told otherwise.</summary>
public sealed class SceneRegistry
{
    private readonly List<Scene> _scenes = new();
    private readonly Runtime _runtime;

    internal SceneRegistry(Runtime runtime)
    {
        _runtime = runtime;
        ActiveScene = CreateScene("Main");
    }

    public Scene ActiveScene { get; set; }

    public IReadOnlyList<Scene> Loaded => _scenes;

    public Scene CreateScene(string name)
    {
        var scene = new Scene(name, _runtime);
        _scenes.Add(scene);
        return scene;
    }

    public Scene? Find(string name)
    {
        foreach (var scene in _scenes)
        {
            if (scene.Name == name) return scene;
        }
        return null;
    }

    /// <summary>Destroys every object of the scene now (disable and destroy hooks included) and forgets it.</summary>
    public void Close(Scene scene)
    {
        for (var i = scene.RootObjects.Count - 1; i >= 0; i--) _runtime.DestroyImmediate(scene.RootObjects[i]);
        scene.IsLoaded = false;
        _scenes.Remove(scene);
        if (ActiveScene == scene && _scenes.Count > 0) ActiveScene = _scenes[0];
    }
}
