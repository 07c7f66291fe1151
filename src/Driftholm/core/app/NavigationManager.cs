using Core.Managers;
using Driftholm.Platform;
using Driftholm.Platform.Injection;
using Driftholm.Platform.Signals;
using Driftholm.Platform.Tasks;
using OrvaneFramework.Data;
using OrvaneFramework.Signals.Navigation;

namespace OrvaneFramework.Managers;

/// <summary>Answers the load signals by loading their scene.</summary>
public class NavigationManager : IInitializable, IDisposable
{
    private readonly SceneLoadManager _sceneLoadManager;
    private readonly SignalBus _signalBus;
    private readonly Runtime _runtime;
    private readonly StartupFailure _failure;

    public NavigationManager(SceneLoadManager sceneLoadManager, SignalBus signalBus, Runtime runtime, StartupFailure failure)
    {
        _sceneLoadManager = sceneLoadManager;
        _signalBus = signalBus;
        _runtime = runtime;
        _failure = failure;
    }

    public void Initialize()
    {
        _runtime.Log.Info("Initializing navigation manager");
        _signalBus.Subscribe<LoadGameplaySceneSignal>(OnLoadGameplay);
        _signalBus.Subscribe<LoadLobbySceneSignal>(OnLoadLobby);
        _signalBus.Subscribe<LoadWelcomeScreenSignal>(OnLoadWelcomeScreen);
    }

    public void Dispose()
    {
        _signalBus.TryUnsubscribe<LoadGameplaySceneSignal>(OnLoadGameplay);
        _signalBus.TryUnsubscribe<LoadLobbySceneSignal>(OnLoadLobby);
        _signalBus.TryUnsubscribe<LoadWelcomeScreenSignal>(OnLoadWelcomeScreen);
    }

    private void OnLoadGameplay() => Guarded(LoadGameplay(), Scenes.Gameplay).Forget(_runtime.Log);

    private void OnLoadLobby() => Guarded(LoadLobby(), Scenes.Lobby).Forget(_runtime.Log);

    private void OnLoadWelcomeScreen() => Guarded(_sceneLoadManager.LoadScene(Scenes.WelcomeScreen), Scenes.WelcomeScreen).Forget(_runtime.Log);

    // A scene that cannot be built (broken content) ends on the error screen with its reason, not on the splash for ever.
    private async Task Guarded(Task load, string scene)
    {
        try
        {
            await load;
        }
        catch (Exception exception)
        {
            _failure.Report("loading scene " + scene, exception);
        }
    }

    private async Task LoadGameplay()
    {
        _runtime.Log.Info("Opening gameplay scene");
        await _sceneLoadManager.LoadScene(Scenes.Gameplay);
        _runtime.Time.TimeScale = 1f;
    }

    private async Task LoadLobby()
    {
        await _sceneLoadManager.LoadScene(Scenes.Lobby);
        _runtime.Time.TimeScale = 1f;
    }
}
