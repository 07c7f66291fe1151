/*
 * Runs a state machine over an enum, with one registered state per value. Initialize hooks the
 * manager to the StateMachineUpdater, registers the states and may enter the first. From then on
 * SwitchState moves between states, while frames and physics steps reach the current state if it
 * implements the matching interface. Dispose unhooks the manager again.
 */
namespace Core.StateMachine;

/// <summary>Disposable, so that a scene context ending its per-request managers stops their relays with the scene.</summary>
public abstract class StateManager<T> : IStateManager<T>, IDisposable where T : struct, Enum
{
    private readonly Dictionary<T, State<T>> _states = new();
    private readonly StateMachineUpdater _stateMachineUpdater;
    private readonly Action _onUpdateState;
    private readonly Action _onPhysicsUpdate;

    protected StateManager(StateMachineUpdater stateMachineUpdater)
    {
        _stateMachineUpdater = stateMachineUpdater;
        // One delegate each, so that removal matches what was added and relaying allocates nothing.
        _onUpdateState = OnUpdateState;
        _onPhysicsUpdate = OnPhysicsUpdate;
    }

    public virtual event Action<T>? OnStateChanged;

    public State<T>? CurrentState { get; private set; }

    public bool Log { get; set; }

    /// <summary>
    /// Null until a second state is entered, as the first switch has nothing to leave.
    /// </summary>
    public State<T>? PreviousState { get; private set; }

    /// <summary>
    /// Set before the old state's OnExit, which can thus read where the machine is going. It keeps
    /// its value afterwards, so it then equals the state entered.
    /// </summary>
    public State<T>? NextState { get; private set; }

    public State<T>[] States { get; private set; } = [];

    /// <summary>
    /// Null when the updater has no GameObject; messages are then dropped.
    /// </summary>
    private Driftholm.Platform.Log? Logger => _stateMachineUpdater.GameObject?.Runtime.Log;

    /// <summary>
    /// Call Dispose before calling this again: each call adds the relays anew, and two sets would
    /// update the state twice a frame.
    /// </summary>
    public void Initialize(State<T>[] statesArray, T initialState, bool switchState)
    {
        States = statesArray;
        _stateMachineUpdater.OnUpdate += _onUpdateState;
        _stateMachineUpdater.OnPhysicsUpdate += _onPhysicsUpdate;
        _states.Clear();
        foreach (var state in statesArray) RegisterState(state);
        // Comes after the loop, so the first state's OnEnter can already switch to any other
        // registered state.
        if (switchState) SwitchState(initialState);
    }

    /// <summary>
    /// Forgets the current state without calling its OnExit. Calling it twice does no harm, since
    /// removing an absent handler has no effect.
    /// </summary>
    public void Dispose()
    {
        _stateMachineUpdater.OnUpdate -= _onUpdateState;
        _stateMachineUpdater.OnPhysicsUpdate -= _onPhysicsUpdate;
        CurrentState = null;
    }

    /// <summary>
    /// The first state of a type wins: a later one is neither stored nor initialized, and is
    /// reported only when Log is on.
    /// </summary>
    public void RegisterState(State<T> newState)
    {
        if (!_states.ContainsKey(newState.StateType))
        {
            newState.Initialize();
            _states.Add(newState.StateType, newState);
            return;
        }
        if (Log) Logger?.Error("[StatesManager] There is already " + newState.StateType + " state type in dictionary.");
    }

    /// <summary>
    /// Leaves the current state, enters the target, then raises OnStateChanged. If A is current and
    /// B's OnEnter switches to C, the inner call raises the event with C, and the outer call then
    /// raises it with C again and returns C. PreviousState is then B.
    /// </summary>
    public virtual IStateBase? SwitchState(T stateType)
    {
        if (!_states.TryGetValue(stateType, out var target))
        {
            if (Log) Logger?.Error(string.Format("[StatesManager] There is no ({0}) state in dictionary.", stateType));
            return null;
        }

        NextState = target;
        if (CurrentState is not null)
        {
            // Asking for the running state returns it with no exit, entry or event.
            if (CurrentState.IsTypeOf(stateType))
            {
                if (Log) Logger?.Info(string.Format("[StateManager] State {0} is already running", stateType));
                return NextState;
            }
            CurrentState.OnExit();
        }

        if (Log) Logger?.Info(string.Format("[StateManager] State {0} is now active", stateType));
        PreviousState = CurrentState;
        CurrentState = target;
        target.OnEnter();
        // Read after OnEnter: a state that switches on at once is reported as the final state.
        if (OnStateChanged is { } handlers && CurrentState is not null) handlers(CurrentState.StateType);
        // Null if OnEnter or a handler disposed the manager.
        return CurrentState;
    }

    /// <summary>
    /// With no current state the type test fails, so frames before the first switch or after
    /// Dispose do nothing.
    /// </summary>
    public void OnUpdateState()
    {
        if (CurrentState is IUpdateableState updateable) updateable.OnUpdate();
    }

    public void OnPhysicsUpdate()
    {
        if (CurrentState is IPhysicsUpdateableState physics) physics.OnPhysicsUpdate();
    }
}
