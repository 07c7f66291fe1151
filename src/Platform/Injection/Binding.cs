using Autofac;
using Autofac.Builder;

namespace Driftholm.Platform.Injection;

/// <summary>One binding of a context: the class, the services it is handed out as, and what it made.</summary>
internal sealed class Binding
{
    private List<IDisposable>? _madePerRequest;

    public Binding(DiContainer owner, Type type, Type[] services, BindingMode mode, bool atStart, object? instance = null)
    {
        Owner = owner;
        Type = type;
        Services = services;
        Mode = mode;
        AtStart = atStart;
        Instance = instance;
    }

    public DiContainer Owner { get; }

    public Type Type { get; }

    public Type[] Services { get; }

    public BindingMode Mode { get; }

    public bool AtStart { get; }

    /// <summary>The scene instance or value, or the single once it is made.</summary>
    public object? Instance { get; private set; }

    /// <summary>Hooks belong to what the container makes: scene instances and values have their own lives.</summary>
    public bool HasInitializeHook => Mode == BindingMode.Single && typeof(IInitializable).IsAssignableFrom(Type);

    public void Register(ContainerBuilder builder)
    {
        var registration = RegistrationBuilder.ForDelegate(Type, (_, _) => Activate())
            .As(Services)
            .Keyed(this, Type)
            // The context runs the dispose hooks itself, in binding order.
            .ExternallyOwned();
        if (Mode == BindingMode.NewPerRequest) registration.InstancePerDependency();
        else registration.SingleInstance();
        builder.RegisterComponent(registration.CreateRegistration());
    }

    public void DisposeMade(Log log)
    {
        if (Mode == BindingMode.Single) DisposeOne(Instance as IDisposable, log);
        if (_madePerRequest is null) return;
        foreach (var made in _madePerRequest) DisposeOne(made, log);
        _madePerRequest.Clear();
    }

    private object Activate()
    {
        switch (Mode)
        {
            case BindingMode.Single:
                return Instance = Owner.Create(Type, this);
            case BindingMode.NewPerRequest:
                var made = Owner.Create(Type, this);
                if (made is IDisposable disposable) (_madePerRequest ??= new()).Add(disposable);
                return made;
            default:
                return Instance!;
        }
    }

    private static void DisposeOne(IDisposable? disposable, Log log)
    {
        if (disposable is null) return;
        try
        {
            disposable.Dispose();
        }
        catch (Exception exception)
        {
            // One failing service must not keep the others of the context alive.
            log.Exception(exception, disposable);
        }
    }
}
