/*
 * Gives the platform states the Platform they act on, so that their OnEnter can call its methods.
 */
using Core.StateMachine;

public abstract class PlatformBaseState : State<PlatformStateType>
{
    protected PlatformBaseState(IStateManager<PlatformStateType> stateManager, PlatformStateType stateType, Platform platform)
        : base(stateManager, stateType)
    {
        Platform = platform;
    }

    public Platform Platform { get; }
}
