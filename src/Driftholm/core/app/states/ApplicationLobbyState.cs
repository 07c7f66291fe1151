using Core.StateMachine;
using Driftholm.Platform;
using Driftholm.Platform.Signals;
using OrvaneFramework.Signals.Navigation;

namespace OrvaneFramework.StateMachine.States;

/// <summary>Waits one second of game time, then opens gameplay again.</summary>
public class ApplicationLobbyState : State<ApplicationStateType>, IUpdateableState
{
    private SignalBus _signalBus = null!;
    private Runtime _runtime = null!;
    private float _counter;

    public ApplicationLobbyState(IStateManager<ApplicationStateType> stateManager, ApplicationStateType stateType)
        : base(stateManager, stateType)
    {
    }

    public void Construct(SignalBus signalBus, Runtime runtime)
    {
        _signalBus = signalBus;
        _runtime = runtime;
    }

    public override void OnEnter()
    {
        _runtime.Log.Info("Entered lobby state");
        _counter = 1f;
    }

    public void OnUpdate()
    {
        if (_counter > 0f) _counter -= _runtime.Time.DeltaTime;
        else _signalBus.Fire(new OpenGameplaySignal());
    }
}
