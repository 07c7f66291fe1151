/*
 * Checks how the container injects into objects it did not construct itself: prefab instances,
 * components, scene objects and plain classes. A fresh runtime and project container are made for
 * each test, with one Service bound, and each test calls Build before injecting. Probe is the main
 * witness: Construct stores the service and counts its calls, and Awake copies what has arrived by
 * then, so a test can tell whether injection came first and whether it happened just once. Base,
 * Derived and Overriding record the order of injected members instead.
 */
using System.Numerics;
using Driftholm.Platform.Injection;

namespace Driftholm.Platform.Tests.Injection;

public sealed class ObjectInjectionTests
{
    private readonly Runtime _runtime = new(new Log());
    private readonly DiContainer _project;
    private readonly Service _service = new();

    public ObjectInjectionTests()
    {
        _project = new DiContainer(_runtime);
        _project.BindInstance(_service);
    }

    [Fact]
    public void InstantiatedPrefabsAreInjectedBeforeAwakeInactiveChildrenIncluded()
    {
        _project.Build();
        var parent = new GameObject(_runtime, "Parent");
        // An offset that the instance must inherit: with no local position of its own it ends up
        // at (5, 0, 0) in the world.
        parent.Transform.LocalPosition = new Vector3(5, 0, 0);

        var instance = _project.Instantiate(Template(), parent.Transform);

        var probe = instance.GetComponent<Probe>()!;
        // Would be null if Awake had run before injection, because Awake copies whatever Service
        // holds at that moment.
        Assert.Same(_service, probe.ServiceAtAwake);
        Assert.Equal(1, probe.Constructs);
        Assert.Same(parent.Transform, instance.Transform.Parent);
        Assert.Equal(new Vector3(5, 0, 0), instance.Transform.Position);
        // The template's child is inactive, so it is injected along with the root but its Awake
        // does not run.
        var hidden = instance.Transform.GetChild(0).GameObject.GetComponent<Probe>()!;
        Assert.Same(_service, hidden.Service);
        Assert.Null(hidden.ServiceAtAwake);
        Assert.False(hidden.AwakeRan);
    }

    [Fact]
    public void InstantiateInactiveInjectsButLeavesAwakeForActivation()
    {
        _project.Build();

        var instance = _project.InstantiateInactive(Template());

        var probe = instance.GetComponent<Probe>()!;
        Assert.False(instance.ActiveSelf);
        Assert.Same(_service, probe.Service);
        Assert.False(probe.AwakeRan);
        // Activation is what triggers Awake here. The service is already in place, and Constructs
        // stays at 1, so activation does not inject again.
        instance.SetActive(true);
        Assert.Same(_service, probe.ServiceAtAwake);
        Assert.Equal(1, probe.Constructs);
    }

    [Fact]
    public void InstantiateComponentInjectsItBeforeAddingIt()
    {
        _project.Build();
        var holder = new GameObject(_runtime);

        var probe = _project.InstantiateComponent<Probe>(holder);

        Assert.Same(holder, probe.GameObject);
        Assert.Same(_service, probe.ServiceAtAwake);
    }

    [Fact]
    public void InjectFillsMarkedMembersThenMethodsBaseClassFirstInDeclarationOrder()
    {
        _project.Build();
        var target = new Derived();

        _project.Inject(target);

        // Marked properties of both classes come before any method, and within each group the base
        // class goes first. Derived.Setup precedes Derived.Construct because it is declared first,
        // though one is picked by attribute and the other by name. The two Construct methods are
        // private and do not override each other, so both run.
        Assert.Equal(["Base.property", "Derived.property", "Base.Construct", "Derived.Setup", "Derived.Construct"], target.Order);
        // The marked field is filled before the methods too: Base.Construct already saw the
        // service in it.
        Assert.Same(_service, target.FieldAtConstruct);
    }

    [Fact]
    public void AnOverriddenConstructRunsOnceAsTheOverride()
    {
        _project.Build();
        var target = new Overriding();

        _project.Inject(target);

        // The method exists in both classes but is one virtual method, so it must be called once.
        // A call per class would list the name twice.
        Assert.Equal(["Overriding.Construct"], target.Order);
    }

