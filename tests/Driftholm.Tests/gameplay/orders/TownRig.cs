/*
 * Assembles a playable town in code, without scene or asset files. Create writes the configuration
 * tables, loads them and calls the constructor, which builds the services, the two containers, the
 * managers and finally the level under an inactive scene object. Open then marks the machine as
 * unlocked, switches the scene on and builds the machine, and Run advances the game clock frame by
 * frame. The order matters: objects are fully wired before they wake, so setup belongs before Open
 * and nothing moves without Run.
 */
using System.Numerics;
using Core.Configs;
using Core.Managers.Pooling;
using Core.Numbers;
using Core.StateMachine;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Injection;
using Driftholm.Platform.Navigation;
using Driftholm.Platform.Physics;
using Driftholm.Platform.Signals;
using Driftholm.Platform.Tweens;
using Driftholm.Tests.Data.Configs;
using Driftholm.Tests.Gameplay.Economy;
using Driftholm.Tests.Gameplay.Resources;
using OrvaneFramework.Data;
using OrvaneFramework.Managers;
using OrvaneFramework.Managers.Gameplay;
using OrvaneFramework.Managers.Gameplay.Implementation;
using OrvaneFramework.Managers.Gameplay.PermanentBonus;
using OrvaneFramework.Managers.Gameplay.Storage;

namespace Driftholm.Tests.Gameplay.Orders;

/// <summary>
/// A small hand-built town: one level with a walkable square, a spawn point, an exit and two waypoints, and one
/// machine slot "P1" whose stands make lemonade, with the real managers, pools and services in a gameplay context.
/// Panels are stand-ins that run for their duration; the stands open unlocked. It changes the configuration.
/// </summary>
internal sealed class TownRig
{
    public const string LevelId = "L1";
    public const string MachineId = "P1";
    public const double BasePrice = 100;

    private readonly GameObject _scene;

    private TownRig(ConfigHarness harness, int queuePlaces)
    {
        Harness = harness;
        Runtime = harness.Runtime;
        // The same customers, orders and tips on every run; only the waiters' shuffle draws anew.
        Runtime.Random.Reseed(17);
        // Bus, Layers, Coins and Lemonade have property initializers, which run before this body,
        // so they can be used from here on.
        Physics = new PhysicsWorld(Runtime, Layers);
        Storage = new StorageManager(Bus);
        Upgrades = new GlobalUpgradesManager(Bus, Storage);
        LevelState = new LevelStateManager(Upgrades, Runtime);
        Bonuses = new PermanentBonusManager(Storage);
        Bonuses.Setup();

        // Services of the whole game go into this parent container. The gameplay container is
        // created as its child, so scene objects can also be given what is bound here.
        var project = new DiContainer(Runtime);
        project.BindInstance(Bus);
        project.BindInstance(Storage);
        project.BindInstance(Upgrades);
        project.BindInstance(LevelState);
        project.BindInstance(Bonuses);
        project.BindInstance(new FeatureManager(Bus, new RecordingQuests()));
        project.BindInstance(new GameObject(Runtime, "Updater").AddComponent<StateMachineUpdater>());
        project.Build();

        // The scene stays inactive until Open, so components added beneath it do not start while
        // their fields are still empty.
        _scene = new GameObject(Runtime, "Gameplay", active: false);
        var pools = Child(_scene, "Pools", Vector3.Zero);
        Context = project.CreateChild("Gameplay");
        // Each request gets a state manager of its own. Sharing one instance would tie the states
        // of all customers, waiters, stands or slots together.
        Context.BindNewPerRequest<CustomerStateManager>();
        Context.BindNewPerRequest<WaiterStateManager>();
        Context.BindNewPerRequest<MachineStateManager>();
        Context.BindNewPerRequest<MachineSlotStateManager>();
        Context.BindInstance<ICameraFocus>(new NoCamera());
        // Bound only so that it can be injected. It lies outside the scene object, so Open does
        // not switch it on.
        Context.BindInstance(new GameObject(Runtime, "Session", active: false).AddComponent<GameplayManager>());
        Pool<ResourcesPoolManager>(pools);
        Pool<CustomerPoolManager>(pools);
        Pool<MachinePoolManager>(pools);
        Pool<WaitersPoolManager>(pools);
        Pool<TipsPoolManager>(pools);
        // Each manager is bound as it is created, and this has to happen before the container is
        // built below.
        Resources = Manager<ResourcesManager>();
        Orders = Manager<OrderManager>();
        Customers = Manager<CustomerManager>();
        Machines = Manager<MachineManager>();
        Queues = Manager<QueueManager>();
        Waiters = Manager<WaitersManager>();
        Tips = Manager<TipsManager>();
        Context.Build();

        // Resources and tips are given the same Coins object, so earnings and tips end up in one
        // currency.
        Resources.coinResource = Coins;
        Resources.allResources.Add(Coins);
        Tips.coinResourceData = Coins;
        Tips.tipComponentTemplate = TipTemplate();
        // Nothing is spawned here: the managers keep the templates and create customers and
        // waiters from them later.
        Customers.entityTemplate = CustomerTemplate();
        Customers.spawnParent = Child(_scene, "Customers", Vector3.Zero).Transform;
        Waiters.entityTemplate = WaiterTemplate();
        Waiters.spawnParent = Child(_scene, "Waiters", Vector3.Zero).Transform;
        BuildLevel(queuePlaces);
        // Comes last, after BuildLevel, so that the level, the slot and the queue places receive
        // their dependencies together with the managers.
        Context.InjectGameObject(_scene);
    }

