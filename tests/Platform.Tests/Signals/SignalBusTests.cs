/*
 * Checks how the signal bus calls, adds and removes subscribers, and how it reports misuse. The
 * constructor declares Ping and Pong, which has to happen before they are used, and leaves
 * Undeclared out for the error cases. Handlers append to _calls, so the tests can compare both who
 * was called and in what order; the allocation test uses counters instead, since adding strings
 * would allocate.
 */
using Driftholm.Platform.Signals;

namespace Driftholm.Platform.Tests.Signals;

public sealed class SignalBusTests
{
    private readonly SignalBus _bus = new();
    private readonly List<string> _calls = new();

    public SignalBusTests()
    {
        _bus.DeclareSignal<Ping>();
        _bus.DeclareSignal<Pong>();
    }

    [Fact]
    public void FireReachesEverySubscriberInSubscriptionOrderWithOrWithoutThePayload()
    {
        _bus.Subscribe<Ping>(p => _calls.Add("first " + p.Value));
        // Handlers with and without the payload share one order, so this one runs between the two
        // that take the Ping.
        _bus.Subscribe<Ping>(() => _calls.Add("second"));
        _bus.Subscribe<Ping>(p => _calls.Add("third " + p.Value));
        _bus.Subscribe<Pong>(() => _calls.Add("pong"));

        _bus.Fire(new Ping(7));
        _bus.Fire<Pong>();

        Assert.Equal(["first 7", "second", "third 7", "pong"], _calls);
    }

    [Fact]
    public void AFireWorksFromTheSubscribersAsTheyWereWhenItBegan()
    {
        Action? later = null;
        Action added = () => _calls.Add("added");
        // Assigned null first so that the lambda can refer to its own variable; by the time it
        // runs, the variable holds the delegate to remove.
        Action leaver = null!;
        leaver = () =>
        {
            _calls.Add("leaver");
            _bus.Unsubscribe<Ping>(leaver);
            // A subscriber removed before its turn is skipped even in the fire under way, whereas
            // one added during a fire has to wait for the next. That is why the first fire shows
            // neither "later" nor "added".
            _bus.Unsubscribe<Ping>(later!);
            _bus.Subscribe<Ping>(added);
        };
        later = () => _calls.Add("later");
        _bus.Subscribe<Ping>(() => _calls.Add("before"));
        _bus.Subscribe<Ping>(leaver);
        _bus.Subscribe<Ping>(() => _calls.Add("after"));
        _bus.Subscribe<Ping>(later);

        _bus.Fire(new Ping(1));
        Assert.Equal(["before", "leaver", "after"], _calls);

        _calls.Clear();
        _bus.Fire(new Ping(2));
        Assert.Equal(["before", "after", "added"], _calls);
    }

    [Fact]
    public void RemovalTakesTheSameTargetAndMethodAndTryIsSilentWhenAbsent()
    {
        var listener = new Listener(_calls);
        _bus.Subscribe<Ping>(listener.OnPing);
        _bus.Subscribe<Ping>(listener.OnAny);

        // Each mention of listener.OnPing makes a new delegate, so removal has to match by target
        // and method, not by reference.
        _bus.Unsubscribe<Ping>(listener.OnPing);
        _bus.TryUnsubscribe<Ping>(listener.OnAny);
        _bus.TryUnsubscribe<Ping>(listener.OnAny);
        // The method is the same but the target is another listener, so nothing matches and the
        // call does nothing.
        _bus.TryUnsubscribe<Ping>(new Listener(_calls).OnPing);
        _bus.Fire(new Ping(3));

        Assert.Empty(_calls);
        var error = Assert.Throws<InvalidOperationException>(() => _bus.Unsubscribe<Ping>(listener.OnPing));
        Assert.Contains(typeof(Ping).FullName!, error.Message, StringComparison.Ordinal);
        Assert.Throws<InvalidOperationException>(() => _bus.Unsubscribe<Ping>(listener.OnAny));
    }

    /// <summary>
    /// Each entry is one way of using a signal that was never declared; even TryUnsubscribe, silent
    /// about a missing subscriber, must throw here. The text is a label that appears in the message
    /// if the IsDeclared check fails.
    /// </summary>
    public static TheoryData<string, Action<SignalBus>> UndeclaredUses => new()
    {
        { "fire", b => b.Fire(new Undeclared()) },
        { "fire new", b => b.Fire<Undeclared>() },
        { "subscribe with payload", b => b.Subscribe<Undeclared>(_ => { }) },
        { "subscribe", b => b.Subscribe<Undeclared>(() => { }) },
        { "unsubscribe", b => b.Unsubscribe<Undeclared>(() => { }) },
        { "try unsubscribe", b => b.TryUnsubscribe<Undeclared>(() => { }) },
    };

    [Theory]
    [MemberData(nameof(UndeclaredUses))]
    public void UsingAnUndeclaredSignalIsAnErrorNamingIt(string use, Action<SignalBus> act)
    {
        var error = Assert.Throws<InvalidOperationException>(() => act(_bus));

        Assert.Equal($"Signal '{typeof(Undeclared).FullName}' is not declared on the signal bus.", error.Message);
        Assert.False(_bus.IsDeclared<Undeclared>(), use);
        Assert.True(_bus.IsDeclared<Ping>());
    }

    [Fact]
    public void AHandlersExceptionGoesToTheFirerAndStopsThatFire()
    {
        var failure = new InvalidOperationException("handler failed");
        _bus.Subscribe<Ping>(() => throw failure);
        _bus.Subscribe<Ping>(() => _calls.Add("later"));

        // The very same exception object comes out of Fire, not a wrapper, and the second handler
        // never runs.
        Assert.Same(failure, Assert.Throws<InvalidOperationException>(() => _bus.Fire(new Ping(0))));
        Assert.Empty(_calls);
    }

    [Fact]
    public void FiringAllocatesNothing()
    {
        var listener = new Listener(_calls);
        // One handler without the payload and one with it, so both kinds of call are measured.
        _bus.Subscribe<Pong>(listener.Tick);
        _bus.Subscribe<Pong>(listener.Count);
        var signal = new Pong();
        // A first fire outside the measurement keeps one-time costs out of it, and is why the
        // counters end at 1001. The signal is reused so that creating it does not count either.
        _bus.Fire(signal);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++) _bus.Fire(signal);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(1001, listener.Pongs);
        Assert.Equal(1001, listener.Ticks);
    }

    public sealed class Ping(int value)
    {
        public int Value { get; } = value;
    }

    public sealed class Pong;

    public sealed class Undeclared;

    public sealed class Listener(List<string> calls)
    {
        public int Pongs { get; private set; }

        public int Ticks { get; private set; }

        public void OnPing(Ping ping) => calls.Add("ping " + ping.Value);

        public void OnAny() => calls.Add("any");

        public void Count(Pong pong) => Pongs++;

        public void Tick() => Ticks++;
    }
}
