using System.Numerics;
using System.Reflection;
using Core.Managers.Audio;
using Core.Managers.Pooling;
using Core.StateMachine;
using Driftholm.Platform;
using Driftholm.Platform.Devices;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Injection;
using Driftholm.Platform.Navigation;
using Driftholm.Platform.Physics;
using Driftholm.Platform.Signals;
using Driftholm.Platform.UI;
using Driftholm.Tests.Data.Configs;
using Driftholm.Tests.Gameplay.Economy;
using OrvaneFramework.Data;
using OrvaneFramework.Installers.Gameplay;
using OrvaneFramework.Managers.Gameplay;
using OrvaneFramework.Managers.Gameplay.Implementation;
using OrvaneFramework.Managers.Gameplay.Storage;
using TownLevel = global::Level;

namespace Driftholm.Tests.Gameplay;

/// <summary>
/// The town's gameplay scene over the economy services, bound by the game's own installer. The managers a test
/// needs run on the scene; every other manager the installer binds is a plain one on an object that never wakes,
/// and the camera is a recording one. The town itself is built by hand: levels of platforms bought with coins
/// (<see cref="Create"/>), or one walkable square where customers are served (<see cref="Square"/>).
/// Frames are one physics step long. Tests that use it change the game's static holders.
/// </summary>
internal sealed partial class TownSceneRig
{
    public const float Frame = 0.02f;
    public const string LevelId = "L1";
    public const string MachineId = "P1";
    public const double BasePrice = 100;

    private static readonly FieldInfo[] InstallerFields = typeof(GameplayContextInstaller).GetFields(BindingFlags.Public | BindingFlags.Instance);

    private readonly DiContainer _project;
    private readonly GameplayContextInstaller _installer;
    private readonly GameObject _scene;
    private readonly GameObject _asleep;

    // Made once the town has chosen the managers it runs.
    private DiContainer _context = null!;

    private TownSceneRig(EconomyRig economy)
    {
        Economy = economy;
        Runtime = economy.Harness.Runtime;
        _project = new DiContainer(Runtime);
        _project.BindInstance(economy.Bus);
        _project.BindInstance(economy.Storage);
        _project.BindInstance(economy.GlobalUpgrades);
        _project.BindInstance(economy.LevelState);
        _project.BindInstance(economy.Bonuses);
        _project.BindInstance(economy.Features);
        _project.BindInstance(new GameObject(Runtime, "Updater").AddComponent<StateMachineUpdater>());
        // What the sleeping managers are handed; none of them is used.
        _project.BindInstance(new GameObject(Runtime, "Audio", active: false).AddComponent<AudioManager>());
        _project.BindInstance(new InputState(Runtime, new ScriptedInputSource()));
        _project.BindInstance(new Screen(new HeadlessRenderer()));
        _project.BindInstance(new FishermanStateManager());
        _project.BindInstance(new FishingTicketsManager());
        _project.Build();

        _scene = new GameObject(Runtime, "Gameplay", active: false);
        _installer = _scene.AddComponent<GameplayContextInstaller>();
        _asleep = Child(_scene, "Asleep", active: false);
        Use<CameraManager>(_asleep.AddComponent(Camera));
    }

    public EconomyRig Economy { get; }

    public Runtime Runtime { get; }

    public SignalBus Bus => Economy.Bus;

    public LevelStateManager Progress => Economy.LevelState;

    public ResourcesManager Resources => _context.Resolve<ResourcesManager>();

    public OrderManager Orders => _context.Resolve<OrderManager>();

    public CustomerManager Customers => _context.Resolve<CustomerManager>();

    public MachineManager Machines => _context.Resolve<MachineManager>();

    public WaitersManager Waiters => _context.Resolve<WaitersManager>();

    public TipsManager Tips => _context.Resolve<TipsManager>();

    public RecordingCamera Camera { get; } = new();

    public ResourceData CoinResource { get; } = new() { resourceId = StorageIds.Currencies.Coins };

    public double Coins => Economy.Coins;

    public IEnumerable<string> Errors => Economy.Harness.Errors;

    public IEnumerable<string> Warnings => Economy.Harness.Warnings;

    /// <summary>The square's machine slot.</summary>
    public MachineSlot Station { get; private set; } = null!;

    public Transform Exit { get; private set; } = null!;

    public Transform[] Waypoints { get; private set; } = [];

    public Item Lemonade { get; } = new() { id = "lemonade" };

    public IEnumerable<CustomerEntity> LiveCustomers =>
        Customers.spawnParent.Children.Select(t => t.GameObject.GetComponent<CustomerEntity>()!).Where(c => c.GameObject.ActiveSelf);

