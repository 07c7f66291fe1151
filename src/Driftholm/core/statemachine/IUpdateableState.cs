/*
 * Optional for a state: StateManager relays frames to the current state if it implements this.
 */
namespace Core.StateMachine;

public interface IUpdateableState
{
    void OnUpdate();
}
