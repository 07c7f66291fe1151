using Core.StateMachine;
using Driftholm.Platform;
using Driftholm.Platform.Injection;
using Driftholm.Platform.Signals;
using OrvaneFramework.Signals.Navigation;
using OrvaneFramework.StateMachine;
using OrvaneFramework.StateMachine.States;

namespace OrvaneFramework;

/// <summary>Owns the application state machine: open signals switch the state, then ask for the scene.</summary>
public class ApplicationManager : Component
{
    /// <summary>The current application state's name, for inspection.</summary>
    public string currentState = "";

    private StateMachineRunner<ApplicationStateMachine, ApplicationStateType> _applicationStateMachineRunner = null!;
    private ApplicationStateMachine _applicationStateMachine = null!;
    private DiContainer _diContainer = null!;
    private SignalBus _signalBus = null!;

    public void Construct(ApplicationStateMachine applicationStateMachine, DiContainer diContainer, SignalBus signalBus)
    {
        _applicationStateMachine = applicationStateMachine;
        _diContainer = diContainer;
        _signalBus = signalBus;
    }

    protected override void Awake()
    {
        _signalBus.Subscribe<OpenGameplaySignal>(OnOpenGameplay);
        _signalBus.Subscribe<OpenLobbySignal>(OnOpenLobby);
        _signalBus.Subscribe<OpenWelcomeScreenSignal>(OnOpenWelcomeScreen);

        _applicationStateMachineRunner = new StateMachineRunner<ApplicationStateMachine, ApplicationStateType>(_applicationStateMachine, _diContainer);
        _applicationStateMachineRunner.StateManager.OnStateChanged += OnApplicationStateChanged;
        var manager = _applicationStateMachineRunner.StateManager;
        State<ApplicationStateType>[] states =
        [
            new ApplicationLobbyState(manager, ApplicationStateType.Lobby),
            new ApplicationGameplayState(manager, ApplicationStateType.Gameplay),
            new ApplicationWelcomeScreenState(manager, ApplicationStateType.WelcomeScreen),
            new ApplicationInitialLaunchState(manager, ApplicationStateType.InitialLaunch),
        ];
        _applicationStateMachineRunner.Initialize(states, ApplicationStateType.InitialLaunch, true);
    }

    protected override void OnDestroy()
    {
        _signalBus.TryUnsubscribe<OpenGameplaySignal>(OnOpenGameplay);
        _signalBus.TryUnsubscribe<OpenLobbySignal>(OnOpenLobby);
        _signalBus.TryUnsubscribe<OpenWelcomeScreenSignal>(OnOpenWelcomeScreen);
        _applicationStateMachineRunner.StateManager.OnStateChanged -= OnApplicationStateChanged;
        _applicationStateMachineRunner.Dispose();
    }

    private void OnOpenGameplay()
    {
        _applicationStateMachine.SwitchState(ApplicationStateType.Gameplay);
        _signalBus.Fire(new LoadGameplaySceneSignal());
    }

    private void OnOpenLobby()
    {
        _applicationStateMachine.SwitchState(ApplicationStateType.Lobby);
        _signalBus.Fire(new LoadLobbySceneSignal());
    }

    private void OnOpenWelcomeScreen()
    {
        _applicationStateMachine.SwitchState(ApplicationStateType.WelcomeScreen);
        _signalBus.Fire(new LoadWelcomeScreenSignal());
    }

    private void OnApplicationStateChanged(ApplicationStateType state)
    {
        currentState = state.ToString();
        Runtime.Log.Info(string.Format("State changed: {0}", state));
    }
}
