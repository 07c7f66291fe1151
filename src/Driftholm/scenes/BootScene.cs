using Core.Managers;
using Core.Managers.Analytics;
using Core.Managers.Pooling;
using Core.StateMachine;
using Driftholm.Platform.Scenes;
using OrvaneFramework;
using OrvaneFramework.Controllers.Main;
using OrvaneFramework.Installers.Global;
using OrvaneFramework.Managers;

namespace Driftholm.Scenes;

/// <summary>The first scene: the project context and the application shell; never unloaded.</summary>
public static class BootScene
{
    public const string Name = "Boot";

    public static void Build(SceneBuildContext scene)
    {
        var project = scene.CreateRoot("ProjectContext");
        var installer = project.AddComponent<ProjectContextInstaller>();
        installer.applicationEventsManager = project.AddComponent<ApplicationEventsManager>();
        installer.gameClockManager = project.AddComponent<GameClockManager>();
        installer.objectPoolManager = project.AddComponent<ObjectPoolManager>();
        installer.sceneLoadManager = project.AddComponent<SceneLoadManager>();
        installer.assetManager = project.AddComponent<AssetManager>();
        installer.servicesAuthenticationManager = project.AddComponent<ServicesAuthenticationManager>();
        installer.stateMachineUpdater = project.AddComponent<StateMachineUpdater>();
        // Last, so that every other project component is awake when the start-up sequence begins.
        installer.applicationLifecycleManager = project.AddComponent<ApplicationLifecycleManager>();
        project.AddComponent<PreferencesFlusher>();
        var pool = scene.CreateRoot("AudioPool");
        installer.objectPoolManager.rootObject = pool.Transform;
        scene.Installer = installer.InstallBindings;

        var application = scene.CreateRoot("Application");
        application.AddComponent<ApplicationManager>();
        var loading = application.AddComponent<LoadingManager>();
        var overlay = scene.CreateRoot("LoadingOverlay");
        loading.loadingOverlayController = overlay.AddComponent<LoadingOverlayController>();
    }
}
