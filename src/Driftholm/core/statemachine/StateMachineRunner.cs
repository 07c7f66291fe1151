/*
 * Joins a state manager to the container that injects its states. Start makes the runner, builds
 * the states over the manager and passes them to Initialize, which injects them and then
 * initializes the manager. Dispose ends the manager's relays.
 */
using Driftholm.Platform.Injection;

namespace Core.StateMachine;

/// <summary>Injects an owner's states, then starts its manager.</summary>
public class StateMachineRunner<T, U> where T : StateManager<U> where U : struct, Enum
{
    private readonly DiContainer _diContainer;

    public StateMachineRunner(T stateManager, DiContainer diContainer)
    {
        StateManager = stateManager;
        _diContainer = diContainer;
    }

    public T StateManager { get; }

    /// <summary>The runner of one owner: its states, made over the owner's manager, are injected and the manager started.</summary>
    public static StateMachineRunner<T, U> Start(T stateManager, DiContainer diContainer, Func<T, State<U>[]> states, U initialState, bool switchState)
    {
        var runner = new StateMachineRunner<T, U>(stateManager, diContainer);
        runner.Initialize(states(stateManager), initialState, switchState);
        return runner;
    }

    /// <summary>
    /// Start has already run Initialize when its caller gets the runner, so setting this then
    /// affects just the dispose message.
    /// </summary>
    public bool Log { get; set; }

    public void Initialize(State<U>[] initializedStates, U initialState, bool switchState)
    {
        if (Log) _diContainer.Runtime.Log.Info("Initializing state runner");
        // Injection comes first because the manager calls each state's Initialize, and perhaps
        // OnEnter, which may need the injected members.
        foreach (var state in initializedStates) _diContainer.Inject(state);
        StateManager.Initialize(initializedStates, initialState, switchState);
    }

    public void Dispose()
    {
        if (Log) _diContainer.Runtime.Log.Info("Disposing state runner");
        StateManager.Dispose();
    }
}
