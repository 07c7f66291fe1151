/*
 * Checks StateManager with a small door machine. Each state writes its callbacks to one journal,
 * and the manager's OnStateChanged event writes there too, so a single list shows the exact order
 * across both. Initialize registers the states and may enter the first, SwitchState moves between
 * them, and stepping the runtime drives the updater that relays updates to the current state.
 * xUnit creates the class anew for each test, so the journal and the manager start fresh.
 */
using Core.StateMachine;
using Driftholm.Platform;

namespace Driftholm.Tests.Core.StateMachine;

public class StateManagerTests
{
    public enum Door
    {
        Closed,
        Open,
        Locked,
        /// <summary>
        /// No test registers this value, which lets it serve as the unknown state.
        /// </summary>
        Broken,
    }

    private sealed class DoorManager(StateMachineUpdater updater) : StateManager<Door>(updater);

    private sealed class DoorState(IStateManager<Door> manager, Door type, List<string> journal) : State<Door>(manager, type), IUpdateableState, IPhysicsUpdateableState
    {
        public Door? PassOnTo { get; set; }

        public override void Initialize() => journal.Add($"init {StateType}");

        public override void OnEnter()
        {
            journal.Add($"enter {StateType}");
            // Switches again while the outer SwitchState call is still running, which produces the
            // nested order tested below.
            if (PassOnTo is { } next) StateManager.SwitchState(next);
        }

        public override void OnExit() => journal.Add($"exit {StateType}");

        public void OnUpdate() => journal.Add($"update {StateType}");

        public void OnPhysicsUpdate() => journal.Add($"physics {StateType}");
    }

    private readonly Runtime _runtime = new();
    private readonly List<string> _journal = new();
    private readonly DoorManager _manager;

    public StateManagerTests()
    {
        var updater = new GameObject(_runtime, "updater").AddComponent<StateMachineUpdater>();
        _manager = new DoorManager(updater);
        // Subscribed before Initialize runs, so the change to the initial state is recorded as
        // well.
        _manager.OnStateChanged += s => _journal.Add($"changed {s}");
    }

    /// <summary>
    /// ToArray creates the states once, so a test can change one by index and still register the
    /// same instance.
    /// </summary>
    private DoorState[] States(params Door[] types) => types.Select(t => new DoorState(_manager, t, _journal)).ToArray();

    [Fact]
    public void Switch_to_the_running_state_does_nothing_and_first_switch_exits_nothing()
    {
        _manager.Initialize(States(Door.Closed, Door.Open), Door.Closed, switchState: true);
        // All states are initialised before the first is entered. No exit appears, as there was no
        // state to leave.
        Assert.Equal(["init Closed", "init Open", "enter Closed", "changed Closed"], _journal);
        Assert.Null(_manager.PreviousState);

        _journal.Clear();
        var result = _manager.SwitchState(Door.Closed);
        Assert.Empty(_journal);
        // The call still returns the running state, so a caller cannot take the result as a sign
        // that a switch took place.
        Assert.Same(_manager.CurrentState, result);
        Assert.Same(result, _manager.NextState);

        _manager.SwitchState(Door.Open);
        Assert.Equal(["exit Closed", "enter Open", "changed Open"], _journal);
        Assert.Equal(Door.Closed, _manager.PreviousState!.StateType);
    }

    [Fact]
    public void A_state_that_passes_straight_on_is_reported_as_the_final_state_twice()
    {
        var states = States(Door.Closed, Door.Open, Door.Locked);
        states[1].PassOnTo = Door.Locked;
        _manager.Initialize(states, Door.Closed, switchState: true);
        _journal.Clear();

        var result = _manager.SwitchState(Door.Open);

        // Open passes on inside its own OnEnter, so the inner switch finishes first and reports
        // Locked. The outer call then resumes and reports the current state, which by now is
        // Locked too; "changed Open" never appears.
        Assert.Equal(["exit Closed", "enter Open", "exit Open", "enter Locked", "changed Locked", "changed Locked"], _journal);
        Assert.Equal(Door.Locked, ((State<Door>)result!).StateType);
    }

    [Fact]
    public void Unregistered_and_duplicate_states_change_nothing()
    {
        var states = States(Door.Closed, Door.Open);
        var duplicate = new DoorState(_manager, Door.Closed, _journal);
        _manager.Initialize([.. states, duplicate], Door.Closed, switchState: true);
        // Counts only entries equal to "init Closed": one means that the duplicate was not
        // initialised, whatever else the journal holds.
        Assert.Single(_journal, "init Closed");

        _journal.Clear();
        Assert.Null(_manager.SwitchState(Door.Broken));
        Assert.Empty(_journal);
        Assert.Equal(Door.Closed, _manager.CurrentState!.StateType);
        // The failed request leaves NextState on the first Closed instance, and not on null or the
        // duplicate.
        Assert.Same(states[0], _manager.NextState);
    }

    [Fact]
    public void Relays_call_only_the_current_state_until_disposed()
    {
        _manager.Initialize(States(Door.Closed, Door.Open), Door.Closed, switchState: false);
        _runtime.Step(0.02f);
        // With switchState false the states are initialised but none is current, so the step has
        // no state to relay to.
        Assert.Equal(["init Closed", "init Open"], _journal);

        _manager.SwitchState(Door.Open);
        _journal.Clear();
        _runtime.Step(0.02f);
        // Within one step the physics relay runs before the update relay, and Closed gets neither
        // call.
        Assert.Equal(["physics Open", "update Open"], _journal);

        _manager.Dispose();
        _journal.Clear();
        _runtime.Step(0.02f);
        Assert.Empty(_journal);
        Assert.Null(_manager.CurrentState);

        _manager.SwitchState(Door.Closed);
        // Dispose cleared the current state without forgetting the registered ones: a later switch
        // still works, reports the change, and has nothing to exit.
        Assert.Equal(["enter Closed", "changed Closed"], _journal);
    }
}
