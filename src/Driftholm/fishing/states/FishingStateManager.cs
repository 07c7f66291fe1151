/*
 * Binds the generic state manager to the fishing states' key type.
 */
using Core.StateMachine;

public class FishingStateManager : StateManager<FishingStateType>
{
    public FishingStateManager(StateMachineUpdater stateMachineUpdater)
        : base(stateMachineUpdater)
    {
    }
}
