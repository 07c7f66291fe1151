/*
 * Logs entry into the gameplay state and does nothing else; Construct must run before OnEnter,
 * which uses the log it stores.
 */
using Core.StateMachine;
using Driftholm.Platform;

namespace OrvaneFramework.StateMachine.States;

public class ApplicationGameplayState : State<ApplicationStateType>
{
    private Log _log = null!;

    public ApplicationGameplayState(IStateManager<ApplicationStateType> stateManager, ApplicationStateType stateType)
        : base(stateManager, stateType)
    {
    }

    public void Construct(Runtime runtime) => _log = runtime.Log;

    public override void OnEnter() => _log.Info("Entered gameplay state");
}