    public ConfigHarness Harness { get; }

    public Runtime Runtime { get; }

    /// <summary>
    /// The names behind NameToLayer: exit, waypoints and customers look up their layer numbers
    /// here, so a layer used by the rig must be listed.
    /// </summary>
    public PhysicsLayers Layers { get; } = new(CustomerEntity.ExitPointLayer, CustomerEntity.RandomWaypointLayer, CustomerEntity.CustomerLayer);

    public PhysicsWorld Physics { get; }

    public SignalBus Bus { get; } = GameBus.Create();

    public StorageManager Storage { get; }

    public GlobalUpgradesManager Upgrades { get; }

    public LevelStateManager LevelState { get; }

    public PermanentBonusManager Bonuses { get; }

    public DiContainer Context { get; }

    public ResourcesManager Resources { get; }

    public OrderManager Orders { get; }

    public CustomerManager Customers { get; }

    public MachineManager Machines { get; }

    public QueueManager Queues { get; }

    public WaitersManager Waiters { get; }

    public TipsManager Tips { get; }

    /// <summary>
    /// Set by BuildLevel within the constructor, like Slot and Exit, so callers do not see the
    /// null.
    /// </summary>
    public global::Level Level { get; private set; } = null!;

    public MachineSlot Slot { get; private set; } = null!;

    public Transform Exit { get; private set; } = null!;

    public Transform[] Waypoints { get; private set; } = [];

    public ResourceData Coins { get; } = new() { resourceId = StorageIds.Currencies.Coins };

    public Item Lemonade { get; } = new() { id = "lemonade" };

    /// <summary>
    /// Customers that have left remain children of the spawn parent but are inactive, so they are
    /// filtered out. The query runs again on every enumeration and reflects the current frame.
    /// </summary>
    public IEnumerable<CustomerEntity> LiveCustomers =>
        Customers.spawnParent.Children.Select(t => t.GameObject.GetComponent<CustomerEntity>()!).Where(c => c.GameObject.ActiveSelf);

    public double CoinsHeld => Storage.PeekResourceAmount(StorageIds.Currencies.Coins).ToDouble();

