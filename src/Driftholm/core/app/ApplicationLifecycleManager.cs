using Core.Configs;
using Core.iOS;
using Core.Managers.Analytics;
using Core.Managers.GameState;
using Core.Signals.Lifecycle;
using Driftholm.Platform;
using Driftholm.Platform.Signals;
using Driftholm.Platform.Tasks;

namespace Core.Managers;

/// <summary>Runs the start-up sequence when created, and the game load before the first frame.</summary>
public class ApplicationLifecycleManager : Component
{
    /// <summary>Target frame rate (App Settings).</summary>
    public int frameRate = 60;

    private GameSettingsManager _gameSettingsManager = null!;
    private GameStateManager _gameStateManager = null!;
    private ServicesAuthenticationManager _servicesAuthenticationManager = null!;
    private SignalBus _signalBus = null!;
    private IRequireSetup[] _servicesToSetup = [];
    private IRequireValidation[] _servicesToValidate = [];
    private StartupFailure _startupFailure = null!;

    public bool Initialized { get; private set; }

    public void Construct(
        GameSettingsManager gameSettingsManager,
        GameStateManager gameStateManager,
        ServicesAuthenticationManager servicesAuthenticationManager,
        SignalBus signalBus,
        IRequireValidation[] servicesToValidate,
        IRequireSetup[] servicesToSetup,
        StartupFailure startupFailure)
    {
        _gameSettingsManager = gameSettingsManager;
        _gameStateManager = gameStateManager;
        _servicesAuthenticationManager = servicesAuthenticationManager;
        _signalBus = signalBus;
        _servicesToValidate = servicesToValidate;
        _servicesToSetup = servicesToSetup;
        _startupFailure = startupFailure;
    }

    protected override void Awake() => Guarded(StartUp(), "configure");

    protected override void Start() => Guarded(LoadGame(), "load");

    private async Task StartUp()
    {
        var log = Runtime.Log;
        log.Info("ApplicationLifecycleManager::Awake::Begin");
        log.Info("ApplicationLifecycleManager::Awake::VexaCore::Setup::Begin");
        try
        {
            VexaCore.Setup();
            log.Info("ApplicationLifecycleManager::Awake::VexaCore::Setup::End");
        }
        catch (Exception exception)
        {
            log.Error(string.Format("ApplicationLifecycleManager::Awake::VexaCore::Setup::Crashed | {0}", exception), this);
        }

        log.Info("ApplicationLifecycleManager::Awake::Configure::Begin");
        Runtime.TargetFrameRate = frameRate;
        Runtime.Tweens.SetCapacity(800, 125);
        JsonDefaults.Install(log);
        iOSLinkerFixer.FixLinker();
        // Touch tracking needs no switch on the desktop: the mouse stands in for the primary touch.
        await _servicesAuthenticationManager.Initialize().SuppressCancellation();
        await Configuration.Load();
        await _gameSettingsManager.Load();
        foreach (var service in _servicesToSetup) service.Setup();
        log.Info("ApplicationLifecycleManager::Awake::Configure::End");
        Initialized = true;
        log.Info("ApplicationLifecycleManager::Awake::Initialized");
    }

    private async Task LoadGame()
    {
        var log = Runtime.Log;
        log.Info("ApplicationLifecycleManager::Start::WaitingForInit");
        await Runtime.Tasks.WaitUntil(() => Initialized || _startupFailure.HasFailed, DestroyCancellationToken);
        if (_startupFailure.HasFailed) return;
        log.Info("ApplicationLifecycleManager::Start::LoadState");
        if (_gameStateManager.LoadState())
        {
            foreach (var service in _servicesToValidate) service.Validate();
        }
        log.Info("ApplicationLifecycleManager::Start::LoadGame");
        _signalBus.Fire(new GameLoadedSignal());
    }

    /// <summary>A failed start-up stops with a clear error instead of waiting for ever.</summary>
    private void Guarded(Task task, string stage)
    {
        task.ContinueWith(
            t =>
            {
                if (t.IsCanceled) return;
                _startupFailure.Report(stage, t.Exception!.GetBaseException());
            },
            CancellationToken.None,
            TaskContinuationOptions.NotOnRanToCompletion,
            TaskScheduler.FromCurrentSynchronizationContext());
    }
}
