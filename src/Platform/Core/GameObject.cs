/*
 * Holds the components and the active state of one scene node and searches them, alone or along
 * the hierarchy. The object's own flag is kept apart from ActiveInHierarchy, which also depends on
 * the parents; SetActive and OnParentChanged compare the two and let Runtime run the hooks when
 * the effective state changes. Destruction goes through Runtime as well, which queues it, marks
 * the object and calls CancelLife to end asynchronous work.
 */
namespace Driftholm.Platform;

/// <summary>A node of a scene: a transform, components, children, and an active flag.</summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf;
    private CancellationTokenSource? _destroyCancellation;

    /// <summary>
    /// A new object starts as a root of its scene, the active scene when none is given.
    /// ActiveInHierarchy is set directly, without Runtime.Activate, since there are no components
    /// or children yet whose hooks could run.
    /// </summary>
    public GameObject(Runtime runtime, string name = "GameObject", bool active = true, Scene? scene = null)
    {
        Runtime = runtime;
        Name = name;
        Transform = new Transform(this);
        _activeSelf = active;
        Scene = scene ?? runtime.Scenes.ActiveScene;
        Scene.AddRoot(this);
        ActiveInHierarchy = active;
    }

    public Runtime Runtime { get; }

    public string Name { get; set; }

    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The scene this object lives in; a child always shares its root's scene.</summary>
    public Scene Scene { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy { get; internal set; }

    public bool IsDestroyed { get; internal set; }

    internal bool DestroyQueued { get; set; }

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Cancelled when the object is destroyed.</summary>
    public CancellationToken DestroyCancellationToken => (_destroyCancellation ??= new CancellationTokenSource()).Token;

    /// <summary>A new object under this one, in its scene, placed by local position.</summary>
    public GameObject CreateChild(string name, System.Numerics.Vector3 localPosition = default, bool active = true)
    {
        var child = new GameObject(Runtime, name, active, Scene);
        child.Transform.SetParent(Transform, worldPositionStays: false);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>
    /// On an active object Awake and OnEnable run before this returns, so values they need must be
    /// set on the instance passed in, not on the result. On an inactive object they wait for
    /// activation. Attaching comes first because the hooks reach Runtime and Transform through
    /// GameObject.
    /// </summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed.");
        component.Attach(this);
        _components.Add(component);
        Runtime.OnComponentAdded(component);
        return component;
    }

    /// <summary>
    /// Returns the earliest added match, disabled ones included. Destroyed components are skipped
    /// because DestroyImmediate marks them but leaves them in the list.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match && !_components[i].IsDestroyed) return match;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>
    /// Appends to a passed list without clearing it; GetComponentsInChildren relies on that to
    /// gather a whole subtree in one list.
    /// </summary>
    public List<T> GetComponents<T>(List<T>? results = null) where T : class
    {
        results ??= new List<T>();
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match && !_components[i].IsDestroyed) results.Add(match);
        }
        return results;
    }

    /// <summary>
    /// Searches depth first, this object before its children. Unless inactive ones are included, an
    /// inactive object ends the search for its whole branch.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false, List<T>? results = null) where T : class
    {
        results ??= new List<T>();
        if (!includeInactive && !ActiveInHierarchy) return results;
        GetComponents(results);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].GameObject.GetComponentsInChildren(includeInactive, results);
        return results;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        // Under an inactive parent only the flag changes: the hooks run later, when
        // Runtime.Activate reaches this child and finds ActiveSelf set.
        var parentActive = Transform.Parent?.GameObject.ActiveInHierarchy ?? true;
        if (value && parentActive) Runtime.Activate(this);
        else if (!value && ActiveInHierarchy) Runtime.Deactivate(this);
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy() => Runtime.Destroy(this);

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal void CancelLife()
    {
        _destroyCancellation?.Cancel();
        for (var i = 0; i < _components.Count; i++) _components[i].CancelLife();
    }

    /// <summary>
    /// Expects Transform.Parent to hold the new parent already. The root entry is removed first,
    /// while Scene still names the old scene.
    /// </summary>
    internal void OnParentChanged(bool wasRoot, bool isRoot)
    {
        if (wasRoot && !isRoot) Scene.RemoveRoot(this);
        if (!wasRoot && isRoot) Scene.AddRoot(this);
        if (!isRoot) SetSceneRecursive(Transform.Parent!.GameObject.Scene);

        // An active object moved under an inactive parent is deactivated here, and one moved out
        // again is activated, with _activeSelf unchanged both times.
        var shouldBeActive = _activeSelf && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);
        if (shouldBeActive && !ActiveInHierarchy) Runtime.Activate(this);
        else if (!shouldBeActive && ActiveInHierarchy) Runtime.Deactivate(this);
    }

    internal void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].GameObject.SetSceneRecursive(scene);
    }

    public override string ToString() => Name;
}
