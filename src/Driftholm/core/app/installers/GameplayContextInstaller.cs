/*
 * Fills the gameplay scene's container from two sources: classes the container creates itself, and
 * components already present in the scene, held in the public fields. InstallBindings goes through
 * them in one pass, then binds a few of the same components again under interfaces, so that
 * consumers can depend on a narrow role instead of the concrete manager. The fields therefore have
 * to be assigned before InstallBindings runs.
 */
using Core.Managers.Pooling;
using Core.UI.Views;
using Driftholm.Platform;
using Driftholm.Platform.Injection;
using OrvaneFramework.Managers;
using OrvaneFramework.Managers.Gameplay;
using OrvaneFramework.Managers.Gameplay.Implementation;

namespace OrvaneFramework.Installers.Gameplay;

/// <summary>Binds the running town: the per-entity state managers, away income, then the scene's managers and pools.</summary>
public class GameplayContextInstaller : Component
{
    /// <summary>
    /// The null! initialisers only silence the compiler's null check; each field stays null until
    /// it is assigned from outside. A new scene manager needs both a field here and a matching
    /// BindSceneInstance call below.
    /// </summary>
    public SpritesManager spritesManager = null!;
    public CameraManager cameraManager = null!;
    public ResourcesManager resourcesManager = null!;
    public FishingMinigames fishingMinigames = null!;
    public OrderManager orderManager = null!;
    public CustomerManager customerManager = null!;
    public UIPoolManager uiPoolManager = null!;
    public CustomerPoolManager customerPoolManager = null!;
    public ResourcesPoolManager resourcesPoolManager = null!;
    public GameplayManager gameplayManager = null!;
    public GameplayViewManager gameplayViewManager = null!;
    public SessionSettings sessionSettings = null!;
    public MachineManager machineManager = null!;
    public MachinePoolManager machinePoolManager = null!;
    public QueueManager queueManager = null!;
    public WaitersManager waitersManager = null!;
    public WaitersPoolManager waitersPoolManager = null!;
    public FishingManager fishingManager = null!;
    public FishingPoolManager fishingPoolManager = null!;
    public TipsManager tipsManager = null!;
    public TipsPoolManager tipsPoolManager = null!;

    public void InstallBindings(DiContainer container)
    {
        // State managers are bound per request because each entity holds its own state: two
        // machines asking for a MachineStateManager get two objects. A single binding would make
        // them share one.
        container.BindNewPerRequest<SessionStateManager>();
        container.BindNewPerRequest<CustomerStateManager>();
        container.BindNewPerRequest<FishingStateManager>();
        container.BindNewPerRequest<MachineSlotStateManager>();
        container.BindNewPerRequest<MachineStateManager>();
        container.BindNewPerRequest<WaiterStateManager>();
        container.BindNewPerRequest<PlatformStateManager>();
        // Unlike the state managers above, this is one shared instance, and it is bound for
        // creation on first use rather than at start.
        container.BindInterfacesAndSelfSingleOnFirstUse<AwayIncomeManager>();
        // From here the container receives existing objects and constructs nothing; the value
        // passed is whatever the field holds at this moment, so assigning a field later does not
        // change the binding.
        container.BindSceneInstance(spritesManager);
        container.BindSceneInstance(cameraManager);
        container.BindSceneInstance(resourcesManager);
        container.BindSceneInstance(fishingMinigames);
        container.BindSceneInstance(orderManager);
        container.BindSceneInstance(customerManager);
        container.BindSceneInstance(uiPoolManager);
        container.BindSceneInstance(customerPoolManager);
        container.BindSceneInstance(resourcesPoolManager);
        container.BindSceneInstance(gameplayManager);
        container.BindSceneInstance(gameplayViewManager);
        container.BindSceneInstance(sessionSettings);
        container.BindSceneInstance(machineManager);
        container.BindSceneInstance(machinePoolManager);
        container.BindSceneInstance(queueManager);
        container.BindSceneInstance(waitersManager);
        container.BindSceneInstance(waitersPoolManager);
        container.BindSceneInstance(fishingManager);
        container.BindSceneInstance(fishingPoolManager);
        container.BindSceneInstance(tipsManager);
        container.BindSceneInstance(tipsPoolManager);

        // The camera and the fishing spot as the town's components ask for them.
        container.BindInstance<ICameraFocus>(cameraManager);
        // Passes the same object that was bound above as FishingManager, so a consumer of the
        // interface and a consumer of the class work on one shared state.
        container.BindInstance<IFishingCameraSubject>(fishingManager);
        // The views as the session and the away income reach them.
        container.BindInstance<IGameplayViews>(gameplayViewManager);
    }
}
