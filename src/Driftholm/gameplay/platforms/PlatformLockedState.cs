/*
 * Entering this state, the one Platform starts in, shows the locked look and deactivates the
 * platform's own object.
 */
using Core.StateMachine;

public class PlatformLockedState : PlatformBaseState
{
    public PlatformLockedState(IStateManager<PlatformStateType> stateManager, PlatformStateType stateType, Platform platform)
        : base(stateManager, stateType, platform)
    {
    }

    public override void OnEnter() => Platform.LockPlatform();
}
