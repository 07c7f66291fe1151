/*
 * What a state sees of its manager: switching, and news of switches.
 */
namespace Core.StateMachine;

public interface IStateManager<T> where T : struct, Enum
{
    event Action<T> OnStateChanged;

    /// <summary>
    /// StateManager returns null here when no state is registered for the type.
    /// </summary>
    IStateBase? SwitchState(T stateType);
}
