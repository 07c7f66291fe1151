/*
 * Gives the fishing states their shared FishingMinigames, through which they reach the controls,
 * mini-game and fisherman.
 */
using Core.StateMachine;

public abstract class FishingBaseState : State<FishingStateType>
{
    public FishingMinigames Manager;

    protected FishingBaseState(IStateManager<FishingStateType> stateManager, FishingStateType stateType, FishingMinigames manager)
        : base(stateManager, stateType)
    {
        Manager = manager;
    }
}
