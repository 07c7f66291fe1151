/*
 * Assembles a playable town without scene files, so tests can load it, step frames and inspect the
 * outcome. Create turns a short text into economy configuration, and the constructor binds the
 * services and managers; AddLevel and AddPlatform then fill the inactive town. Restore, when used,
 * comes before Load, which injects everything, switches it on and runs the first frames. After
 * that, tests move time with Step and act through the recording panels, which stand in for the
 * interface and keep the callbacks they receive. Signals are collected both as typed lists and as
 * readable text in Announcements.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Core.Managers.Pooling;
using Core.Numbers;
using Core.StateMachine;
using Core.UI.Components;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Injection;
using Driftholm.Platform.Physics;
using Driftholm.Tests.Data.Configs;
using Driftholm.Tests.Gameplay.Economy;
using Driftholm.Tests.Gameplay.Resources;
using OrvaneFramework.Data;
using OrvaneFramework.Managers.Gameplay;
using OrvaneFramework.Managers.Gameplay.Implementation;
using OrvaneFramework.Managers.Gameplay.Storage;
using TownLevel = global::Level;
using TownPlatform = global::Platform;

namespace Driftholm.Tests.Gameplay.Level;

/// <summary>
/// A small town built by hand over the economy services: levels with platforms, each platform with its machine
/// slot, stand pivots and queue places, and the scene managers that stands, queues and waiters need. The scene
/// is built inactive, injected, then switched on, as a scene load does; frames are one physics step long.
/// </summary>
internal sealed class TownRig
{
    public const float Frame = 0.02f;

    /// <summary>
    /// Kept after the constructor because injection waits until Load, when the town has been
    /// filled.
    /// </summary>
    private readonly DiContainer _container;
    private readonly GameObject _managers;
    private readonly GameObject _town;
    private readonly Prefab _stand;
    private readonly SkeletonData _box = new("Box", [new AnimationClip("Idle", 1f), new AnimationClip("End", 0.5f)], [new Skin("Default", [])]);
    private readonly ResourceData _coins = new() { resourceId = StorageIds.Currencies.Coins };

    private TownRig(EconomyRig economy, bool customers)
    {
        Economy = economy;
        Runtime = economy.Harness.Runtime;
        _container = new DiContainer(Runtime, "Town");
        _container.BindInstance(economy.Bus);
        _container.BindInstance(economy.Storage);
        _container.BindInstance(economy.GlobalUpgrades);
        _container.BindInstance(economy.LevelState);
        _container.BindInstance(economy.Features);
        // Property initialisers run before the constructor body, so Camera already exists here.
        _container.BindInstance<ICameraFocus>(Camera);
        _container.BindNewPerRequest<MachineStateManager>();
        _container.BindNewPerRequest<MachineSlotStateManager>();
        _container.BindNewPerRequest<PlatformStateManager>();
        _container.BindNewPerRequest<WaiterStateManager>();
        _container.BindInstance(new GameObject(Runtime, "Session", active: false).AddComponent<GameplayManager>());

        // The managers' object stays inactive while components are added and bound; Load switches
        // it on after injection.
        _managers = new GameObject(Runtime, "Managers", active: false);
        _container.BindSceneInstance(_managers.AddComponent<StateMachineUpdater>());
        _container.BindSceneInstance(_managers.AddComponent<MachinePoolManager>());
        // Machines and Waiters are also kept in properties so that tests can call them directly.
        Machines = _managers.AddComponent<MachineManager>();
        _container.BindSceneInstance(Machines);
        _container.BindSceneInstance(_managers.AddComponent<WaitersPoolManager>());
        Waiters = _managers.AddComponent(new WaitersManager { entityTemplate = WaiterTemplate(), spawnParent = _managers.Transform });
        _container.BindSceneInstance(Waiters);
        _container.BindSceneInstance(_managers.AddComponent<OrderManager>());
        _container.BindSceneInstance(_managers.AddComponent<QueueManager>());
        _container.BindSceneInstance(_managers.AddComponent<ResourcesPoolManager>());
        _container.BindSceneInstance(_managers.AddComponent(new ResourcesManager { coinResource = _coins, allResources = { _coins } }));
        // Customer managers are present only on request. The customer manager gets the waiter
        // template too, so its spawned objects carry a WaiterEntity.
        if (customers)
        {
            _container.BindSceneInstance(_managers.AddComponent<CustomerPoolManager>());
            _container.BindSceneInstance(_managers.AddComponent(new CustomerManager { entityTemplate = WaiterTemplate(), spawnParent = _managers.Transform }));
        }
        // Building comes after the last binding and before Load injects from the container.
        _container.Build();

        _stand = StandTemplate();
        _town = new GameObject(Runtime, "Town", active: false);
        // Recording starts before anything is switched on, so signals fired during Load are caught
        // as well.
        LevelUnlocks = economy.Bus.Record<LevelUnlockedSignal>();
        StandUnlocks = economy.Bus.Record<MachineSlotUnlockedSignal>();
        PlatformUnlocks = economy.Bus.Record<PlatformUnlockedSignal>();
    }

    public EconomyRig Economy { get; }

    public Runtime Runtime { get; }

    public MachineManager Machines { get; }

    public WaitersManager Waiters { get; }

    public RecordingCamera Camera { get; } = new();

    public RecordingWorkingPanel WorkingPanel { get; } = new();

    public List<LevelUnlockedSignal> LevelUnlocks { get; }

    public List<MachineSlotUnlockedSignal> StandUnlocks { get; }

    public List<PlatformUnlockedSignal> PlatformUnlocks { get; }

    /// <summary>Every signal of the town in the order fired, as "level L1" or "stand L1 M1".</summary>
    public List<string> Announcements { get; } = new();

    public Dictionary<string, TownPlatform> Platforms { get; } = new();

    public LevelStateManager Progress => Economy.LevelState;

    public double Coins => Economy.Coins;

    public IEnumerable<string> Errors => Economy.Harness.Errors;

    public IEnumerable<string> Warnings => Economy.Harness.Warnings;

    /// <summary>
    /// Machines as "id:stands/upgradeCost,stands/upgradeCost,..." per level from 1 (a star more at every
    /// level, "-" for a level missing), each unlocking for 100 coins and making one item every 2 s.
    /// </summary>
    public static async Task<TownRig> Create(string machines, bool customers = false, string? globalUpgrades = null)
    {
        // For example, "M1:1/10,-,2/0" gives M1 a row for level 1 with one stand and upgrade cost
        // 10, no row for level 2, and a row for level 3 with two stands and cost 0. The level is
        // the position in the list, so a "-" still uses up its number.
        var rows = new StringBuilder("[");
        var costs = new StringBuilder("[");
        var times = new StringBuilder("[");
        // Entries must be separated by exactly one space: an empty entry has no colon, and reading
        // its second part throws IndexOutOfRangeException.
        foreach (var machine in machines.Split(' '))
        {
            var (id, levels) = (machine.Split(':')[0], machine.Split(':')[1].Split(','));
            for (var level = 1; level <= levels.Length; level++)
            {
                // "-" leaves the level out of the configuration.
                if (levels[level - 1] == "-") continue;
                var (stands, cost) = (levels[level - 1].Split('/')[0], levels[level - 1].Split('/')[1]);
                // Every row ends in a comma; the last one is trimmed off when the array is closed
                // below, which also leaves a valid "[]" when there are no rows.
                rows.Append(CultureInfo.InvariantCulture, $$"""{"Machine": "{{id}}", "Level": {{level}}, "Star": {{level}}, "UpgradeCost": {{cost}}, "IncomeFinal": 2, "Stands": {{stands}}},""");
            }
            // Unlock cost and production time are written per machine, even for one whose levels
            // are all left out.
            costs.Append(CultureInfo.InvariantCulture, $$"""{"Id": "{{id}}", "UnlockCost": 100},""");
            times.Append(CultureInfo.InvariantCulture, $$"""{"Id": "{{id}}", "ProductionTime": 2},""");
        }
        var economy = await EconomyRig.Load(
            (ConfigFixtures.MachineData, rows.ToString().TrimEnd(',') + "]"),
            (ConfigFixtures.UnlockCosts, costs.ToString().TrimEnd(',') + "]"),
            (ConfigFixtures.ProductionTimes, times.ToString().TrimEnd(',') + "]"),
            (ConfigFixtures.GlobalUpgrades, globalUpgrades ?? "[]"));
        return new TownRig(economy, customers);
    }

    public TownLevel AddLevel(string id, bool unlockedAtStart = false, bool withPoints = true)
    {
        // Levels hang under the inactive town object, so one added before Load is injected and
        // started together with the rest.
        var go = Child(_town.Transform, id);
        var level = go.AddComponent(new TownLevel { levelId = id, isUnlocked = unlockedAtStart });
        // Without points the level's spawn and exit stay unset, for tests of a level that lacks
        // them.
        if (withPoints)
        {
            level.customerSpawnPoint = Child(go.Transform, "Spawn").AddComponent<CustomerSpawnPoint>();
            level.customerEndPoint = Child(go.Transform, "Exit").Transform;
        }
        return level;
    }

    /// <summary>A platform for machine <paramref name="id"/> with its station of <paramref name="pivots"/> stand pivots and as many queue places.</summary>
    public TownPlatform AddPlatform(TownLevel level, string id, TownPlatform? requires = null, bool initial = false, bool unlocksLevel = false, int pivots = 3, bool firstStandOpen = false)
    {
        // A required platform must have been added earlier, since it is passed as an object and
        // not as an id.
        var go = Child(level.Transform, "Platform " + id);
        // The slot's object is inactive in its own right, so switching the town on does not start
        // it; it has to be activated separately.
        var slotObject = Child(go.Transform, "Slot " + id, active: false);
        // The tap area starts 2 wide and grows by 1 with its centre moving 0.5. After one step it
        // spans -1 to 2, so the left edge stays in place and the area extends to the right only.
        var slot = slotObject.AddComponent(new MachineSlot
        {
            _tapCollider = slotObject.AddComponent(new BoxCollider2D { Size = new Vector2(2f, 2f) }),
            _tapColliderIncreaseValue = new Vector2(1f, 0f),
            _tapColliderOffsetValue = new Vector2(0.5f, 0f),
            unlockFirstSlotAtStart = firstStandOpen,
            machineUpgradeCanvas = new RecordingUpgradePanel(),
            machinesContainer = Child(slotObject.Transform, "Stands").Transform,
            cameraFocusPoint = Child(slotObject.Transform, "Focus").Transform,
            machine = new MachineData { name = "Stand " + id, machineTemplate = _stand, manufacturedItem = new Item { id = "item " + id } },
            notification = Child(slotObject.Transform, "Upgrade marker").AddComponent<WorldActivityNotification>(),
        });
        // Pivots and queue places are made in equal number, three unless told otherwise. The stand
        // counts in the text given to Create are not checked against it.
        slot.machinesPivots = Enumerable.Range(0, pivots).Select(i => Child(slotObject.Transform, "Pivot " + i).Transform).ToArray();
        for (var i = 0; i < pivots; i++)
        {
            var place = Child(slotObject.Transform, "Queue " + i);
            // The place serves as its own tip container, while the waiter gets a separate pivot
            // below it.
            slot.queueSlots.Add(place.AddComponent(new QueueSlot { waiterPivot = Child(place.Transform, "Waiter").Transform, tipContainer = place.Transform }));
        }

        // The locked picture is a sibling of the platform and not its child, so it can show while
        // the platform's object is switched off.
        var locked = Child(level.Transform, "Locked " + id).AddComponent(new LockedPlatform());
        var platform = go.AddComponent(new TownPlatform
        {
            id = id,
            platformUnlockResource = _coins,
            platformReqiuredToUnlock = requires,
            unlockTapArea = go.AddComponent(new BoxCollider2D()),
            machineSlot = slot,
            platformUnlockCanvas = new RecordingPlatformPanel(Runtime),
            platformSprites = [Child(go.Transform, "Picture").AddComponent<SpriteRenderer>()],
            lockedPlatform = locked,
            worldActivityNotification = Child(go.Transform, "Buy marker").AddComponent<WorldActivityNotification>(),
        });
        level.platforms.Add(platform);
        // If several platforms of a level are marked as initial, or as unlocking a level, the last
        // one added wins.
        if (initial) level.initialPlatform = platform;
        if (unlocksLevel) level.unlockingPlatform = platform;
        // Adding the same id again replaces the entry here, while the level keeps both platforms
        // in its list.
        Platforms[id] = platform;
        return platform;
    }

    /// <summary>The scene is loaded: injected, switched on, and its first frames run.</summary>
    public void Load(int frames = 2)
    {
        // Subscribing comes first because levels and stands can be announced while the town is
        // being switched on. A second Load would subscribe again and list every later signal
        // twice.
        Economy.Bus.Subscribe<LevelUnlockedSignal>(s => Announcements.Add("level " + s.LevelId));
        Economy.Bus.Subscribe<MachineSlotUnlockedSignal>(s => Announcements.Add("stand " + s.LevelId + " " + s.MachineSlot.Id));
        // Both trees are injected while inactive, so components find their dependencies when they
        // start.
        _container.InjectGameObject(_managers);
        _container.InjectGameObject(_town);
        // The managers go first so that they are already active when the platforms and stands of
        // the town start.
        _managers.SetActive(true);
        _town.SetActive(true);
        Step(frames);
    }

    public void Step(int frames = 1)
    {
        // Each step advances the runtime by 0.02 s, so 50 frames make one second.
        for (var i = 0; i < frames; i++) Runtime.Step(Frame);
    }

    public void Restore(string levels, string machines)
    {
        // The new state is merged into the progress already held, so restoring a machine that is
        // already there throws. Within one text, a repeated machine id simply overwrites the
        // earlier one.
        var state = new LevelStateManager.SaveState
        {
            UnlockedLevels = levels.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToList(),
            Machines = new Dictionary<string, LevelStateManager.MachineSaveState>(),
        };
        // "M1:2:0,1" is machine M1 at level 2 with stands 0 and 1 open.
        foreach (var machine in machines.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = machine.Split(':');
            // A missing third part, as in "M1:2", leaves the stand list null and not empty, which
            // is also how a save without that property reads. A trailing colon with nothing after
            // it fails to parse.
            state.Machines[parts[0]] = new LevelStateManager.MachineSaveState
            {
                Level = int.Parse(parts[1], CultureInfo.InvariantCulture),
                UnlockedSlots = parts.Length > 2 ? parts[2].Split(',').Select(i => int.Parse(i, CultureInfo.InvariantCulture)).ToList() : null,
            };
        }
        Progress.Restore(state);
    }

    public void SetCoins(double amount)
    {
        // The whole balance is taken out before the amount is added, so the result does not depend
        // on what was earned earlier.
        var have = Economy.Storage.PeekResourceAmount(StorageIds.Currencies.Coins);
        Economy.Storage.SubtractResource(StorageIds.Currencies.Coins, have);
        Economy.AddCoins(amount);
    }

    /// <summary>
    /// An id that was never added throws KeyNotFoundException, here and in the lookups built on it.
    /// </summary>
    public MachineSlot Slot(string id) => Platforms[id].machineSlot;

    /// <summary>
    /// The cast holds because AddPlatform gives each platform a recording panel; the same goes for
    /// the upgrade panel below.
    /// </summary>
    public RecordingPlatformPanel PlatformPanel(string id) => (RecordingPlatformPanel)Platforms[id].platformUnlockCanvas;

    public RecordingUpgradePanel UpgradePanel(string id) => (RecordingUpgradePanel)Slot(id).machineUpgradeCanvas;

    /// <summary>Each stand's state, as "Idle Locked".</summary>
    public string Stands(string id) => string.Join(' ', Slot(id).machines.Select(m => m.CurrentState));

    private static GameObject Child(Transform parent, string name, bool active = true)
    {
        var go = new GameObject(parent.GameObject.Runtime, name, active);
        go.Transform.SetParent(parent, false);
        return go;
    }

    /// <summary>
    /// The callback makes a new inactive object per call, but the working panel and the box
    /// skeleton are shared. Work started on any stand therefore ends up in the one WorkingPanel.
    /// </summary>
    private Prefab StandTemplate() => new("Stand", runtime =>
    {
        var go = new GameObject(runtime, "Stand", active: false);
        var machine = go.AddComponent(new Machine { machineWorkingCanvas = WorkingPanel });
        machine.waiterPoint = Child(go.Transform, "Waiter point").Transform;
        machine.standSprite = go.AddComponent<SpriteRenderer>();
        machine.boxCollider = go.AddComponent(new BoxCollider2D());
        machine.boxAnimation = go.AddComponent(new SkeletonAnimation { SkeletonData = _box });
        return go;
    });

    private static Prefab WaiterTemplate() => new("Waiter", runtime =>
    {
        var go = new GameObject(runtime, "Waiter", active: false);
        go.AddComponent<WaiterEntity>();
        return go;
    });

    internal sealed class RecordingCamera : ICameraFocus
    {
        public List<Vector3> Focused { get; } = new();

        public void FocusCameraOnPoint(Vector3 position) => Focused.Add(position);
    }

    /// <summary>
    /// Stands in for the progress bar: it holds each completion callback until a test calls
    /// CompleteAll, so production ends on demand and not by elapsed time.
    /// </summary>
    internal sealed class RecordingWorkingPanel : IMachineWorkingPanel
    {
        private readonly List<Action> _running = new();

        public List<float> Times { get; } = new();

        public void InitializeCanvas(float productionTime, Action customAction)
        {
            // Times keeps the whole history of production times, whereas the callbacks are dropped
            // once they have run.
            Times.Add(productionTime);
            _running.Add(customAction);
        }

        /// <summary>The progress bars fill: every stand at work ends it.</summary>
        public void CompleteAll()
        {
            // The list is copied and emptied before the callbacks run, because ending one job may
            // start the next. That new job is added to the emptied list and waits for another
            // CompleteAll; looping over the list itself would throw once it changed.
            var running = _running.ToArray();
            _running.Clear();
            foreach (var end in running) end();
        }
    }

    /// <summary>Keeps every purchase action it is given, as a panel opened again without closing does.</summary>
    internal sealed class RecordingPlatformPanel(Runtime runtime) : IPlatformPanel
    {
        /// <summary>
        /// Handlers are never removed, so after the panel was opened twice one click runs two
        /// purchases. This lets a test check that the second one does no harm.
        /// </summary>
        private readonly List<Action> _clickHandlers = new();

        public int Opened { get; private set; }

        public BigDouble Cost { get; private set; }

        public string StandName { get; private set; } = "";

        public Func<bool>? CanUnlock { get; private set; }

        /// <summary>
        /// This overload is ignored on purpose: it neither counts as an opening nor stores a
        /// handler.
        /// </summary>
        public void InitializeCanvas(object data)
        {
        }

        public void InitializeCanvas(BigDouble unlockCost, string standName, Sprite? standSprite, Action onUnlock, Func<bool> canUnlock)
        {
            Opened++;
            (Cost, StandName, CanUnlock) = (unlockCost, standName, canUnlock);
            _clickHandlers.Add(onUnlock);
        }

        /// <summary>One tap on the buy button, on the main loop as the interface's events are.</summary>
        public void Click() => runtime.Run(() =>
        {
            // The copy allows a handler to open the panel again while the loop runs; the handler
            // added that way waits for the next click.
            foreach (var handler in _clickHandlers.ToArray()) handler();
        });
    }

    internal sealed class RecordingUpgradePanel : IMachineUpgradePanel
    {
        /// <summary>
        /// All calls share one list, so tests can check their order across methods. Bonus texts go
        /// in without a prefix, and only their position tells the first from the second.
        /// </summary>
        public List<string> Calls { get; } = new();

        public Action? OnUpgrade { get; private set; }

        public Func<bool>? CanUpgrade { get; private set; }

        public void RefreshLabel(string machineId, int currentLevel) => Calls.Add($"refresh {machineId} {currentLevel}");

        public void InitializeCanvas(string machineName, Action onUpgrade, Func<bool> canUpgrade)
        {
            // Unlike the platform panel, this one keeps only the latest pair of callbacks.
            Calls.Add("open " + machineName);
            (OnUpgrade, CanUpgrade) = (onUpgrade, canUpgrade);
        }

        public void SetStars(string machineId) => Calls.Add("stars " + machineId);

        public void ShowFirstBonus(string text) => Calls.Add(text);

        public void ShowSecondBonus(string text) => Calls.Add(text);
    }
}
