/*
 * Optional for a state: StateManager relays physics steps to the current state if it implements
 * this.
 */
namespace Core.StateMachine;

public interface IPhysicsUpdateableState
{
    void OnPhysicsUpdate();
}
