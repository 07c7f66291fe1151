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

    public NavigationManager(SceneLoadManager sceneLoadManager, SignalBus signalBus, Runtime runtime)
    {
        _sceneLoadManager = sceneLoadManager;
        _signalBus = signalBus;
        _runtime = runtime;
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

    private void OnLoadGameplay() => LoadGameplay().Forget(_runtime.Log);

    private void OnLoadLobby() => LoadLobby().Forget(_runtime.Log);

    private void OnLoadWelcomeScreen() => _sceneLoadManager.LoadScene(Scenes.WelcomeScreen).Forget(_runtime.Log);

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