    /// <summary>
    /// Loads the configuration: P1 at level 1 only, with <paramref name="stands"/> stands, priced <see cref="BasePrice"/> and
    /// made in <paramref name="productionTime"/> s; walks and ordering of <paramref name="waiterSeconds"/> s; every completed
    /// order tips a tenth of its value unless <paramref name="tipChance"/> says otherwise. Upgrades: "gp" global_profit 0.2,
    /// "mp" machine_profit 0.3 for P1, "ws" waiter_speed 0.5, "ws2" waiter_speed 0.45, "ot" ordering_time 0.9, "cs"
    /// client_speed 0.5, none bought. Permanent bonuses at level 1: tipChance 0.1, tipPercentage 0.05.
    /// </summary>
    public static async Task<TownRig> Create(int stands = 1, int queuePlaces = 4, float productionTime = 1f, float tipChance = 1f, float waiterSeconds = 0.5f)
    {
        // Starts from the complete set of fixtures and replaces only the tables this town depends
        // on.
        var files = ConfigFixtures.All();
        // A single row means level 1 is also the last, so the upgrade cost is not reached in play.
        files[ConfigFixtures.MachineData] = $$"""[{"Machine": "P1", "Level": 1, "Star": 1, "UpgradeCost": 1000000, "IncomeFinal": {{BasePrice}}, "Stands": {{stands}}}]""";
        files[ConfigFixtures.ProductionTimes] = $$"""[{"Id": "P1", "ProductionTime": {{productionTime}}}]""";
        files[ConfigFixtures.Utility] = $$"""
            {
              "TipsConfig": {"Chance": {{tipChance}}, "Percentage": 0.1},
              "WaiterConfig": {"BaseWaiterSpeed": {{waiterSeconds}}, "BaseOrderingTime": {{waiterSeconds}}},
              "CustomerConfig": {"WanderingSpeedModifier": 0.5, "NormalSpeedModifier": 1, "MoveOutSpeedModifier": 1.2, "BaseCustomerSpeed": 4, "BaseCustomerSpeedModifier": 0.5}
            }
            """;
        // Two rows share the type waiter_speed with different multipliers, so buying a second
        // upgrade of one type can be tried as well.
        files[ConfigFixtures.GlobalUpgrades] = """
            [
              {"id": "gp", "Type": "global_profit", "multiplier": 0.2, "cost": 1},
              {"id": "mp", "Type": "machine_profit", "multiplier": 0.3, "cost": 1, "machineId": "P1"},
              {"id": "ws", "Type": "waiter_speed", "multiplier": 0.5, "cost": 1},
              {"id": "ws2", "Type": "waiter_speed", "multiplier": 0.45, "cost": 1},
              {"id": "ot", "Type": "ordering_time", "multiplier": 0.9, "cost": 1},
              {"id": "cs", "Type": "client_speed", "multiplier": 0.5, "cost": 1}
            ]
            """;
        files[ConfigFixtures.PermanentBonus] = """
            [
              {"Type": "tipChance", "Level": 1, "UpgradeResourceId": "Coins", "UpgradeResourceAmount": 1, "Bonus": 0.1},
              {"Type": "tipPercentage", "Level": 1, "UpgradeResourceId": "Coins", "UpgradeResourceAmount": 1, "Bonus": 0.05}
            ]
            """;
        var harness = new ConfigHarness().AddAll(files);
        // Loading finishes before the rig is constructed, so the managers and Bonuses.Setup
        // already work with these tables.
        await harness.Run(Configuration.Load);
        return new TownRig(harness, queuePlaces);
    }

    /// <summary>Adds the upgrade's multiplier as a purchase would.</summary>
    public void Buy(GlobalUpgradeType type, string id) => Upgrades.UpdateHighestUpgrade(type, id);

    /// <summary>
    /// Switches the scene on: the level unlocks on the first frame and sends its first customer; then the platform's
    /// machine is built, with its stands already opened in the save.
    /// </summary>
    public void Open()
    {
        // The saved state is written before the scene wakes, so the slot finds its machine owned.
        LevelState.UnlockMachine(MachineId);
        // Marks one stand per pivot, not per configured stand: with the default four places,
        // indices 0 to 3 are opened even if only one stand is built.
        for (var i = 0; i < Slot.machinesPivots.Length; i++) LevelState.SetMachineSlotUnlocked(MachineId, i);
        _scene.SetActive(true);
        // One frame lets the woken components start before the machine is built.
        Runtime.Step(Frame);
        Slot.BuildMachine(MachineId);
    }

    /// <summary>
    /// Seconds per frame, passed to every Runtime.Step in this class.
    /// </summary>
    public const float Frame = 0.02f;

