using Driftholm.Platform.Injection;
using Driftholm.Platform.Tasks;

namespace Driftholm.Platform.Scenes;

/// <summary>
/// Scenes registered by name with a builder. Loading builds the object tree inactive over a few frames,
/// waits for activation, then creates the scene's child context, injects every component and activates.
/// Unloading disables and destroys the scene's objects and ends its context.
/// </summary>
public sealed class SceneLoader
{
    private readonly Dictionary<string, Action<SceneBuildContext>> _builders = new();
    private readonly Dictionary<string, Func<SceneBuildContext, Task>> _preparers = new();
    private readonly Dictionary<string, DiContainer> _contexts = new();
    private readonly Runtime _runtime;

    public SceneLoader(Runtime runtime)
    {
        _runtime = runtime;
    }

    public IEnumerable<string> Registered => _builders.Keys;

    public void Register(string name, Action<SceneBuildContext> build) => _builders[name] = build;

    /// <summary>A scene whose builder first loads what it needs (its layout, say); asynchronous loads only.</summary>
    public void Register(string name, Func<SceneBuildContext, Task> prepare, Action<SceneBuildContext> build)
    {
        _preparers[name] = prepare;
        _builders[name] = build;
    }

    public bool IsLoaded(string name) => _runtime.Scenes.Find(name) is not null;

    public DiContainer? ContextOf(string name) => _contexts.GetValueOrDefault(name);

    /// <summary>Builds a scene and activates it at once, with its context as a child of <paramref name="parent"/> (or the project context when it is the first).</summary>
    public DiContainer LoadImmediately(string name, DiContainer? parent, Func<Runtime, DiContainer>? createProject = null)
    {
        var scene = Build(name, out var build);
        DiContainer? context = null;
        // On the loop's context, so that whatever the scene starts while waking resumes on the loop.
        _runtime.Run(() => context = Activate(name, scene, build, parent, createProject));
        return context!;
    }

    public SceneLoadOperation LoadSceneAsync(string name, DiContainer parent)
    {
        if (!_builders.ContainsKey(name)) throw new InvalidOperationException($"No scene named '{name}' is registered.");
        var operation = new SceneLoadOperation(name);
        _runtime.Run(() => Load(operation, parent).Forget(_runtime.Log));
        return operation;
    }

    /// <summary>Completes after the scene's OnDisables, OnDestroys and its context's dispose hooks have run.</summary>
    public Task UnloadSceneAsync(string name)
    {
        Task? unload = null;
        _runtime.Run(() => unload = Unload(name));
        return unload!;
    }

    private async Task Unload(string name)
    {
        await _runtime.Tasks.NextFrame();
        var scene = _runtime.Scenes.Find(name) ?? throw new InvalidOperationException($"Scene '{name}' is not loaded.");
        _runtime.Scenes.Close(scene);
        if (_contexts.Remove(name, out var context)) context.Dispose();
    }

    private async Task Load(SceneLoadOperation operation, DiContainer parent)
    {
        try
        {
            await _runtime.Tasks.NextFrame();
            operation.Progress = 0.3f;
            var scene = await BuildAsync(operation.SceneName);
            var build = _pendingBuild!;
            operation.Scene = scene;
            await _runtime.Tasks.NextFrame();
            operation.Progress = 0.6f;
            await _runtime.Tasks.NextFrame();
            operation.Progress = 0.9f;
            while (!operation.AllowSceneActivation) await _runtime.Tasks.NextFrame();
            Activate(operation.SceneName, scene, build, parent, null);
            operation.Finish();
        }
        catch (Exception exception)
        {
            // A broken scene is closed again, so that navigation can go on.
            var scene = _runtime.Scenes.Find(operation.SceneName);
            if (scene is not null) _runtime.Scenes.Close(scene);
            if (_contexts.Remove(operation.SceneName, out var context)) context.Dispose();
            operation.Fail(exception);
        }
    }

    private SceneBuildContext? _pendingBuild;

    private async Task<Scene> BuildAsync(string name)
    {
        if (!_builders.ContainsKey(name)) throw new InvalidOperationException($"No scene named '{name}' is registered.");
        if (IsLoaded(name)) throw new InvalidOperationException($"Scene '{name}' is already loaded.");
        var scene = _runtime.Scenes.CreateScene(name);
        var build = new SceneBuildContext(_runtime, scene);
        try
        {
            if (_preparers.TryGetValue(name, out var prepare)) await prepare(build);
            _builders[name](build);
        }
        catch
        {
            _runtime.Scenes.Close(scene);
            throw;
        }
        _pendingBuild = build;
        return scene;
    }

    private Scene Build(string name, out SceneBuildContext build)
    {
        if (!_builders.TryGetValue(name, out var builder)) throw new InvalidOperationException($"No scene named '{name}' is registered.");
        if (IsLoaded(name)) throw new InvalidOperationException($"Scene '{name}' is already loaded.");
        var scene = _runtime.Scenes.CreateScene(name);
        build = new SceneBuildContext(_runtime, scene);
        try
        {
            builder(build);
        }
        catch
        {
            _runtime.Scenes.Close(scene);
            throw;
        }
        return scene;
    }

    private DiContainer Activate(string name, Scene scene, SceneBuildContext build, DiContainer? parent, Func<Runtime, DiContainer>? createProject)
    {
        var context = parent is null ? createProject?.Invoke(_runtime) ?? new DiContainer(_runtime) : parent.CreateChild(name);
        _contexts[name] = context;
        scene.Context = context;
        build.Installer?.Invoke(context);
        context.Build();
        var roots = scene.RootObjects.ToArray();
        foreach (var root in roots) context.InjectGameObject(root);
        _runtime.Scenes.ActiveScene = scene;
        foreach (var root in build.StartActive)
        {
            if (!root.IsDestroyed && root.Transform.Parent is null) root.SetActive(true);
        }
        context.RunInitializeHooks();
        return context;
    }
}
