/*
 * Logs entry into the welcome state and does nothing else; Construct must run before OnEnter,
 * which uses the log it stores.
 */
using Core.StateMachine;
using Driftholm.Platform;

namespace OrvaneFramework.StateMachine.States;

public class ApplicationWelcomeScreenState : State<ApplicationStateType>
{
    private Log _log = null!;

    public ApplicationWelcomeScreenState(IStateManager<ApplicationStateType> stateManager, ApplicationStateType stateType)
        : base(stateManager, stateType)
    {
    }

    public void Construct(Runtime runtime) => _log = runtime.Log;

    public override void OnEnter() => _log.Info("Entered welcome state");
}