    [Fact]
    public void SceneInstancesAreInjectedOnceAtBuildUnderTheirOwnClassOnly()
    {
        // Kept inactive so that Awake waits until SetActive at the end, after injection.
        var root = new GameObject(_runtime, "Managers", active: false);
        var manager = root.AddComponent<Manager>();
        var other = root.AddComponent<Probe>();
        _project.BindSceneInstance(manager);
        _project.Build();
        Assert.Equal(1, manager.Constructs);
        // Build injects just the bound component; the second Probe on the same object is left
        // alone.
        Assert.Equal(0, other.Constructs);

        // Injects the object's remaining components. The manager was already injected by Build and
        // is skipped, so its count stays at 1 while the other goes from 0 to 1.
        _project.InjectGameObject(root);

        Assert.Equal(1, manager.Constructs);
        Assert.Equal(1, other.Constructs);
        Assert.Same(manager, _project.Resolve<Manager>());
        // Manager implements IManager, but a scene instance is registered under its own class
        // only.
        Assert.False(_project.TryResolve<IManager>(out _));
        root.SetActive(true);
        Assert.Same(_service, manager.ServiceAtAwake);
    }

    [Fact]
    public void AComponentOfAChildSceneReceivesProjectAndChildServices()
    {
        _project.Build();
        var root = new GameObject(_runtime, "Gameplay", active: false);
        var manager = root.AddComponent<Manager>();
        var child = _project.CreateChild("Gameplay");
        child.BindSceneInstance(manager);
        child.Build();

        // One injected method draws on two contexts: Manager is bound in the child, Service in the
        // project.
        var user = child.InstantiateComponent<ManagerUser>(root);

        Assert.Same(manager, user.Manager);
        Assert.Same(_service, user.Service);
        Assert.False(_project.TryResolve<Manager>(out _));
    }

    /// <summary>
    /// The root starts inactive, so whoever instantiates the prefab decides when Awake runs. The
    /// hidden child is inactive in its own right and stays so when the root is activated.
    /// </summary>
    private static Prefab Template() => new("Probe", runtime =>
    {
        var root = new GameObject(runtime, "root", active: false);
        root.AddComponent<Probe>();
        var hidden = new GameObject(runtime, "hidden", active: false);
        hidden.AddComponent<Probe>();
        hidden.Transform.SetParent(root.Transform, false);
        return root;
    });

    public sealed class Service;

    public interface IManager;

    public class Probe : Component
    {
        public Service? Service { get; private set; }

        public Service? ServiceAtAwake { get; private set; }

        public int Constructs { get; private set; }

        public bool AwakeRan { get; private set; }

        protected internal override void Awake()
        {
            AwakeRan = true;
            ServiceAtAwake = Service;
        }

        /// <summary>
        /// Private and without an attribute: it is found by name, also when the component is the
        /// derived Manager. The counter exposes repeated injection.
        /// </summary>
        private void Construct(Service service)
        {
            Service = service;
            Constructs++;
        }
    }

    public sealed class Manager : Probe, IManager;

    public sealed class ManagerUser : Component
    {
        public Manager? Manager { get; private set; }

        public Service? Service { get; private set; }

        /// <summary>
        /// The attribute is needed here because the method is not named Construct.
        /// </summary>
        [Inject]
        private void Receive(Manager manager, Service service)
        {
            Manager = manager;
            Service = service;
        }
    }

    public class Base
    {
        [Inject]
        private Service? _field = null;

        public List<string> Order { get; } = new();

        public Service? FieldAtConstruct { get; private set; }

        /// <summary>
        /// The setter only records that it was called and the getter has nothing to return, so this
        /// property serves purely to show its place in the order.
        /// </summary>
        [Inject]
        public Service? BaseProperty
        {
            get => null;
            set => Order.Add("Base.property");
        }

        private void Construct(Service service)
        {
            FieldAtConstruct = _field;
            Order.Add("Base.Construct");
        }
    }

    public sealed class Derived : Base
    {
        [Inject]
        public Service? Property
        {
            get => null;
            set => Order.Add("Derived.property");
        }

        [Inject]
        private void Setup(Service service) => Order.Add("Derived.Setup");

        private void Construct(Service service) => Order.Add("Derived.Construct");
    }

    public class Overridable
    {
        public List<string> Order { get; } = new();

        protected virtual void Construct(Service service) => Order.Add("Overridable.Construct");
    }

    public sealed class Overriding : Overridable
    {
        protected override void Construct(Service service) => Order.Add("Overriding.Construct");
    }
}