    /// <summary>
    /// One level with a walkable square, a spawn point, an exit and two waypoints, and one machine slot "P1" whose
    /// stands make lemonade; panels run for their duration and the stands open unlocked. The configuration: P1 at
    /// level 1 only, with <paramref name="stands"/> stands, priced <see cref="BasePrice"/> and made in
    /// <paramref name="productionTime"/> s; walks and ordering of <paramref name="waiterSeconds"/> s; every completed
    /// order tips a tenth of its value unless <paramref name="tipChance"/> says otherwise. Upgrades: "gp" global_profit 0.2,
    /// "mp" machine_profit 0.3 for P1, "ws" waiter_speed 0.5, "ws2" waiter_speed 0.45, "ot" ordering_time 0.9, "cs"
    /// client_speed 0.5, none bought. Permanent bonuses at level 1: tipChance 0.1, tipPercentage 0.05.
    /// </summary>
    public static async Task<TownSceneRig> Square(int stands = 1, int queuePlaces = 4, float productionTime = 1f, float tipChance = 1f, float waiterSeconds = 0.5f)
    {
        var economy = await EconomyRig.Load(
            (ConfigFixtures.MachineData, $$"""[{"Machine": "P1", "Level": 1, "Star": 1, "UpgradeCost": 1000000, "IncomeFinal": {{BasePrice}}, "Stands": {{stands}}}]"""),
            (ConfigFixtures.ProductionTimes, $$"""[{"Id": "P1", "ProductionTime": {{productionTime}}}]"""),
            (ConfigFixtures.Utility, $$"""
                {
                  "TipsConfig": {"Chance": {{tipChance}}, "Percentage": 0.1},
                  "WaiterConfig": {"BaseWaiterSpeed": {{waiterSeconds}}, "BaseOrderingTime": {{waiterSeconds}}},
                  "CustomerConfig": {"WanderingSpeedModifier": 0.5, "NormalSpeedModifier": 1, "MoveOutSpeedModifier": 1.2, "BaseCustomerSpeed": 4, "BaseCustomerSpeedModifier": 0.5}
                }
                """),
            (ConfigFixtures.GlobalUpgrades, """
                [
                  {"id": "gp", "Type": "global_profit", "multiplier": 0.2, "cost": 1},
                  {"id": "mp", "Type": "machine_profit", "multiplier": 0.3, "cost": 1, "machineId": "P1"},
                  {"id": "ws", "Type": "waiter_speed", "multiplier": 0.5, "cost": 1},
                  {"id": "ws2", "Type": "waiter_speed", "multiplier": 0.45, "cost": 1},
                  {"id": "ot", "Type": "ordering_time", "multiplier": 0.9, "cost": 1},
                  {"id": "cs", "Type": "client_speed", "multiplier": 0.5, "cost": 1}
                ]
                """),
            (ConfigFixtures.PermanentBonus, """
                [
                  {"Type": "tipChance", "Level": 1, "UpgradeResourceId": "Coins", "UpgradeResourceAmount": 1, "Bonus": 0.1},
                  {"Type": "tipPercentage", "Level": 1, "UpgradeResourceId": "Coins", "UpgradeResourceAmount": 1, "Bonus": 0.05}
                ]
                """));
        // The same customers, orders and tips on every run; only the waiters' shuffle draws anew.
        economy.Harness.Runtime.Random.Reseed(17);
        var rig = new TownSceneRig(economy);
        rig.BuildSquare(queuePlaces);
        return rig;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.Step(Frame);
    }

