using Driftholm.Platform;
using Driftholm.Platform.Injection;
using Driftholm.Platform.Scenes;

namespace Core.Managers;

/// <summary>Loads one scene at a time in place of the one it loaded before; the first scene stays.</summary>
public class SceneLoadManager : Component
{
    private string _currentlyLoadedScene = "";
    private bool _isLoadingScene;
    private SceneLoader _sceneLoader = null!;
    private DiContainer _projectContext = null!;

    public event Action? OnSceneLoadStarted;

    public event Action<float>? OnSceneLoadProgressUpdated;

    public event Action? OnSceneLoadFinished;

    public bool IsLoadingScene => _isLoadingScene;

    public void Construct(SceneLoader sceneLoader, DiContainer projectContext)
    {
        _sceneLoader = sceneLoader;
        _projectContext = projectContext;
    }

    public async Task LoadScene(string scene)
    {
        var log = Runtime.Log;
        if (_isLoadingScene)
        {
            log.Warning("Scene loading in progress");
            return;
        }
        if (scene == _currentlyLoadedScene)
        {
            log.Warning("Scene " + scene + " already loaded");
            return;
        }

        log.Info("SceneLoadManager::Loading::" + scene);
        _isLoadingScene = true;
        try
        {
            OnSceneLoadStarted?.Invoke();
            if (_currentlyLoadedScene != "")
            {
                await _sceneLoader.UnloadSceneAsync(_currentlyLoadedScene);
                _currentlyLoadedScene = "";
            }

            log.Info("Starting loading scene " + scene);
            var operation = _sceneLoader.LoadSceneAsync(scene, _projectContext);
            log.Info("Disable scene activation");
            operation.AllowSceneActivation = false;
            log.Info("Disabled allow scene activation");

            float progress;
            do
            {
                progress = operation.Progress;
                OnSceneLoadProgressUpdated?.Invoke(Math.Clamp(progress / 0.9f, 0f, 1f));
                log.Info(string.Format("Scene load progress original:{0} scoped:{1}%", operation.Progress, progress / 0.9f));
                if (operation.Progress >= 0.9f || operation.IsDone) break;
                await Runtime.Tasks.NextFrame();
            }
            while (true);

            log.Info("Enable scene activation");
            operation.AllowSceneActivation = true;
            log.Info("Enabled scene activation");
            log.Info("Scene load await");
            log.Info(operation.ToString());
            log.Info(operation.AllowSceneActivation.ToString());
            log.Info(operation.Priority.ToString(System.Globalization.CultureInfo.InvariantCulture));
            log.Info(operation.IsDone.ToString());
            await operation.Task;

            log.Info("Scene load awaited");
            OnSceneLoadProgressUpdated?.Invoke(1f);
            OnSceneLoadFinished?.Invoke();
            _currentlyLoadedScene = scene;
            log.Info("Loaded scene " + scene);
        }
        finally
        {
            // A failed load must not lock navigation for good; the error still reaches the caller.
            _isLoadingScene = false;
        }
    }
}
