/*
 * Entering this state reactivates the object that locking made inactive; Platform.OnTap opens the
 * panel only in it.
 */
using Core.StateMachine;

public class PlatformReadyToBuildState : PlatformBaseState
{
    public PlatformReadyToBuildState(IStateManager<PlatformStateType> stateManager, PlatformStateType stateType, Platform platform)
        : base(stateManager, stateType, platform)
    {
    }

    public override void OnEnter() => Platform.UnlockPlatformAsReadyToBuild();
}
