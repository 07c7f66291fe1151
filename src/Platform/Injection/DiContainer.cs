using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.ExceptionServices;
using Autofac;
using Autofac.Core;

namespace Driftholm.Platform.Injection;

/// <summary>
/// An injection context: the project context, or a child (one per scene) that sees every binding of its
/// ancestors while they never see its own. Bindings are collected, then <see cref="Build"/> makes the context.
/// Each context hands itself out as <see cref="DiContainer"/>; the project context also hands out its runtime.
/// A binding's dependencies come from the context that holds the binding, never from the one that asked.
/// </summary>
public sealed class DiContainer : IDisposable
{
    private readonly List<Binding> _bindings = new();
    private readonly List<DiContainer> _children = new();
    private readonly HashSet<object> _sceneInstances = new(ReferenceEqualityComparer.Instance);

    // A type's plan depends on the type alone, so every container shares one table (start-up fills it ahead on a worker).
    private static readonly ConcurrentDictionary<Type, InjectionPlan> Plans = new();

    // Shared by the whole tree of contexts: the bindings being made (to report cycles).
    private readonly List<Binding> _making;

    private ILifetimeScope? _scope;
    private bool _initialized;

    /// <summary>Creates a project context.</summary>
    public DiContainer(Runtime runtime, string name = "Project")
    {
        Runtime = runtime;
        Name = name;
        _making = new();
        BindInstance(runtime);
        BindInstance(this);
    }

    private DiContainer(DiContainer parent, string name)
    {
        Parent = parent;
        Runtime = parent.Runtime;
        Name = name;
        _making = parent._making;
        BindInstance(this);
    }

    public string Name { get; }

    public Runtime Runtime { get; }

    public DiContainer? Parent { get; }

    public bool IsBuilt => _scope is not null;

    public bool IsDisposed { get; private set; }

    /// <summary>Creates a child context of this built context; build it after its bindings.</summary>
    public DiContainer CreateChild(string name = "Child")
    {
        RequireBuilt();
        var child = new DiContainer(this, name);
        _children.Add(child);
        return child;
    }

    /// <summary>An object made elsewhere (a scene component or an asset) becomes the single <typeparamref name="T"/>; injected when the context is built.</summary>
    public void BindSceneInstance<T>(T instance) where T : class
    {
        ArgumentNullException.ThrowIfNull(instance);
        Add(new Binding(this, typeof(T), [typeof(T)], BindingMode.SceneInstance, atStart: false, instance));
        _sceneInstances.Add(instance);
    }

    /// <summary>A plain value handed out as <typeparamref name="T"/>, neither injected nor hooked.</summary>
    public void BindInstance<T>(T instance) where T : notnull
    {
        ArgumentNullException.ThrowIfNull(instance);
        Add(new Binding(this, typeof(T), [typeof(T)], BindingMode.Value, atStart: false, instance));
    }

    /// <summary>One instance made when the context is built, handed out under its own class only.</summary>
    public void BindSingleAtStart<T>() where T : class => Add(new Binding(this, typeof(T), [typeof(T)], BindingMode.Single, atStart: true));

    /// <summary>One instance made when the context is built, handed out under its class and every interface it implements.</summary>
    public void BindInterfacesAndSelfSingleAtStart<T>() where T : class
        => Add(new Binding(this, typeof(T), InterfacesAndSelf(typeof(T)), BindingMode.Single, atStart: true));

    /// <summary>As <see cref="BindInterfacesAndSelfSingleAtStart{T}"/>, but made when first needed.</summary>
    public void BindInterfacesAndSelfSingleOnFirstUse<T>() where T : class
        => Add(new Binding(this, typeof(T), InterfacesAndSelf(typeof(T)), BindingMode.Single, atStart: false));

    /// <summary>A new instance for every request, under its own class.</summary>
    public void BindNewPerRequest<T>() where T : class => Add(new Binding(this, typeof(T), [typeof(T)], BindingMode.NewPerRequest, atStart: false));

    /// <summary>A new instance for every request, under its class and every interface it implements.</summary>
    public void BindInterfacesAndSelfNewPerRequest<T>() where T : class
        => Add(new Binding(this, typeof(T), InterfacesAndSelf(typeof(T)), BindingMode.NewPerRequest, atStart: false));

    /// <summary>Every concrete class of the assemblies that implements <typeparamref name="TInterface"/>, in order of full name, as its own single made at start.</summary>
    public void BindConventionList<TInterface>(IEnumerable<Assembly> assemblies) where TInterface : class
    {
        var types = assemblies.SelectMany(static a => a.GetTypes()).OrderBy(static t => t.FullName, StringComparer.Ordinal);
        BindConventionList<TInterface>(types.ToArray());
    }

    /// <summary>Every concrete class among <paramref name="candidates"/> that implements <typeparamref name="TInterface"/>, in the given order, as its own single made at start.</summary>
    public void BindConventionList<TInterface>(params Type[] candidates) where TInterface : class
    {
        foreach (var type in candidates)
        {
            if (type.IsAbstract || type.IsInterface || type.ContainsGenericParameters || !typeof(TInterface).IsAssignableFrom(type)) continue;
            Add(new Binding(this, type, [typeof(TInterface)], BindingMode.Single, atStart: true));
        }
    }

