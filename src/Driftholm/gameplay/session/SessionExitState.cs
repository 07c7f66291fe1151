using Core.StateMachine;
using Driftholm.Platform.Signals;

/// <summary>The end of the session; the gameplay manager hears the switch and opens the lobby.</summary>
public class SessionExitState : State<SessionStateType>
{
    private SignalBus _signalBus = null!;

    public SessionExitState(IStateManager<SessionStateType> stateManager, SessionStateType stateType)
        : base(stateManager, stateType)
    {
    }

    public SignalBus SignalBus => _signalBus;

    public void Construct(SignalBus signalBus) => _signalBus = signalBus;
}
