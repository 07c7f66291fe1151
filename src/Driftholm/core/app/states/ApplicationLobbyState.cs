using Core.Managers;
using Core.StateMachine;
using Driftholm.Platform;
using Driftholm.Platform.Signals;
using OrvaneFramework.Signals.Navigation;

namespace OrvaneFramework.StateMachine.States;

/// <summary>
/// Waits one second of game time once the lobby has loaded, then opens gameplay again. The second is not counted while
/// a scene loads: gameplay asked for in the middle of the lobby's own load would be refused, and the game would stay
/// in the lobby for good.
/// </summary>
public class ApplicationLobbyState : State<ApplicationStateType>, IUpdateableState
{
    private SignalBus _signalBus = null!;
    private Runtime _runtime = null!;
    private SceneLoadManager _sceneLoadManager = null!;
    private float _counter;

    public ApplicationLobbyState(IStateManager<ApplicationStateType> stateManager, ApplicationStateType stateType)
        : base(stateManager, stateType)
    {
    }

    public void Construct(SignalBus signalBus, Runtime runtime, SceneLoadManager sceneLoadManager)
    {
        _signalBus = signalBus;
        _runtime = runtime;
        _sceneLoadManager = sceneLoadManager;
    }

    public override void OnEnter()
    {
        _runtime.Log.Info("Entered lobby state");
        _counter = 1f;
    }

    public void OnUpdate()
    {
        if (_sceneLoadManager.IsLoadingScene) return;
        if (_counter > 0f) _counter -= _runtime.Time.DeltaTime;
        else _signalBus.Fire(new OpenGameplaySignal());
    }
}
