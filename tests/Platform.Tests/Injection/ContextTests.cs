/*
 * Exercises the dependency container on plain classes: what a binding resolves to, when it is
 * built, which hooks run and how a child context relates to its parent. xUnit makes a new instance
 * of this class for each test, so the container and its journal start fresh. A test binds first,
 * then calls Build, then resolves, because binding is refused after Build. The small classes at
 * the end are the services; those that take the journal write their construction and hook calls
 * into it, and the tests compare those lines to check order.
 */
using Driftholm.Platform.Injection;

namespace Driftholm.Platform.Tests.Injection;

public sealed class ContextTests
{
    private readonly Journal _journal = new();
    /// <summary>
    /// Made without a name, yet the expected messages below call its context 'Project'. Only the
    /// children get names from the tests, and not all of them.
    /// </summary>
    private readonly DiContainer _project = new(new Runtime(new Log()));

    /// <summary>
    /// Bound before any test body runs, so each service that takes a Journal writes into this one
    /// instance and the lines of different services form one sequence.
    /// </summary>
    public ContextTests() => _project.BindInstance(_journal);

    [Fact]
    public void ListsHoldEveryModeInBindingOrderAndChildrenAddTheirsAfterTheParents()
    {
        _project.BindInterfacesAndSelfSingleOnFirstUse<FirstService>();
        _project.BindInterfacesAndSelfNewPerRequest<SecondService>();
        // Of the three candidates only ThirdService ends up in the list: Unrelated does not
        // implement IService, and AbstractService cannot be constructed. Its place is that of this
        // call, between SecondService and FourthService.
        _project.BindConventionList<IService>(typeof(Unrelated), typeof(AbstractService), typeof(ThirdService));
        _project.BindInterfacesAndSelfSingleAtStart<FourthService>();
        // SelfOnlyService implements IService but is bound under its own class alone, so it must
        // be missing from the lists below.
        _project.BindSingleAtStart<SelfOnlyService>();
        _project.BindNewPerRequest<ListHolder>();
        _project.Build();
        var child = _project.CreateChild();
        child.BindInterfacesAndSelfSingleAtStart<ChildService>();
        child.Build();

        string[] projectOrder = ["FirstService", "SecondService", "ThirdService", "FourthService"];
        // The holder takes the same services as an array, a read-only list and a sequence, so one
        // resolve covers the three constructor parameter shapes.
        var holder = _project.Resolve<ListHolder>();
        Assert.Equal(projectOrder, holder.Array.Select(Name));
        Assert.Equal(projectOrder, holder.List.Select(Name));
        Assert.Equal(projectOrder, holder.Sequence.Select(Name));
        // The child's list is the parent's four names followed by its own ChildService, five in
        // all. The next check shows that the parent's list did not grow.
        Assert.Equal([.. projectOrder, "ChildService"], child.ResolveAll<IService>().Select(Name));
        Assert.Equal(projectOrder, _project.ResolveAll<IService>().Select(Name));
        // A list of a type with no binding is empty, whereas Resolve throws for the same type. It
        // also shows that the convention call did not bind the candidate it passed over.
        Assert.Empty(_project.ResolveAll<Unrelated>());
    }

    [Fact]
    public void SinglesAreSharedUnderEveryServiceAndNewPerRequestIsNewEachTime()
    {
        _project.BindInterfacesAndSelfSingleOnFirstUse<FirstService>();
        _project.BindInterfacesAndSelfNewPerRequest<SecondService>();
        _project.BindNewPerRequest<PairOfSeconds>();
        _project.Build();

        Assert.Same(_project.Resolve<FirstService>(), _project.Resolve<FirstService>());
        // The class and its interface lead to the same object, so a service bound under several
        // types still has one state.
        Assert.Same(_project.Resolve<FirstService>(), _project.Resolve<IFirst>());
        Assert.NotSame(_project.Resolve<SecondService>(), _project.Resolve<SecondService>());
        // The two SecondService parameters are filled within a single resolve and still differ: a
        // new object is made for each parameter, not for each outer call.
        var pair = _project.Resolve<PairOfSeconds>();
        Assert.NotSame(pair.A, pair.B);
        Assert.NotSame(pair, _project.Resolve<PairOfSeconds>());
    }

