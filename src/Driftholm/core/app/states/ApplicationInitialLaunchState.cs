/*
 * Requests gameplay once the saved game is available. OnEnter either fires OpenGameplaySignal at
 * once or waits for GameLoadedSignal, and both routes meet in LoadStartingScene; OnExit ends the
 * wait. Construct must have run before the state is entered.
 */
using Core.Managers;
using Core.Signals.Lifecycle;
using Core.StateMachine;
using Driftholm.Platform;
using Driftholm.Platform.Signals;
using OrvaneFramework.Signals.Navigation;

namespace OrvaneFramework.StateMachine.States;

/// <summary>Opens gameplay as soon as the saved game is loaded.</summary>
public class ApplicationInitialLaunchState : State<ApplicationStateType>
{
    private ApplicationLifecycleManager _applicationLifecycleManager = null!;
    private SignalBus _signalBus = null!;
    private Log _log = null!;

    public ApplicationInitialLaunchState(IStateManager<ApplicationStateType> stateManager, ApplicationStateType stateType)
        : base(stateManager, stateType)
    {
    }

    public void Construct(ApplicationLifecycleManager applicationLifecycleManager, SignalBus signalBus, Runtime runtime)
    {
        _applicationLifecycleManager = applicationLifecycleManager;
        _signalBus = signalBus;
        _log = runtime.Log;
    }

    public override void OnEnter()
    {
        _log.Info("Entered initial launch state");
        // The flag is checked first because loading may already be over, and its signal would then
        // not arrive for a late subscriber.
        if (_applicationLifecycleManager.Initialized) LoadStartingScene();
        else _signalBus.Subscribe<GameLoadedSignal>(OnGameLoaded);
    }

    /// <summary>
    /// Exit follows both routes, including the one that never subscribed, hence the Try form.
    /// Without it, a later GameLoadedSignal would request gameplay from a state already left.
    /// </summary>
    public override void OnExit() => _signalBus.TryUnsubscribe<GameLoadedSignal>(OnGameLoaded);

    private void OnGameLoaded() => LoadStartingScene();

    private void LoadStartingScene()
    {
        _log.Info("Loading gameplay state");
        // Only asks for gameplay; the state does not switch the machine itself.
        _signalBus.Fire(new OpenGameplaySignal());
    }
}
