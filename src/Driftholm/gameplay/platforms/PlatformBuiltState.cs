/*
 * Entering this state runs the platform's visual unlock and machine build, which Platform.Unlock
 * also calls without switching state.
 */
using Core.StateMachine;

public class PlatformBuiltState : PlatformBaseState
{
    public PlatformBuiltState(IStateManager<PlatformStateType> stateManager, PlatformStateType stateType, Platform platform)
        : base(stateManager, stateType, platform)
    {
    }

    public override void OnEnter()
    {
        Platform.UnlockPlatform();
        Platform.UnlockMachine();
    }
}