    /// <summary>Makes the context: registers the bindings, injects the scene instances, then makes the singles bound at start, in binding order.</summary>
    public void Build()
    {
        RequireLive();
        if (IsBuilt) throw new InvalidOperationException($"Context '{Name}' is already built.");
        if (Parent is null)
        {
            var builder = new ContainerBuilder();
            Register(builder);
            _scope = builder.Build();
        }
        else
        {
            Parent.RequireBuilt();
            _scope = Parent._scope!.BeginLifetimeScope(this, Register);
        }

        foreach (var binding in _bindings)
        {
            if (binding.Mode == BindingMode.SceneInstance) InjectMembers(binding.Instance!, Plan(binding.Instance!.GetType()));
        }
        foreach (var binding in _bindings)
        {
            if (binding.AtStart) ResolveBinding(binding);
        }
    }

    /// <summary>Runs, once and in binding order, the initialise hooks of this context's own bindings, making those not made yet.</summary>
    public void RunInitializeHooks()
    {
        RequireBuilt();
        if (_initialized) return;
        _initialized = true;
        foreach (var binding in _bindings)
        {
            if (binding.HasInitializeHook) ((IInitializable)ResolveBinding(binding)).Initialize();
        }
    }

    /// <summary>Ends the context: its children first, then the dispose hooks of what its own bindings made, in binding order.</summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        for (var i = _children.Count - 1; i >= 0; i--) _children[i].Dispose();
        foreach (var binding in _bindings) binding.DisposeMade(Runtime.Log);
        _scope?.Dispose();
        Parent?._children.Remove(this);
    }

    public T Resolve<T>() => (T)Resolve(typeof(T));

    public object Resolve(Type type) => ResolveFor(type, requester: null);

    public bool TryResolve<T>([MaybeNullWhen(false)] out T value)
    {
        if (TryResolveCore(typeof(T)) is T found)
        {
            value = found;
            return true;
        }
        value = default;
        return false;
    }

    /// <summary>Everything bound as <typeparamref name="T"/> in this context and its ancestors, in binding order, ancestors first.</summary>
    public IReadOnlyList<T> ResolveAll<T>() => (T[])Resolve(typeof(T[]));

    /// <summary>Fills an existing object: its [Inject] fields and properties, then its Construct and [Inject] methods.</summary>
    public void Inject(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        RequireBuilt();
        InjectMembers(target, Plan(target.GetType()));
    }

    /// <summary>Injects every component of the subtree, inactive ones included; scene instances were injected when their context was built.</summary>
    public void InjectGameObject(GameObject root)
    {
        RequireBuilt();
        var components = root.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsDestroyed && !IsSceneInstance(component)) InjectMembers(component, Plan(component.GetType()));
        }
        var children = root.Transform.Children;
        for (var i = 0; i < children.Count; i++) InjectGameObject(children[i].GameObject);
    }

    /// <summary>Builds an instance of the template, parents it, injects it, then activates it, so its Awakes see their services.</summary>
    public GameObject Instantiate(Prefab prefab, Transform? parent = null, bool worldPositionStays = false)
    {
        var instance = InstantiateInactive(prefab, parent, worldPositionStays);
        instance.SetActive(true);
        return instance;
    }

    /// <summary>As <see cref="Instantiate(Prefab, Transform?, bool)"/> but left inactive, as pools keep their spare instances.</summary>
    public GameObject InstantiateInactive(Prefab prefab, Transform? parent = null, bool worldPositionStays = false)
    {
        RequireBuilt();
        var instance = prefab.Build(Runtime);
        if (parent is not null) instance.Transform.SetParent(parent, worldPositionStays);
        InjectGameObject(instance);
        return instance;
    }

    /// <summary>Makes an unbound object with constructor injection; the context does not keep it nor hook it.</summary>
    public T Instantiate<T>() where T : class
    {
        RequireBuilt();
        return (T)Create(typeof(T), binding: null);
    }

    /// <summary>Makes a component, injects it, then adds it to <paramref name="gameObject"/>.</summary>
    public T InstantiateComponent<T>(GameObject gameObject) where T : Component, new()
    {
        var component = new T();
        Inject(component);
        return gameObject.AddComponent(component);
    }

    public override string ToString() => Name;

    internal object Create(Type type, Binding? binding)
    {
        if (binding is not null)
        {
            var index = _making.IndexOf(binding);
            if (index >= 0) throw new InjectionException($"Circular dependency: {Cycle(index, binding)}.");
            _making.Add(binding);
        }
        try
        {
            var plan = Plan(type);
            var constructor = plan.GetConstructor(out var dependencies);
            var instance = constructor.Invoke(ResolveArguments(dependencies, type));
            InjectMembers(instance, plan);
            return instance;
        }
        finally
        {
            if (binding is not null) _making.RemoveAt(_making.Count - 1);
        }
    }

    private void InjectMembers(object target, InjectionPlan plan)
    {
        var members = plan.Members;
        for (var i = 0; i < members.Length; i++) members[i].Apply(target, ResolveArguments(members[i].Dependencies, plan.Type));
    }

    private object?[] ResolveArguments(Type[] dependencies, Type requester)
    {
        if (dependencies.Length == 0) return [];
        var values = new object?[dependencies.Length];
        for (var i = 0; i < dependencies.Length; i++) values[i] = ResolveFor(dependencies[i], requester);
        return values;
    }

    private object ResolveFor(Type type, Type? requester)
    {
        if (TryResolveCore(type) is { } value) return value;
        var asker = requester is null ? "" : $", needed by '{TypeNames.Of(requester)}'";
        throw new InjectionException($"No binding for '{TypeNames.Of(type)}'{asker} in context '{Name}'.");
    }

    private object? TryResolveCore(Type type)
    {
        var scope = RequireBuilt();
        try
        {
            return scope.TryResolve(type, out var value) ? value : null;
        }
        catch (DependencyResolutionException exception) when (Cause(exception) is { } cause)
        {
            ExceptionDispatchInfo.Throw(cause);
            throw;
        }
    }

    private object ResolveBinding(Binding binding)
    {
        try
        {
            return RequireBuilt().ResolveKeyed(binding, binding.Type);
        }
        catch (DependencyResolutionException exception) when (Cause(exception) is { } cause)
        {
            ExceptionDispatchInfo.Throw(cause);
            throw;
        }
    }

    /// <summary>The container wraps whatever a constructor or a hook threw; callers want the original.</summary>
    private static Exception? Cause(DependencyResolutionException exception)
    {
        for (var inner = exception.InnerException; inner is not null; inner = inner.InnerException)
        {
            if (inner is not DependencyResolutionException) return inner;
        }
        return null;
    }

    private string Cycle(int from, Binding again)
    {
        var names = _making.Skip(from).Select(static b => TypeNames.Of(b.Type)).Append(TypeNames.Of(again.Type));
        return string.Join(" -> ", names);
    }

    private static InjectionPlan Plan(Type type) => Plans.GetOrAdd(type, InjectionPlan.For);

    /// <summary>
    /// Builds and resolves a small throwaway tree of contexts off the main thread, so that the container library's
    /// first build, scope and resolve (its own code and caches) are not paid by the first scene.
    /// </summary>
    public static void WarmUp()
    {
        using var project = new DiContainer(new Runtime(new Log()), "Warm-up");
        project.BindInterfacesAndSelfSingleAtStart<WarmUpService>();
        project.BindNewPerRequest<WarmUpClient>();
        project.BindConventionList<IWarmUpList>(typeof(WarmUpService), typeof(WarmUpSceneService));
        project.Build();
        using var scene = project.CreateChild("Warm-up scene");
        scene.BindInterfacesAndSelfSingleOnFirstUse<WarmUpSceneService>();
        scene.Build();
        scene.Resolve<WarmUpClient>();
        scene.Resolve<IWarmUpService>();
        scene.TryResolve<WarmUpSceneService>(out _);
        scene.ResolveAll<IWarmUpList>();
    }

    private interface IWarmUpService;

    private interface IWarmUpList;

    private sealed class WarmUpService : IWarmUpService, IWarmUpList;

    private sealed class WarmUpSceneService : IWarmUpService, IWarmUpList, IInitializable
    {
        public void Initialize()
        {
        }
    }

    private sealed class WarmUpClient(WarmUpService service)
    {
        [Inject]
        public IWarmUpService? Injected { get; set; }

        public WarmUpService Service { get; } = service;
    }

    /// <summary>
    /// Works out ahead, off the main thread, what injecting each of <paramref name="types"/> takes, so that the first
    /// scene's injection finds it done. A type that cannot be injected is skipped here and reported when it is injected.
    /// </summary>
    public static void PrepareInjection(IEnumerable<Type> types)
    {
        foreach (var type in types)
        {
            if (!type.IsClass || type.ContainsGenericParameters) continue;
            try
            {
                Plan(type);
            }
            catch (InjectionException)
            {
            }
        }
    }

    private bool IsSceneInstance(object target)
    {
        for (var context = this; context is not null; context = context.Parent)
        {
            if (context._sceneInstances.Contains(target)) return true;
        }
        return false;
    }

    private void Add(Binding binding)
    {
        RequireLive();
        if (IsBuilt) throw new InvalidOperationException($"Context '{Name}' is already built: bind before Build.");
        _bindings.Add(binding);
    }

    private void Register(ContainerBuilder builder)
    {
        foreach (var binding in _bindings) binding.Register(builder);
    }

    private ILifetimeScope RequireBuilt()
    {
        RequireLive();
        return _scope ?? throw new InvalidOperationException($"Context '{Name}' is not built yet.");
    }

    private void RequireLive() => ObjectDisposedException.ThrowIf(IsDisposed, this);

    private static Type[] InterfacesAndSelf(Type type) => [type, .. type.GetInterfaces()];
}
