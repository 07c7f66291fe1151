using Driftholm.Platform.Injection;

namespace Driftholm.Platform.Scenes;

/// <summary>What a scene builder works with: the new scene (its objects are built inactive) and its installer.</summary>
public sealed class SceneBuildContext
{
    internal SceneBuildContext(Runtime runtime, Scene scene)
    {
        Runtime = runtime;
        Scene = scene;
    }

    public Runtime Runtime { get; }

    public Scene Scene { get; }

    /// <summary>Binds the scene's own services into its context; none for a scene without an installer.</summary>
    public Action<DiContainer>? Installer { get; set; }

    internal List<GameObject> StartActive { get; } = new();

    /// <summary>What a scene's preparation loaded for its builder.</summary>
    public object? Prepared { get; set; }

    /// <summary>
    /// A root object of the scene. Every root is built inactive, so that nothing wakes before injection;
    /// those created with <paramref name="active"/> are switched on when the scene activates.
    /// </summary>
    public GameObject CreateRoot(string name, bool active = true)
    {
        var root = new GameObject(Runtime, name, active: false, scene: Scene);
        if (active) StartActive.Add(root);
        return root;
    }
}