    [Fact]
    public void BuildMakesAtStartSinglesAndWhatTheyNeedButLeavesTheRestForFirstUse()
    {
        _project.BindInterfacesAndSelfSingleOnFirstUse<FirstService>();
        _project.BindInterfacesAndSelfSingleOnFirstUse<Lazy>();
        _project.BindSingleAtStart<NeedsFirst>();
        _project.Build();

        // FirstService is bound for first use, but the at-start NeedsFirst takes it in its
        // constructor, so Build has to make it, and make it earlier. Nothing needs Lazy, so it
        // leaves no line until it is resolved below.
        Assert.Equal(["new FirstService", "new NeedsFirst"], _journal.Lines);
        _project.Resolve<Lazy>();
        Assert.Equal("new Lazy", _journal.Lines[^1]);
    }

    [Fact]
    public void InitializeHooksRunOnceInBindingOrderAndMakeTheHookedOnFirstUseBindings()
    {
        _project.BindInterfacesAndSelfSingleAtStart<HookedA>();
        _project.BindInterfacesAndSelfSingleOnFirstUse<HookedB>();
        _project.BindInterfacesAndSelfSingleOnFirstUse<Lazy>();
        _project.BindSingleAtStart<HookedC>();
        _project.Build();
        // HookedB is missing here because it is bound for first use; it is made only when its hook
        // is due.
        Assert.Equal(["new HookedA", "new HookedC"], _journal.Lines);

        // Called twice on purpose: the second call must add no line to the journal.
        _project.RunInitializeHooks();
        _project.RunInitializeHooks();

        // HookedB is constructed in its turn, after HookedA has been initialized and before
        // HookedC is, so binding order holds even for a late object. Lazy has no hook and stays
        // unmade. HookedC is bound under its own class only and is still initialized.
        Assert.Equal(["new HookedA", "new HookedC", "HookedA.Initialize", "new HookedB", "HookedB.Initialize", "HookedC.Initialize"], _journal.Lines);
    }

    [Fact]
    public void EndingAChildRunsTheDisposeHooksOfItsOwnBindingsOnly()
    {
        _project.BindInterfacesAndSelfSingleAtStart<HookedA>();
        _project.Build();
        _project.RunInitializeHooks();
        var child = _project.CreateChild("Gameplay");
        child.BindInterfacesAndSelfSingleAtStart<HookedB>();
        child.BindNewPerRequest<DisposablePerRequest>();
        child.BindInterfacesAndSelfSingleOnFirstUse<DisposableNeverUsed>();
        child.BindSingleAtStart<HookedC>();
        child.Build();
        // Two objects from one per-request binding; the container has to remember both, since each
        // must be disposed with the child.
        child.Resolve<DisposablePerRequest>();
        child.Resolve<DisposablePerRequest>();
        // Drops the construction and Initialize lines so that the comparison below sees only what
        // Dispose writes.
        _journal.Lines.Clear();

        child.Dispose();

        // The order follows the bindings, not construction: HookedC was made during Build, before
        // the two per-request objects, yet is disposed after them. DisposableNeverUsed was never
        // resolved, so it is neither made nor disposed.
        Assert.Equal(["HookedB.Dispose", "DisposablePerRequest.Dispose", "DisposablePerRequest.Dispose", "HookedC.Dispose"], _journal.Lines);
        _project.Dispose();
        // HookedA belongs to the project, so its line appears only once the project itself is
        // disposed.
        Assert.Equal("HookedA.Dispose", _journal.Lines[^1]);
    }

    [Fact]
    public void AChildSeesItsParentWhileTheParentNeverSeesTheChild()
    {
        _project.BindInterfacesAndSelfSingleAtStart<FirstService>();
        _project.BindNewPerRequest<NeedsChildService>();
        _project.Build();
        var child = _project.CreateChild("Gameplay");
        child.BindInterfacesAndSelfSingleAtStart<ChildService>();
        child.BindSingleAtStart<NeedsFirst>();
        child.Build();

        // NeedsFirst is bound in the child, but its dependency is found in the parent and is the
        // parent's shared object, not a second copy.
        Assert.Same(_project.Resolve<FirstService>(), child.Resolve<NeedsFirst>().First);
        // TryResolve answers false for a missing binding where Resolve would throw.
        Assert.False(_project.TryResolve<ChildService>(out _));
        Assert.True(child.TryResolve<ChildService>(out _));
        // Asking for the container gives the context that was asked, so the child does not fall
        // through to the parent's container.
        Assert.Same(child, child.Resolve<DiContainer>());
        Assert.Same(_project, _project.Resolve<DiContainer>());
        // A parent's binding takes its dependencies from the parent, even when a child asks for it.
        var error = Assert.Throws<InjectionException>(() => child.Resolve<NeedsChildService>());
        Assert.Equal("No binding for 'ChildService', needed by 'NeedsChildService' in context 'Project'.", error.Message);
    }

