/*
 * Builds the one-level town in which customers walk, queue and are served, for tests that drive it
 * frame by frame. Square loads the economy from inline JSON, constructs the rig and hands over to
 * BuildSquare, which registers the managers, binds the container and then lays out the level. The
 * scene is still switched off when Square returns, so a test can buy upgrades first and then call
 * Open to start play. Station, Exit and Waypoints are filled during the build and refer to the
 * same objects the level uses.
 */
using System.Numerics;
using Core.Managers.Pooling;
using Driftholm.Platform;
using Driftholm.Platform.Navigation;
using Driftholm.Platform.Physics;
using Driftholm.Tests.Data.Configs;
using Driftholm.Tests.Gameplay.Economy;
using OrvaneFramework.Data;
using OrvaneFramework.Managers.Gameplay;
using OrvaneFramework.Managers.Gameplay.Implementation;
using TownLevel = global::Level;

namespace Driftholm.Tests.Gameplay;

/// <summary>
/// One level with a walkable square, a spawn point, an exit and two waypoints, and one machine slot "P1" whose
/// stands make lemonade. Panels run for their duration; the stands open unlocked.
/// </summary>
internal sealed partial class TownSceneRig
{
    public const string LevelId = "L1";
    /// <summary>
    /// Square's JSON spells "P1" out, so a change here must be made there too; BasePrice is
    /// interpolated and follows by itself.
    /// </summary>
    public const string MachineId = "P1";
    public const double BasePrice = 100;

    /// <summary>The square's machine slot.</summary>
    public MachineSlot Station { get; private set; } = null!;

    public Transform Exit { get; private set; } = null!;

    /// <summary>
    /// The same array instance that BuildLevel registers with the customer manager, so replacing an
    /// element changes the customers' list as well.
    /// </summary>
    public Transform[] Waypoints { get; private set; } = [];

    public Item Lemonade { get; } = new() { id = "lemonade" };

    /// <summary>
    /// Evaluated lazily: each enumeration looks at the scene again, so take First() or ToList() to
    /// hold on to a customer across frames.
    /// </summary>
    public IEnumerable<CustomerEntity> LiveCustomers =>
        Customers.spawnParent.Children.Select(t => t.GameObject.GetComponent<CustomerEntity>()!).Where(c => c.GameObject.ActiveSelf);

    /// <summary>
    /// Loads the configuration: P1 at level 1 only, with <paramref name="stands"/> stands, priced <see cref="BasePrice"/> and
    /// made in <paramref name="productionTime"/> s; walks and ordering of <paramref name="waiterSeconds"/> s; every completed
    /// order tips a tenth of its value unless <paramref name="tipChance"/> says otherwise. Upgrades: "gp" global_profit 0.2,
    /// "mp" machine_profit 0.3 for P1, "ws" waiter_speed 0.5, "ws2" waiter_speed 0.45, "ot" ordering_time 0.9, "cs"
    /// client_speed 0.5, none bought. Permanent bonuses at level 1: tipChance 0.1, tipPercentage 0.05.
    /// </summary>
    public static async Task<TownSceneRig> Square(int stands = 1, int queuePlaces = 4, float productionTime = 1f, float tipChance = 1f, float waiterSeconds = 0.5f)
    {
        // In the $$ strings single braces belong to the JSON and double braces are filled in. The
        // base customer speed 4 with modifier 0.5 is what gives the 3.5 to 4.5 range the speed
        // test expects.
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

    /// <summary>
    /// Switches the scene on: the level unlocks on the first frame and sends its first customer; then the platform's
    /// machine is built, with its stands already opened in the save.
    /// </summary>
    public void Open()
    {
        // The save is written before the scene wakes, so the first frame already sees the machine
        // unlocked. The loop counts pivots, not stands: with the defaults it unlocks indexes 0 to
        // 3 although the configuration gives one stand.
        Progress.UnlockMachine(MachineId);
        for (var i = 0; i < Station.machinesPivots.Length; i++) Progress.SetMachineSlotUnlocked(MachineId, i);
        _scene.SetActive(true);
        Runtime.Step(Frame);
        Station.BuildMachine(MachineId);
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
        // Bind must follow the managers above, because it puts a sleeping substitute into each
        // installer field that is still null. It must precede BuildLevel, which reaches Customers
        // through the context that Bind creates.
        Bind();

        customers.spawnParent = Child(_scene, "Customers", Vector3.Zero).Transform;
        waiters.spawnParent = Child(_scene, "Waiters", Vector3.Zero).Transform;
        BuildLevel(queuePlaces);
        // Injection comes last so that it covers the level, slot and queue components just added
        // by hand, which the container did not construct.
        _context.InjectGameObject(_scene);
    }

    /// <summary>
    /// T must be exactly the type of one public installer field, since Use looks the field up with
    /// Single and throws on none or several. The manager sits under the inactive scene until Open.
    /// </summary>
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
        // Customers recognise the exit by its layer and its collider, so both are needed for a
        // contact here to count as leaving.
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
            // Places stand two units apart: four of them give x = -3, -1, 1 and 3. Seven still fit
            // the walkable square (x = 9); an eighth would be at 11, past its edge at 10. The
            // children repeat x because Child sets Position after parenting, not an offset from
            // the parent.
            var x = -3 + 2 * i;
            pivots.Add(Child(slotObject, "Pivot " + i, new Vector3(x, 5, 0)).Transform);
            var place = Child(slotObject, "Queue " + i, new Vector3(x, 0, 0)).AddComponent<QueueSlot>();
            place.waiterPivot = Child(place.GameObject, "Waiter pivot", new Vector3(x, 1.5f, 0)).Transform;
            place.tipContainer = Child(place.GameObject, "Tip", new Vector3(x, 0.5f, 0)).Transform;
            Station.queueSlots.Add(place);
        }
        Station.machinesPivots = pivots.ToArray();
    }

    /// <summary>
    /// Gives the point the layer and trigger circle that mark it as a wandering target, besides the
    /// position customers walk to.
    /// </summary>
    private Transform Waypoint(GameObject parent, Vector3 position)
    {
        var waypoint = Child(parent, "Waypoint", position);
        waypoint.Layer = Layers.NameToLayer(CustomerEntity.RandomWaypointLayer);
        var trigger = waypoint.AddComponent<CircleCollider2D>();
        trigger.Radius = 0.3f;
        trigger.IsTrigger = true;
        return waypoint.Transform;
    }
}
