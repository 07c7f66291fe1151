/*
 * Ties a state to one enum value and to its manager, with empty hooks for subclasses to override.
 */
namespace Core.StateMachine;

public abstract class State<T> : IStateBase where T : struct, Enum
{
    protected State(IStateManager<T> stateManager, T stateType)
    {
        StateManager = stateManager;
        StateType = stateType;
    }

    public T StateType { get; }

    public IStateManager<T> StateManager { get; }

    /// <summary>
    /// Run by StateManager when it registers the state, before the state can be entered.
    /// </summary>
    public virtual void Initialize()
    {
    }

    public virtual void OnEnter()
    {
    }

    public virtual void OnExit()
    {
    }

    public T GetStateType() => StateType;

    public bool IsTypeOf(T stateType) => EqualityComparer<T>.Default.Equals(StateType, stateType);
}
