/*
 * Builds the start-up scene's objects in code. Build adds the project-wide managers to one root
 * object, noting most of them in the installer's fields, and gives the scene the installer's
 * InstallBindings. It then adds the application object, the loading overlay and the start-up error
 * panel. AudioSourceTemplate supplies the prefab for the audio manager, and SplashTitle writes the
 * game's name on the overlay.
 */
using Core.Managers;
using Core.Managers.Analytics;
using Core.Managers.Audio;
using Driftholm.Platform.Audio;
using Core.Managers.Pooling;
using Core.StateMachine;
using System.Numerics;
using Driftholm.Art;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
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

    public static void Build(SceneBuildContext scene, GameHost host)
    {
        var project = scene.CreateRoot("ProjectContext");
        var installer = project.AddComponent<ProjectContextInstaller>();
        installer.applicationEventsManager = project.AddComponent<ApplicationEventsManager>();
        installer.gameClockManager = project.AddComponent<GameClockManager>();
        installer.objectPoolManager = project.AddComponent<ObjectPoolManager>();
        installer.sceneLoadManager = project.AddComponent<SceneLoadManager>();
        installer.inputManager = project.AddComponent<InputManager>();
        // One mixer instance serves both the manager and, through the template, each source made
        // from it.
        var mixer = Sounds.CreateMixer();
        // The manager's fields are set before it is added as a component, so they are in place
        // whenever it wakes.
        installer.audioManager = project.AddComponent(new AudioManager
        {
            audioMixer = mixer,
            audioLibraryHolder = host.Assets.TakeAudioLibrary(),
            audioSourceTemplate = AudioSourceTemplate(mixer),
        });
        installer.assetManager = project.AddComponent<AssetManager>();
        installer.servicesAuthenticationManager = project.AddComponent<ServicesAuthenticationManager>();
        installer.stateMachineUpdater = project.AddComponent<StateMachineUpdater>();
        installer.gameNotificationsManager = project.AddComponent<GameNotificationsManager>();
        // Last, so that every other project component is awake when the start-up sequence begins.
        installer.applicationLifecycleManager = project.AddComponent<ApplicationLifecycleManager>();
        project.AddComponent<PreferencesFlusher>();
        var pool = scene.CreateRoot("AudioPool");
        // The pool manager's root is the separate AudioPool object, not the ProjectContext object
        // it is a component of.
        installer.objectPoolManager.rootObject = pool.Transform;
        // Hands the method over without running it; by now the manager fields above are filled.
        scene.Installer = installer.InstallBindings;

        var application = scene.CreateRoot("Application");
        application.AddComponent<ApplicationManager>();
        var loading = application.AddComponent<LoadingManager>();
        var overlay = scene.CreateRoot("LoadingOverlay");
        loading.loadingOverlayController = overlay.AddComponent<LoadingOverlayController>();
        // The overlay is the splash: the sea and the title, over everything while a scene loads.
        var camera = SeaArt.BuildBackdrop(host.Art, overlay);
        // Must stay below the error camera's 200, or the splash would cover a start-up error.
        camera.Depth = 100;
        SplashTitle(scene, overlay);

        // Starts inactive, and its child camera with it, so nothing of it is drawn until the
        // object is activated.
        var error = scene.CreateRoot("StartupError", active: false);
        var errorCamera = error.CreateChild("Error Camera", new Vector3(0f, 0f, -10f));
        errorCamera.AddComponent(new Camera { OrthographicSize = 9.6f, BackgroundColor = new Color(0.1f, 0.16f, 0.24f, 1f), Depth = 200 });
        application.AddComponent<StartupErrorScreen>().panel = error;
        NoticePanel.Build(scene);
    }

    /// <summary>
    /// The prefab holds a recipe, not an object: the lambda builds a new source when it is run. The
    /// object is created inactive so that its audio source and mixer are set before it can wake.
    /// </summary>
    private static Prefab AudioSourceTemplate(AudioMixer mixer) => new("AudioSource", runtime =>
    {
        var gameObject = new GameObject(runtime, "AudioSource", active: false);
        var pooled = gameObject.AddComponent<PooledAudioSource>();
        pooled.audioSource = gameObject.AddComponent<AudioSourceComponent>();
        pooled.audioMixer = mixer;
        return gameObject;
    });

    private static void SplashTitle(SceneBuildContext scene, GameObject overlay)
    {
        // Two passes make a drop shadow: a dark, 45% opaque copy at order 10, then the white title
        // at order 11 over it. With the base position (0, 6), the shadow lands at (0.07, 5.93) and
        // the title stays at (0, 6).
        foreach (var (offset, color, order) in new[] { (new Vector3(0.07f, -0.07f, 0f), new Color(0.02f, 0.14f, 0.28f, 0.45f), 10), (Vector3.Zero, Color.White, 11) })
        {
            var title = overlay.CreateChild("Title", new Vector3(0f, 6f, 0f) + offset);
            title.AddComponent(new WorldText { Text = "Driftholm", FontSize = 1.9f, Color = color, SortingOrder = order });
        }
    }
}
