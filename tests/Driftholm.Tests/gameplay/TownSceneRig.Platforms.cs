/*
 * Builds a town from a short text and lets the test furnish it. Create turns the machine text into
 * JSON tables, loads the economy from them and adds the managers, the stand template and the
 * signal records. The test then calls AddLevel and AddPlatform, which wire inactive slots, stand
 * pivots, queue places and recording panels together, and finally Load, which injects the scene,
 * switches it on and steps its first frames. Restore feeds saved progress in from a similar short
 * text.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Core.Managers.Pooling;
using Core.UI.Components;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Physics;
using Driftholm.Tests.Data.Configs;
using Driftholm.Tests.Gameplay.Economy;
using Driftholm.Tests.Gameplay.Resources;
using OrvaneFramework.Data;
using OrvaneFramework.Managers.Gameplay;
using OrvaneFramework.Managers.Gameplay.Implementation;
using TownLevel = global::Level;
using TownPlatform = global::Platform;

namespace Driftholm.Tests.Gameplay;

/// <summary>The town of levels with platforms, built by the test.</summary>
internal sealed partial class TownSceneRig
{
    /// <summary>
    /// This and the stand template are set by BuildPlatformManagers, which must run before a level
    /// or platform is added.
    /// </summary>
    private GameObject _town = null!;
    private Prefab _stand = null!;
    private readonly SkeletonData _box = new("Box", [new AnimationClip("Idle", 1f), new AnimationClip("End", 0.5f)], [new Skin("Default", [])]);

    /// <summary>
    /// Shared by all stands of this town's template: CompleteAll ends the work of each stand that
    /// is busy, on whichever platform.
    /// </summary>
    public RecordingWorkingPanel WorkingPanel { get; } = new();

    /// <summary>
    /// Recorded from BuildPlatformManagers on, so it also holds what is fired before Load.
    /// </summary>
    public List<LevelUnlockedSignal> LevelUnlocks { get; private set; } = null!;

    public List<MachineSlotUnlockedSignal> StandUnlocks { get; private set; } = null!;

    public List<PlatformUnlockedSignal> PlatformUnlocks { get; private set; } = null!;

    /// <summary>Every signal of the town in the order fired, as "level L1" or "stand L1 M1".</summary>
    public List<string> Announcements { get; } = new();

    /// <summary>
    /// Keyed by machine id across all levels; adding an id again replaces the earlier entry here,
    /// though both platforms stay in their levels.
    /// </summary>
    public Dictionary<string, TownPlatform> Platforms { get; } = new();

    /// <summary>
    /// An empty town with the managers that stands, queues and waiters need, and the customers' if asked; the test
    /// adds levels and platforms, each platform with its machine slot, stand pivots and queue places, then loads it.
    /// Machines as "id:stands/upgradeCost,stands/upgradeCost,..." per level from 1 (a star more at every
    /// level, "-" for a level missing), each unlocking for 100 coins and making one item every 2 s.
    /// </summary>
    public static async Task<TownSceneRig> Create(string machines, bool customers = false, string? globalUpgrades = null)
    {
        var rows = new StringBuilder("[");
        var costs = new StringBuilder("[");
        var times = new StringBuilder("[");
        // Entries are parted by exactly one space: a doubled space gives an empty entry, which has
        // no part after the colon and throws.
        foreach (var machine in machines.Split(' '))
        {
            // "M1:1/50,-,2/80" gives M1 two rows: level 1 with one stand and upgrade cost 50, and
            // level 3 with two stands and cost 80. The "-" still uses up its number, which leaves
            // a gap at level 2.
            var (id, levels) = (machine.Split(':')[0], machine.Split(':')[1].Split(','));
            for (var level = 1; level <= levels.Length; level++)
            {
                // "-" leaves the level out of the configuration.
                if (levels[level - 1] == "-") continue;
                var (stands, cost) = (levels[level - 1].Split('/')[0], levels[level - 1].Split('/')[1]);
                rows.Append(CultureInfo.InvariantCulture, $$"""{"Machine": "{{id}}", "Level": {{level}}, "Star": {{level}}, "UpgradeCost": {{cost}}, "IncomeFinal": 2, "Stands": {{stands}}},""");
            }
            // Written once per machine, outside the level loop, so a machine whose levels are all
            // "-" still has an unlock cost and a production time.
            costs.Append(CultureInfo.InvariantCulture, $$"""{"Id": "{{id}}", "UnlockCost": 100},""");
            times.Append(CultureInfo.InvariantCulture, $$"""{"Id": "{{id}}", "ProductionTime": 2},""");
        }
        // Each row ends in a comma, and the last one must go before the closing bracket to keep
        // the JSON valid.
        var economy = await EconomyRig.Load(
            (ConfigFixtures.MachineData, rows.ToString().TrimEnd(',') + "]"),
            (ConfigFixtures.UnlockCosts, costs.ToString().TrimEnd(',') + "]"),
            (ConfigFixtures.ProductionTimes, times.ToString().TrimEnd(',') + "]"),
            (ConfigFixtures.GlobalUpgrades, globalUpgrades ?? "[]"));
        var rig = new TownSceneRig(economy);
        rig.BuildPlatformManagers(customers);
        return rig;
    }

    public TownLevel AddLevel(string id, bool unlockedAtStart = false, bool withPoints = true)
    {
        var go = Child(_town, id);
        var level = go.AddComponent(new TownLevel { levelId = id, isUnlocked = unlockedAtStart });
        // Without points the level has no spawn point or exit set, which suits towns that have no
        // customers.
        if (withPoints)
        {
            level.customerSpawnPoint = Child(go, "Spawn").AddComponent<CustomerSpawnPoint>();
            level.customerEndPoint = Child(go, "Exit").Transform;
        }
        return level;
    }

    /// <summary>A platform for machine <paramref name="id"/> with its station of <paramref name="pivots"/> stand pivots and as many queue places.</summary>
    public TownPlatform AddPlatform(TownLevel level, string id, TownPlatform? requires = null, bool initial = false, bool unlocksLevel = false, int pivots = 3, bool firstStandOpen = false)
    {
        var go = Child(level.GameObject, "Platform " + id);
        // The slot is inactive itself, so switching the scene on in Load doesn't switch it on.
        var slotObject = Child(go, "Slot " + id, active: false);
        var slot = slotObject.AddComponent(new MachineSlot
        {
            _tapCollider = slotObject.AddComponent(new BoxCollider2D { Size = new Vector2(2f, 2f) }),
            _tapColliderIncreaseValue = new Vector2(1f, 0f),
            _tapColliderOffsetValue = new Vector2(0.5f, 0f),
            unlockFirstSlotAtStart = firstStandOpen,
            machineUpgradeCanvas = new RecordingUpgradePanel(),
            machinesContainer = Child(slotObject, "Stands").Transform,
            cameraFocusPoint = Child(slotObject, "Focus").Transform,
            machine = new MachineData { name = "Stand " + id, machineTemplate = _stand, manufacturedItem = new Item { id = "item " + id } },
            notification = Child(slotObject, "Upgrade marker").AddComponent<WorldActivityNotification>(),
        });
        // Select is lazy and its lambda creates objects; ToArray runs it once, so each pivot
        // exists once and keeps its index as the stand's place.
        slot.machinesPivots = Enumerable.Range(0, pivots).Select(i => Child(slotObject, "Pivot " + i).Transform).ToArray();
        for (var i = 0; i < pivots; i++)
        {
            var place = Child(slotObject, "Queue " + i);
            // The waiter gets a pivot of its own, while tips are put directly under the queue
            // place.
            slot.queueSlots.Add(place.AddComponent(new QueueSlot { waiterPivot = Child(place, "Waiter").Transform, tipContainer = place.Transform }));
        }

        // A child of the level, not of the platform, so either can be shown or hidden without the
        // other.
        var locked = Child(level.GameObject, "Locked " + id).AddComponent(new LockedPlatform());
        var platform = go.AddComponent(new TownPlatform
        {
            id = id,
            platformUnlockResource = CoinResource,
            platformReqiuredToUnlock = requires,
            unlockTapArea = go.AddComponent(new BoxCollider2D()),
            machineSlot = slot,
            platformUnlockCanvas = new RecordingPlatformPanel(Runtime),
            platformSprites = [Child(go, "Picture").AddComponent<SpriteRenderer>()],
            lockedPlatform = locked,
            worldActivityNotification = Child(go, "Buy marker").AddComponent<WorldActivityNotification>(),
        });
        level.platforms.Add(platform);
        // A level has one initial and one unlocking platform: the last one added with the flag
        // wins. The same platform may be both.
        if (initial) level.initialPlatform = platform;
        if (unlocksLevel) level.unlockingPlatform = platform;
        Platforms[id] = platform;
        return platform;
    }

    /// <summary>The scene is loaded: injected, switched on, and its first frames run.</summary>
    public void Load(int frames = 2)
    {
        // Subscribed before the scene is switched on, so that unlocks fired while it wakes are
        // caught. Level and stand unlocks share this list to show their order; platform unlocks
        // are only in PlatformUnlocks. A second Load would subscribe again and double the entries.
        Bus.Subscribe<LevelUnlockedSignal>(s => Announcements.Add("level " + s.LevelId));
        Bus.Subscribe<MachineSlotUnlockedSignal>(s => Announcements.Add("stand " + s.LevelId + " " + s.MachineSlot.Id));
        // Injection comes first because components may use their managers as soon as they are
        // switched on.
        _context.InjectGameObject(_scene);
        _scene.SetActive(true);
        Step(frames);
    }

    public void Restore(string levels, string machines)
    {
        // Empty texts are allowed and give a state with no levels or no machines.
        var state = new LevelStateManager.SaveState
        {
            UnlockedLevels = levels.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToList(),
            Machines = new Dictionary<string, LevelStateManager.MachineSaveState>(),
        };
        // "M1:2:0,1" is machine M1 at level 2 with stands 0 and 1 open.
        foreach (var machine in machines.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = machine.Split(':');
            // "M1:2" leaves UnlockedSlots null, which is not the same as an empty list. A trailing
            // colon, as in "M1:2:", throws, since the empty text after it is not a number.
            state.Machines[parts[0]] = new LevelStateManager.MachineSaveState
            {
                Level = int.Parse(parts[1], CultureInfo.InvariantCulture),
                UnlockedSlots = parts.Length > 2 ? parts[2].Split(',').Select(i => int.Parse(i, CultureInfo.InvariantCulture)).ToList() : null,
            };
        }
        Progress.Restore(state);
    }

    public MachineSlot Slot(string id) => Platforms[id].machineSlot;

    /// <summary>
    /// The cast holds because AddPlatform gives each platform a recording panel; an id that was not
    /// added throws.
    /// </summary>
    public RecordingPlatformPanel PlatformPanel(string id) => (RecordingPlatformPanel)Platforms[id].platformUnlockCanvas;

    public RecordingUpgradePanel UpgradePanel(string id) => (RecordingUpgradePanel)Slot(id).machineUpgradeCanvas;

    /// <summary>Each stand's state, as "Idle Locked".</summary>
    public string Stands(string id) => string.Join(' ', Slot(id).machines.Select(m => m.CurrentState));

    /// <summary>
    /// Adds the managers to one object under the scene, each pool ahead of the manager listed after
    /// it. The customers' pair is optional, and Bind must follow it, so that it covers whichever
    /// managers were added.
    /// </summary>
    private void BuildPlatformManagers(bool customers)
    {
        var managers = Child(_scene, "Managers");
        Pool<MachinePoolManager>(managers);
        Use(managers.AddComponent<MachineManager>());
        Pool<WaitersPoolManager>(managers);
        Use(managers.AddComponent(new WaitersManager { entityTemplate = WaiterTemplate(), spawnParent = managers.Transform }));
        Use(managers.AddComponent<OrderManager>());
        Use(managers.AddComponent<QueueManager>());
        Pool<ResourcesPoolManager>(managers);
        Use(managers.AddComponent(new ResourcesManager { coinResource = CoinResource, allResources = { CoinResource } }));
        if (customers)
        {
            Pool<CustomerPoolManager>(managers);
            Use(managers.AddComponent(new CustomerManager { entityTemplate = CustomerTemplate(), spawnParent = managers.Transform }));
        }
        Bind();

        // Boxed, so stands start locked, and on the shared panel, so that no work ends until the
        // test says so.
        _stand = StandTemplate(WorkingPanel, boxed: true);
        _town = Child(_scene, "Town");
        LevelUnlocks = Bus.Record<LevelUnlockedSignal>();
        StandUnlocks = Bus.Record<MachineSlotUnlockedSignal>();
        PlatformUnlocks = Bus.Record<PlatformUnlockedSignal>();
    }
}