    /// <summary>Runs frames of <see cref="Frame"/> seconds, calling <paramref name="afterFrame"/> after each.</summary>
    public void Run(float seconds, Action? afterFrame = null)
    {
        // Rounding before the cast matters, because a float quotient can fall just short of a
        // whole number and lose a frame. Sixty seconds give 3000 frames.
        var frames = (int)MathF.Round(seconds / Frame);
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(Frame);
            afterFrame?.Invoke();
        }
    }

    /// <summary>
    /// Puts the manager on its own child of the inactive scene and binds that instance, so other
    /// objects are given this one. Its fields can still be filled after the container is built.
    /// </summary>
    private T Manager<T>() where T : Component, new()
    {
        var manager = Child(_scene, typeof(T).Name, Vector3.Zero).AddComponent<T>();
        Context.BindSceneInstance(manager);
        return manager;
    }

    private void Pool<T>(GameObject pools) where T : ObjectPoolManager, new()
    {
        // All pools sit on one object and use its transform as their root.
        var pool = pools.AddComponent<T>();
        pool.rootObject = pools.Transform;
        Context.BindSceneInstance(pool);
    }

    private void BuildLevel(int queuePlaces)
    {
        var surface = Child(_scene, "Walkable", Vector3.Zero).AddComponent<NavMeshSurface2D>();
        // A square from -10 to 10 on both axes. Everything customers and waiters walk to has to
        // lie inside it.
        surface.AddPolygon(new Vector2(-10, -10), new Vector2(10, -10), new Vector2(10, 10), new Vector2(-10, 10));

        var levelObject = Child(_scene, "Level", Vector3.Zero);
        Level = levelObject.AddComponent<global::Level>();
        Level.levelId = LevelId;
        Level.isUnlocked = true;
        Level.customerSpawnPoint = Child(levelObject, "Spawn", new Vector3(-8, 0, 0)).AddComponent<CustomerSpawnPoint>();
        var exit = Child(levelObject, "Exit", new Vector3(8, 0, 0));
        exit.Layer = Layers.NameToLayer(CustomerEntity.ExitPointLayer);
        exit.AddComponent<BoxCollider2D>().Size = new Vector2(1, 1);
        // As a trigger the exit reports contact without pushing customers away.
        exit.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        Level.customerEndPoint = Exit = exit.Transform;
        Waypoints = [Waypoint(levelObject, new Vector3(-6, 5, 0)), Waypoint(levelObject, new Vector3(-6, -5, 0))];
        // Waypoints are looked up by level id, so the key has to equal Level.levelId.
        Customers.customerWaypoints[LevelId] = Waypoints;

        var slotObject = Child(levelObject, "Slot P1", new Vector3(0, 3, 0));
        Slot = slotObject.AddComponent<MachineSlot>();
        Slot.machine = new MachineData { name = "Lemonade stand", machineTemplate = StandTemplate(), manufacturedItem = Lemonade };
        Slot.machineUpgradeCanvas = new NoUpgradePanel();
        Slot.machinesContainer = Child(slotObject, "Stands", Vector3.Zero).Transform;
        Slot.cameraFocusPoint = slotObject.Transform;
        var pivots = new List<Transform>();
        // Each pass adds both a stand pivot and a queue place, so queuePlaces also limits the
        // stands: asking for five stands with the default four places leaves one without a pivot.
        for (var i = 0; i < queuePlaces; i++)
        {
            // Places are two units apart, starting at -3. Seven fit on the walkable square, the
            // last at x = 9; an eighth would stand at 11, outside it.
            var x = -3 + 2 * i;
            pivots.Add(Child(slotObject, "Pivot " + i, new Vector3(x, 5, 0)).Transform);
            var place = Child(slotObject, "Queue " + i, new Vector3(x, 0, 0)).AddComponent<QueueSlot>();
            // Waiters stop 1.5 above the place, on the side of the stands, while the customer
            // stands at y = 0.
            place.waiterPivot = Child(place.GameObject, "Waiter pivot", new Vector3(x, 1.5f, 0)).Transform;
            place.tipContainer = Child(place.GameObject, "Tip", new Vector3(x, 0.5f, 0)).Transform;
            Slot.queueSlots.Add(place);
        }
        Slot.machinesPivots = pivots.ToArray();
    }

    private Transform Waypoint(GameObject parent, Vector3 position)
    {
        var waypoint = Child(parent, "Waypoint", position);
        // Layer and trigger go together: a waypoint on another layer would not be recognised as
        // one.
        waypoint.Layer = Layers.NameToLayer(CustomerEntity.RandomWaypointLayer);
        var trigger = waypoint.AddComponent<CircleCollider2D>();
        trigger.Radius = 0.3f;
        trigger.IsTrigger = true;
        return waypoint.Transform;
    }

    /// <summary>
    /// The function builds a complete customer each time it is called. The root starts inactive, so
    /// agent, panel and layers are assigned before the component wakes.
    /// </summary>
    private Prefab CustomerTemplate() => new("Customer", runtime =>
    {
        var root = new GameObject(runtime, "Customer", active: false) { Layer = Layers.NameToLayer(CustomerEntity.CustomerLayer) };
        var agent = root.AddComponent<NavMeshAgent>();
        agent.Radius = 0.2f;
        var trigger = root.AddComponent<CircleCollider2D>();
        trigger.Radius = 0.2f;
        trigger.IsTrigger = true;
        var customer = root.AddComponent<CustomerEntity>();
        customer._agent = agent;
        // Every customer object has a recorder of its own, which stays with it if the pool sends
        // it out again.
        customer.orderCanvas = new RecordingOrderPanel();
        customer.physicsLayers = Layers;
        return root;
    });

    private static Prefab WaiterTemplate() => new("Waiter", runtime =>
    {
        var root = new GameObject(runtime, "Waiter", active: false);
        var waiter = root.AddComponent<WaiterEntity>();
        // The carried item is a child object of its own and starts hidden, so it can be shown
        // without affecting the waiter.
        var item = new GameObject(runtime, "Item", active: false);
        item.Transform.SetParent(root.Transform, false);
        waiter.itemSprite = item.AddComponent<SpriteRenderer>();
        waiter.waiterCanvas = new TimedPanel(runtime);
        return root;
    });

    private static Prefab StandTemplate() => new("Stand", runtime =>
    {
        var root = new GameObject(runtime, "Stand", active: false);
        var stand = root.AddComponent<Machine>();
        var point = new GameObject(runtime, "Waiter point");
        point.Transform.SetParent(root.Transform, false);
        // Waiters stand one unit below the stand: for a pivot at y = 5 that is y = 4, between the
        // stands and the queue.
        point.Transform.LocalPosition = new Vector3(0, -1, 0);
        stand.waiterPoint = point.Transform;
        // The stand's work takes game time through this panel, so production advances only while
        // the runtime is stepped.
        stand.machineWorkingCanvas = new TimedPanel(runtime);
        return root;
    });

    private static Prefab TipTemplate() => new("Tip", runtime =>
    {
        var root = new GameObject(runtime, "Tip", active: false);
        var tip = root.AddComponent<TipComponent>();
        tip.amountText = root.AddComponent<WorldText>();
        // Icon and tip body are two renderers on one object, each assigned to its field explicitly
        // because a lookup by type could not tell them apart.
        tip.coinIcon = root.AddComponent<SpriteRenderer>();
        tip.spriteRenderer = root.AddComponent<SpriteRenderer>();
        tip.clickCollider = root.AddComponent<CircleCollider2D>();
        return root;
    });

    private static GameObject Child(GameObject parent, string name, Vector3 position)
    {
        var child = new GameObject(parent.Runtime, name);
        child.Transform.SetParent(parent.Transform, false);
        // The position is in world space and is set after parenting. A pivot placed at y = 5 under
        // the slot at y = 3 therefore gets the local height 2; set before parenting, the 5 would
        // be taken as local and end up at 8.
        child.Transform.Position = position;
        return child;
    }

    /// <summary>A progress panel that calls back once its time has run on the game clock.</summary>
    internal sealed class TimedPanel(Runtime runtime) : IWaiterPanel, IMachineWorkingPanel
    {
        /// <summary>
        /// Keeps every requested duration in order, so tests can read how upgrades changed ordering
        /// or production times.
        /// </summary>
        public List<float> Durations { get; } = new();

        public void InitializeCanvas(float duration, Action customAction)
        {
            Durations.Add(duration);
            // The callback is scheduled, not called at once; it runs when enough frames have been
            // stepped.
            runtime.Tweens.DelayedCall(duration, customAction);
        }
    }

    internal sealed class RecordingOrderPanel : IOrderPanel
    {
        /// <summary>The count left to deliver at each showing; -1 for each hiding.</summary>
        public List<int> Shown { get; } = new();

        /// <summary>
        /// Stores the number at this moment. Keeping the order itself would show later counts, as
        /// it changes with each delivery and may be reused.
        /// </summary>
        public void InitializeCanvas(OrderData data) => Shown.Add(data.OrderItem.LeftToDeliver);

        /// <summary>
        /// A count left to deliver does not go below zero, so -1 cannot be mistaken for one.
        /// </summary>
        public void HideCanvas() => Shown.Add(-1);
    }

    private sealed class NoCamera : ICameraFocus
    {
        public void FocusCameraOnPoint(Vector3 position)
        {
        }
    }

    /// <summary>
    /// Drops the upgrade delegates it is given, so no upgrade can be started through this panel.
    /// </summary>
    private sealed class NoUpgradePanel : IMachineUpgradePanel
    {
        public void RefreshLabel(string machineId, int currentLevel)
        {
        }

        public void InitializeCanvas(string machineName, Action onUpgrade, Func<bool> canUpgrade)
        {
        }

        public void SetStars(string machineId)
        {
        }

        public void ShowFirstBonus(string text)
        {
        }

        public void ShowSecondBonus(string text)
        {
        }
    }
}