    /// <summary>Runs frames of <see cref="Frame"/> seconds, calling <paramref name="afterFrame"/> after each.</summary>
    public void Run(float seconds, Action? afterFrame = null)
    {
        var frames = (int)MathF.Round(seconds / Frame);
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(Frame);
            afterFrame?.Invoke();
        }
    }

    public void SetCoins(double amount)
    {
        var have = Economy.Storage.PeekResourceAmount(StorageIds.Currencies.Coins);
        Economy.Storage.SubtractResource(StorageIds.Currencies.Coins, have);
        Economy.AddCoins(amount);
    }

    /// <summary>Adds the upgrade's multiplier as a purchase would.</summary>
    public void Buy(GlobalUpgradeType type, string id) => Economy.GlobalUpgrades.UpdateHighestUpgrade(type, id);

    /// <summary>
    /// Switches the scene on: the level unlocks on the first frame and sends its first customer; then the platform's
    /// machine is built, with its stands already opened in the save.
    /// </summary>
    public void Open()
    {
        Progress.UnlockMachine(MachineId);
        for (var i = 0; i < Station.machinesPivots.Length; i++) Progress.SetMachineSlotUnlocked(MachineId, i);
        _scene.SetActive(true);
        Runtime.Step(Frame);
        Station.BuildMachine(MachineId);
    }

    /// <summary>A manager the town runs: the installer binds it as the scene's own.</summary>
    private T Use<T>(T part) where T : class
    {
        InstallerFields.Single(f => f.FieldType == typeof(T)).SetValue(_installer, part);
        return part;
    }

    private T Pool<T>(GameObject holder) where T : ObjectPoolManager, new()
    {
        var pool = Use(holder.AddComponent<T>());
        pool.rootObject = holder.Transform;
        return pool;
    }

    /// <summary>Gives the installer a plain, sleeping manager for every one the town does not run, then binds the scene.</summary>
    private void Bind()
    {
        foreach (var field in InstallerFields)
        {
            if (field.GetValue(_installer) is not null) continue;
            var part = Activator.CreateInstance(field.FieldType)!;
            if (part is Component component) _asleep.AddComponent(component);
            field.SetValue(_installer, part);
        }
        _context = _project.CreateChild("Gameplay");
        _installer.InstallBindings(_context);
        _context.Build();
    }

    private void BuildSquare(int queuePlaces)
    {
        _ = new PhysicsWorld(Runtime, Layers);
        var pools = Child(_scene, "Pools", Vector3.Zero);
        Pool<ResourcesPoolManager>(pools);
        Pool<CustomerPoolManager>(pools);
        Pool<MachinePoolManager>(pools);
        Pool<WaitersPoolManager>(pools);
        Pool<TipsPoolManager>(pools);
        Manager(new ResourcesManager { coinResource = CoinResource, allResources = { CoinResource } });
        Manager(new OrderManager());
        var customers = Manager(new CustomerManager { entityTemplate = CustomerTemplate() });
        Manager(new MachineManager());
        Manager(new QueueManager());
        var waiters = Manager(new WaitersManager { entityTemplate = WaiterTemplate() });
        Manager(new TipsManager { coinResourceData = CoinResource, tipComponentTemplate = TipTemplate() });
        Bind();

        customers.spawnParent = Child(_scene, "Customers", Vector3.Zero).Transform;
        waiters.spawnParent = Child(_scene, "Waiters", Vector3.Zero).Transform;
        BuildLevel(queuePlaces);
        _context.InjectGameObject(_scene);
    }

    private T Manager<T>(T manager) where T : Component => Use(Child(_scene, typeof(T).Name, Vector3.Zero).AddComponent(manager));

    private void BuildLevel(int queuePlaces)
    {
        var surface = Child(_scene, "Walkable", Vector3.Zero).AddComponent<NavMeshSurface2D>();
        surface.AddPolygon(new Vector2(-10, -10), new Vector2(10, -10), new Vector2(10, 10), new Vector2(-10, 10));

        var levelObject = Child(_scene, "Level", Vector3.Zero);
        var level = levelObject.AddComponent<TownLevel>();
        level.levelId = LevelId;
        level.isUnlocked = true;
        level.customerSpawnPoint = Child(levelObject, "Spawn", new Vector3(-8, 0, 0)).AddComponent<CustomerSpawnPoint>();
        var exit = Child(levelObject, "Exit", new Vector3(8, 0, 0));
        exit.Layer = Layers.NameToLayer(CustomerEntity.ExitPointLayer);
        exit.AddComponent<BoxCollider2D>().Size = new Vector2(1, 1);
        exit.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        level.customerEndPoint = Exit = exit.Transform;
        Waypoints = [Waypoint(levelObject, new Vector3(-6, 5, 0)), Waypoint(levelObject, new Vector3(-6, -5, 0))];
        Customers.customerWaypoints[LevelId] = Waypoints;

        var slotObject = Child(levelObject, "Slot P1", new Vector3(0, 3, 0));
        Station = slotObject.AddComponent<MachineSlot>();
        Station.machine = new MachineData { name = "Lemonade stand", machineTemplate = StandTemplate(), manufacturedItem = Lemonade };
        Station.machineUpgradeCanvas = new RecordingUpgradePanel();
        Station.machinesContainer = Child(slotObject, "Stands", Vector3.Zero).Transform;
        Station.cameraFocusPoint = slotObject.Transform;
        var pivots = new List<Transform>();
        for (var i = 0; i < queuePlaces; i++)
        {
            var x = -3 + 2 * i;
            pivots.Add(Child(slotObject, "Pivot " + i, new Vector3(x, 5, 0)).Transform);
            var place = Child(slotObject, "Queue " + i, new Vector3(x, 0, 0)).AddComponent<QueueSlot>();
            place.waiterPivot = Child(place.GameObject, "Waiter pivot", new Vector3(x, 1.5f, 0)).Transform;
            place.tipContainer = Child(place.GameObject, "Tip", new Vector3(x, 0.5f, 0)).Transform;
            Station.queueSlots.Add(place);
        }
        Station.machinesPivots = pivots.ToArray();
    }

    private Transform Waypoint(GameObject parent, Vector3 position)
    {
        var waypoint = Child(parent, "Waypoint", position);
        waypoint.Layer = Layers.NameToLayer(CustomerEntity.RandomWaypointLayer);
        var trigger = waypoint.AddComponent<CircleCollider2D>();
        trigger.Radius = 0.3f;
        trigger.IsTrigger = true;
        return waypoint.Transform;
    }

    private static GameObject Child(GameObject parent, string name, Vector3? position = null, bool active = true)
    {
        var child = new GameObject(parent.Runtime, name, active);
        child.Transform.SetParent(parent.Transform, false);
        if (position is { } at) child.Transform.Position = at;
        return child;
    }
}
