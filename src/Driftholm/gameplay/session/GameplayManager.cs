/*
 * Builds the session's state machine in Start and ties its life to this component. The states
 * share one SharedData, except Exit, which takes none, and the machine begins in Playing. State
 * switches come back through OnStateChanged, where reaching Exit is turned into the signal that
 * opens the lobby. Construct must run before Start, because the runner, the signal and the music
 * depend on what it stores.
 */
using Core.Managers.Audio;
using Core.StateMachine;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Injection;
using Driftholm.Platform.Signals;
using OrvaneFramework.Signals.Navigation;

/// <summary>The root of the gameplay session: starts it in Playing with the town's music, and opens the lobby when it exits.</summary>
public class GameplayManager : Component
{
    /// <summary>The scene's camera.</summary>
    public Camera? _camera;

    private StateMachineRunner<SessionStateManager, SessionStateType>? _stateRunner;
    private SharedData _sharedData = null!;
    private SessionStateManager _sessionStateManager = null!;
    private DiContainer _diContainer = null!;
    private SignalBus _signalBus = null!;
    private AudioManager _audioManager = null!;
    private Action<SessionStateType>? _onStateChanged;

    public Camera? camera => _camera;

    public void Construct(SessionStateManager sessionStateManager, DiContainer diContainer, SignalBus signalBus, AudioManager audioManager)
    {
        _sessionStateManager = sessionStateManager;
        _diContainer = diContainer;
        _signalBus = signalBus;
        _audioManager = audioManager;
    }

    protected override void Start() => InitializeGameplay();

    protected override void OnDestroy()
    {
        // Null when the component is destroyed before Start ran; there is nothing to undo then.
        if (_stateRunner is null) return;
        // Unhooked before disposal, so a switch raised while the runner shuts down cannot open the
        // lobby.
        _stateRunner.StateManager.OnStateChanged -= _onStateChanged;
        _stateRunner.Dispose();
    }

    private void InitializeGameplay()
    {
        _sharedData = new SharedData();
        _stateRunner = new StateMachineRunner<SessionStateManager, SessionStateType>(_sessionStateManager, _diContainer);
        var manager = _stateRunner.StateManager;
        _onStateChanged = OnStateChanged;
        // Subscribed before Initialize, so switches made while the machine starts are heard too.
        manager.OnStateChanged += _onStateChanged;
        // Kept in a local because the quit service is set on it before it joins the state list.
        var playing = new SessionDefendingState(manager, SessionStateType.Playing, _sharedData);
        // Optional: a platform without an exit of its own.
        if (_diContainer.TryResolve<IApplicationQuit>(out var quit)) playing.ApplicationQuit = quit;
        State<SessionStateType>[] states =
        [
            new SessionDescriptionState(manager, SessionStateType.Description, _sharedData),
            playing,
            new SessionWinState(manager, SessionStateType.Win, _sharedData),
            new SessionLoseState(manager, SessionStateType.Lose, _sharedData),
            new SessionRestartState(manager, SessionStateType.Restart, _sharedData),
            new SessionExitState(manager, SessionStateType.Exit),
        ];
        _stateRunner.Initialize(states, SessionStateType.Playing, true);
        _audioManager.StartPlayingBackgroundMusic(AudioLibraryData.Background.RelaxingPianoMusic);
    }

    private void OnStateChanged(SessionStateType stateType)
    {
        if (stateType == SessionStateType.Exit) _signalBus.Fire(new OpenLobbySignal());
    }
}