    [Fact]
    public void SinglesOfTwoChildrenAreTheirOwn()
    {
        _project.Build();
        var first = _project.CreateChild();
        var second = _project.CreateChild();
        first.BindInterfacesAndSelfSingleAtStart<ChildService>();
        second.BindInterfacesAndSelfSingleAtStart<ChildService>();
        first.Build();
        second.Build();

        // The same class is bound as a single in both children; a single is shared within its
        // context, not between siblings.
        Assert.NotSame(first.Resolve<ChildService>(), second.Resolve<ChildService>());
    }

    /// <summary>
    /// Each row is a call and the full message it must give; the theory runs once per row. The
    /// message names the direct asker, not the outermost one: resolving NeedsNeedsUnrelated blames
    /// NeedsUnrelated. The cycle row follows CycleA to CycleB and back, and the chain ends with the
    /// name that repeats.
    /// </summary>
    public static TheoryData<Action<DiContainer>, string> Failures => new()
    {
        { c => c.Resolve<Unrelated>(), "No binding for 'Unrelated' in context 'Project'." },
        { c => c.Resolve<NeedsUnrelated>(), "No binding for 'Unrelated', needed by 'NeedsUnrelated' in context 'Project'." },
        { c => c.Resolve<NeedsNeedsUnrelated>(), "No binding for 'Unrelated', needed by 'NeedsUnrelated' in context 'Project'." },
        { c => c.Inject(new ConstructWithUnrelated()), "No binding for 'Unrelated', needed by 'ConstructWithUnrelated' in context 'Project'." },
        { c => c.Instantiate<NeedsUnrelated>(), "No binding for 'Unrelated', needed by 'NeedsUnrelated' in context 'Project'." },
        { c => c.Resolve<CycleA>(), "Circular dependency: CycleA -> CycleB -> CycleA." },
        { c => c.Instantiate<AbstractService>(), "'AbstractService' is abstract: bind a concrete class." },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void FailuresNameWhatIsMissingAndWhoAsked(Action<DiContainer> act, string message)
    {
        // None of these bindings is made at start, so Build succeeds and the failure comes from
        // the row's own call.
        _project.BindNewPerRequest<NeedsUnrelated>();
        _project.BindNewPerRequest<NeedsNeedsUnrelated>();
        _project.BindInterfacesAndSelfSingleOnFirstUse<CycleA>();
        _project.BindInterfacesAndSelfSingleOnFirstUse<CycleB>();
        _project.Build();

        Assert.Equal(message, Assert.Throws<InjectionException>(() => act(_project)).Message);
    }

    [Fact]
    public void AMissingBindingOfAnAtStartSingleFailsTheBuild()
    {
        _project.BindSingleAtStart<NeedsUnrelated>();

        // The at-start binding moves the same failure into Build, with the same message as a later
        // resolve would give.
        var error = Assert.Throws<InjectionException>(_project.Build);

        Assert.Equal("No binding for 'Unrelated', needed by 'NeedsUnrelated' in context 'Project'.", error.Message);
    }

    [Fact]
    public void AnExceptionOfAConstructorReachesTheCallerUnwrapped()
    {
        _project.BindNewPerRequest<Throwing>();
        _project.BindNewPerRequest<NeedsThrowing>();
        _project.Build();

        // The constructor fails one level down, while a dependency is being made. Assert.Throws
        // accepts only the exact type, so a wrapping exception, as reflection normally adds, would
        // fail here.
        Assert.Equal("broken", Assert.Throws<InvalidOperationException>(() => _project.Resolve<NeedsThrowing>()).Message);
    }

    [Fact]
    public void TheConstructorWithTheMostParametersIsUsed()
    {
        _project.BindInterfacesAndSelfSingleAtStart<FirstService>();
        _project.BindInterfacesAndSelfSingleAtStart<ChildService>();
        _project.Build();

        // TwoConstructors has no binding: Instantiate makes it directly and fills its parameters
        // from the container. Child is set only by the two-parameter constructor, which is how the
        // choice shows.
        var made = _project.Instantiate<TwoConstructors>();

        Assert.NotNull(made.First);
        Assert.NotNull(made.Child);
        // Instantiate keeps nothing, so a second call gives another object.
        Assert.NotSame(made, _project.Instantiate<TwoConstructors>());
    }

    [Fact]
    public void BindingAfterBuildIsRefused()
    {
        _project.Build();

        Assert.Throws<InvalidOperationException>(_project.BindSingleAtStart<FirstService>);
    }

    private static string Name(IService service) => service.GetType().Name;

    public sealed class Journal
    {
        public List<string> Lines { get; } = new();

        public void Write(string line) => Lines.Add(line);
    }

    public interface IService;

    public interface IFirst;

    public abstract class AbstractService : IService;

    public sealed class Unrelated;

    public class Recorded
    {
        /// <summary>
        /// GetType returns the class actually being constructed, so a HookedA logs "new HookedA"
        /// although the code sits in this base class. A null suffix adds nothing.
        /// </summary>
        protected Recorded(Journal journal, string? suffix = null)
        {
            Journal = journal;
            Label = GetType().Name + suffix;
            journal.Write("new " + Label);
        }

        protected Journal Journal { get; }

        protected string Label { get; }
    }

    public sealed class FirstService(Journal journal) : Recorded(journal), IService, IFirst;

    public sealed class SecondService : IService;

    public sealed class ThirdService : IService;

    public sealed class FourthService : IService;

    public sealed class SelfOnlyService : IService;

    public sealed class ChildService : IService;

    public sealed class ListHolder(IService[] array, IReadOnlyList<IService> list, IEnumerable<IService> sequence)
    {
        public IService[] Array { get; } = array;

        public IReadOnlyList<IService> List { get; } = list;

        public IEnumerable<IService> Sequence { get; } = sequence;
    }

    public sealed class PairOfSeconds(SecondService a, SecondService b)
    {
        public SecondService A { get; } = a;

        public SecondService B { get; } = b;
    }

    public sealed class NeedsFirst(Journal journal, FirstService first) : Recorded(journal)
    {
        public FirstService First { get; } = first;
    }

    public sealed class Lazy(Journal journal) : Recorded(journal);

    public class Hooked(Journal journal) : Recorded(journal), IInitializable, IDisposable
    {
        public void Initialize() => Journal.Write(Label + ".Initialize");

        public void Dispose() => Journal.Write(Label + ".Dispose");
    }

    public sealed class HookedA(Journal journal) : Hooked(journal);

    public sealed class HookedB(Journal journal) : Hooked(journal);

    public sealed class HookedC(Journal journal) : Hooked(journal);

    /// <summary>
    /// Inherits the construction line as well as the hooks, so making it by mistake would also show
    /// in the journal, not only disposing it.
    /// </summary>
    public sealed class DisposableNeverUsed(Journal journal) : Hooked(journal);

    /// <summary>
    /// Not derived from Recorded, so its construction leaves no line and only Dispose is logged.
    /// </summary>
    public sealed class DisposablePerRequest(Journal journal) : IDisposable
    {
        public void Dispose() => journal.Write("DisposablePerRequest.Dispose");
    }

    public sealed class NeedsChildService(ChildService child)
    {
        public ChildService Child { get; } = child;
    }

    public sealed class NeedsUnrelated(Unrelated unrelated)
    {
        public Unrelated Unrelated { get; } = unrelated;
    }

    public sealed class NeedsNeedsUnrelated(NeedsUnrelated inner)
    {
        public NeedsUnrelated Inner { get; } = inner;
    }

    /// <summary>
    /// Has no constructor parameter; its dependency comes through a private method without an
    /// attribute, which the container finds by the name Construct.
    /// </summary>
    public sealed class ConstructWithUnrelated
    {
        private void Construct(Unrelated unrelated) => GC.KeepAlive(unrelated);
    }

    public sealed class CycleA(CycleB b)
    {
        public CycleB B { get; } = b;
    }

    public sealed class CycleB(CycleA a)
    {
        public CycleA A { get; } = a;
    }

    public sealed class Throwing
    {
        public Throwing() => throw new InvalidOperationException("broken");
    }

    public sealed class NeedsThrowing(Throwing throwing)
    {
        public Throwing Throwing { get; } = throwing;
    }

    public sealed class TwoConstructors
    {
        public TwoConstructors(FirstService first) => First = first;

        public TwoConstructors(FirstService first, ChildService child)
            : this(first) => Child = child;

        public FirstService First { get; }

        public ChildService? Child { get; }
    }
}
