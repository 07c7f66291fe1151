/*
 * Marker without members, letting SwitchState return a state without naming its enum.
 */
namespace Core.StateMachine;

public interface IStateBase
{
}
