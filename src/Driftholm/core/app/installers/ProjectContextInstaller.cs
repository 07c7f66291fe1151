/*
 * Assembles the project-wide container. Components living in the project scene are held in public
 * fields and bound as existing instances; InstallBindings then hands the same container to four
 * static installers, each adding its own group of bindings. The fields must be assigned before
 * InstallBindings is called.
 */
using Core.Managers;
using Core.Managers.Analytics;
using Core.Managers.Audio;
using Core.Managers.Pooling;
using Core.StateMachine;
using Driftholm.Platform;
using Driftholm.Platform.Injection;
using OrvaneFramework.Managers;

namespace OrvaneFramework.Installers.Global;

/// <summary>Binds the project context: the scene's own services first, then the save, game and global services, then the signals.</summary>
public class ProjectContextInstaller : Component
{
    /// <summary>
    /// A scene service takes part only with both a field here and a BindSceneInstance call below;
    /// the null! initialiser hides a missing assignment from the compiler.
    /// </summary>
    public ApplicationLifecycleManager applicationLifecycleManager = null!;
    public ApplicationEventsManager applicationEventsManager = null!;
    public GameClockManager gameClockManager = null!;
    public ObjectPoolManager objectPoolManager = null!;
    public SceneLoadManager sceneLoadManager = null!;
    public InputManager inputManager = null!;
    public AudioManager audioManager = null!;
    public AssetManager assetManager = null!;
    public ServicesAuthenticationManager servicesAuthenticationManager = null!;
    public StateMachineUpdater stateMachineUpdater = null!;
    public GameNotificationsManager gameNotificationsManager = null!;

    public void InstallBindings(DiContainer container)
    {
        container.BindSceneInstance(applicationLifecycleManager);
        container.BindSceneInstance(applicationEventsManager);
        container.BindSceneInstance(gameClockManager);
        container.BindSceneInstance(objectPoolManager);
        container.BindSceneInstance(sceneLoadManager);
        container.BindSceneInstance(inputManager);
        container.BindSceneInstance(audioManager);
        container.BindSceneInstance(assetManager);
        // This only binds the component; its SDK start-up begins with a separate call to
        // Initialize.
        container.BindSceneInstance(servicesAuthenticationManager);
        container.BindSceneInstance(stateMachineUpdater);
        container.BindSceneInstance(gameNotificationsManager);
        // The installers run one after another on the one container, so an exception in one keeps
        // the later groups, signals included, from being bound.
        GameStateServicesInstaller.InstallGameStateServices(container);
        GameServicesInstaller.InstallGameServices(container);
        GlobalServicesInstaller.InstallGlobalServices(container);
        SignalInstaller.InstallSignals(container);
    }
}
