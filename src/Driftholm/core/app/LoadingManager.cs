using Core.Managers;
using Driftholm.Platform;
using OrvaneFramework.Controllers.Main;

namespace OrvaneFramework.Managers;

/// <summary>Shows the loading overlay while a scene loads.</summary>
public class LoadingManager : Component
{
    public LoadingOverlayController? loadingOverlayController;

    private SceneLoadManager _sceneLoadManager = null!;

    public void Construct(SceneLoadManager sceneLoadManager) => _sceneLoadManager = sceneLoadManager;

    protected override void Awake()
    {
        _sceneLoadManager.OnSceneLoadStarted += OnSceneLoadStarted;
        _sceneLoadManager.OnSceneLoadProgressUpdated += OnSceneLoadProgressUpdated;
        _sceneLoadManager.OnSceneLoadFinished += OnSceneLoadFinished;
        loadingOverlayController?.Show();
    }

    protected override void OnDestroy()
    {
        _sceneLoadManager.OnSceneLoadStarted -= OnSceneLoadStarted;
        _sceneLoadManager.OnSceneLoadProgressUpdated -= OnSceneLoadProgressUpdated;
        _sceneLoadManager.OnSceneLoadFinished -= OnSceneLoadFinished;
    }

    private void OnSceneLoadStarted()
    {
        Runtime.Log.Info("LoadingManager::OnSceneLoadStarted");
        loadingOverlayController?.Show();
    }

    private void OnSceneLoadProgressUpdated(float progress)
    {
        Runtime.Log.Info(string.Format("LoadingManager::OnSceneLoadProgressUpdated::{0}", progress));
        loadingOverlayController?.UpdateProgress(progress);
    }

    private void OnSceneLoadFinished()
    {
        Runtime.Log.Info("LoadingManager::OnSceneLoadFinished");
        loadingOverlayController?.Hide();
    }
}
