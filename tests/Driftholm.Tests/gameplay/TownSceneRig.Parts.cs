/*
 * Builds the stand, waiter, customer and tip templates for the town, and the panels and camera
 * that take the place of the real ones. Each template is a Prefab around a factory that makes an
 * inactive root, fills in the component's fields and only then returns it. The panels differ in
 * who ends the work: TimedPanel lets the runtime's tweens do it, while RecordingWorkingPanel and
 * RecordingPlatformPanel hold the callbacks until the test calls CompleteAll or Click. The others
 * only note what they were told.
 */
using System.Numerics;
using Core.Numbers;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Navigation;
using Driftholm.Platform.Physics;
using Driftholm.Platform.Tweens;
using OrvaneFramework.Managers.Gameplay;
using OrvaneFramework.Managers.Gameplay.Implementation;

namespace Driftholm.Tests.Gameplay;

/// <summary>The town's templates, and the stand-ins for its panels and its camera.</summary>
internal sealed partial class TownSceneRig
{
    /// <summary>
    /// Customers take their layer number from this instance and are handed the same instance, so
    /// number and lookup agree.
    /// </summary>
    public PhysicsLayers Layers { get; } = new(CustomerEntity.ExitPointLayer, CustomerEntity.RandomWaypointLayer, CustomerEntity.CustomerLayer);

    /// <summary>A stand; a boxed one starts locked in a box that opens on a tap. Without a panel, each stand times its work on the game clock.</summary>
    private Prefab StandTemplate(IMachineWorkingPanel? panel = null, bool boxed = false) => new("Stand", runtime =>
    {
        var root = new GameObject(runtime, "Stand", active: false);
        // A panel passed in is shared by the stands made from this template, so one CompleteAll
        // ends the work of them all; otherwise each run of the factory makes its own.
        var stand = root.AddComponent(new Machine { machineWorkingCanvas = panel ?? new TimedPanel(runtime) });
        var point = Child(root, "Waiter point");
        point.Transform.LocalPosition = new Vector3(0, -1, 0);
        stand.waiterPoint = point.Transform;
        // An unboxed stand leaves its sprite, box collider and box animation unset, so code that
        // handles the box must not be reached with it.
        if (!boxed) return root;
        stand.standSprite = root.AddComponent<SpriteRenderer>();
        stand.boxCollider = root.AddComponent(new BoxCollider2D());
        stand.boxAnimation = root.AddComponent(new SkeletonAnimation { SkeletonData = _box });
        return root;
    });

    private static Prefab WaiterTemplate() => new("Waiter", runtime =>
    {
        var root = new GameObject(runtime, "Waiter", active: false);
        var waiter = root.AddComponent<WaiterEntity>();
        // Inactive in its own right, apart from the waiter's root: a waiter that is switched on
        // carries nothing visible yet.
        var item = new GameObject(runtime, "Item", active: false);
        item.Transform.SetParent(root.Transform, false);
        waiter.itemSprite = item.AddComponent<SpriteRenderer>();
        waiter.waiterCanvas = new TimedPanel(runtime);
        return root;
    });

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
        customer.orderCanvas = new RecordingOrderPanel();
        customer.physicsLayers = Layers;
        return root;
    });

    private static Prefab TipTemplate() => new("Tip", runtime =>
    {
        var root = new GameObject(runtime, "Tip", active: false);
        var tip = root.AddComponent<TipComponent>();
        tip.amountText = root.AddComponent<WorldText>();
        tip.coinIcon = root.AddComponent<SpriteRenderer>();
        // A second renderer on the same object, so the coin icon and the tip's own sprite can be
        // changed separately.
        tip.spriteRenderer = root.AddComponent<SpriteRenderer>();
        tip.clickCollider = root.AddComponent<CircleCollider2D>();
        return root;
    });

    /// <summary>Never woken: it records where the town asks it to look.</summary>
    internal sealed class RecordingCamera : CameraManager, ICameraFocus
    {
        public List<Vector3> Focused { get; } = new();

        /// <summary>
        /// Implemented explicitly, so only calls made through ICameraFocus are recorded.
        /// </summary>
        void ICameraFocus.FocusCameraOnPoint(Vector3 position) => Focused.Add(position);
    }

    /// <summary>A progress panel that calls back once its time has run on the game clock.</summary>
    internal sealed class TimedPanel(Runtime runtime) : IWaiterPanel, IMachineWorkingPanel
    {
        public List<float> Durations { get; } = new();

        /// <summary>
        /// One method serves both the waiter's and the machine's interface.
        /// </summary>
        public void InitializeCanvas(float duration, Action customAction)
        {
            Durations.Add(duration);
            // Nothing cancels an earlier call: a panel started twice calls back twice, each after
            // its own duration.
            runtime.Tweens.DelayedCall(duration, customAction);
        }
    }

    /// <summary>
    /// Work on these stands lasts until the test ends it, whatever time was asked for; Times keeps
    /// the requested durations even after CompleteAll.
    /// </summary>
    internal sealed class RecordingWorkingPanel : IMachineWorkingPanel
    {
        private readonly List<Action> _running = new();

        public List<float> Times { get; } = new();

        public void InitializeCanvas(float productionTime, Action customAction)
        {
            Times.Add(productionTime);
            _running.Add(customAction);
        }

        /// <summary>The progress bars fill: every stand at work ends it.</summary>
        public void CompleteAll()
        {
            // Copied and cleared before the callbacks run, because a stand may start its next item
            // from inside one. That new work lands in the emptied list and waits for the next
            // CompleteAll; looping over the live list would throw once it grew.
            var running = _running.ToArray();
            _running.Clear();
            foreach (var end in running) end();
        }
    }

    internal sealed class RecordingOrderPanel : IOrderPanel
    {
        /// <summary>The count left to deliver at each showing; -1 for each hiding.</summary>
        public List<int> Shown { get; } = new();

        /// <summary>
        /// Stores the number as it is now, not the order, so later deliveries don't alter earlier
        /// entries: an order of 2 served one at a time could read 2, 1, -1.
        /// </summary>
        public void InitializeCanvas(OrderData data) => Shown.Add(data.OrderItem.LeftToDeliver);

        public void HideCanvas() => Shown.Add(-1);
    }

    /// <summary>Keeps every purchase action it is given, as a panel opened again without closing does.</summary>
    internal sealed class RecordingPlatformPanel(Runtime runtime) : IPlatformPanel
    {
        /// <summary>
        /// Never cleared, so after two openings one Click runs two purchase actions, and a buyer
        /// that doesn't guard against this pays twice.
        /// </summary>
        private readonly List<Action> _clickHandlers = new();

        public int Opened { get; private set; }

        public BigDouble Cost { get; private set; }

        public string StandName { get; private set; } = "";

        public Func<bool>? CanUnlock { get; private set; }

        /// <summary>
        /// Leaves the record alone: Opened and the handlers change only through the overload below.
        /// </summary>
        public void InitializeCanvas(object data)
        {
        }

        public void InitializeCanvas(BigDouble unlockCost, string standName, Sprite? standSprite, Action onUnlock, Func<bool> canUnlock)
        {
            // Cost, name and condition are those of the latest opening, while the purchase actions
            // pile up.
            Opened++;
            (Cost, StandName, CanUnlock) = (unlockCost, standName, canUnlock);
            _clickHandlers.Add(onUnlock);
        }

        /// <summary>One tap on the buy button, on the main loop as the interface's events are.</summary>
        public void Click() => runtime.Run(() =>
        {
            // Loops over a copy, as a purchase may open the panel again; the handler added then
            // waits for the next tap. CanUnlock is not asked here, so a tap goes through even when
            // it would say no.
            foreach (var handler in _clickHandlers.ToArray()) handler();
        });
    }

    internal sealed class RecordingUpgradePanel : IMachineUpgradePanel
    {
        /// <summary>
        /// One list for all calls, so their order can be checked, as in "open Stand M1", "stars
        /// M1".
        /// </summary>
        public List<string> Calls { get; } = new();

        /// <summary>
        /// Null until the panel is first opened, then the action of the latest opening.
        /// </summary>
        public Action? OnUpgrade { get; private set; }

        public Func<bool>? CanUpgrade { get; private set; }

        public void RefreshLabel(string machineId, int currentLevel) => Calls.Add($"refresh {machineId} {currentLevel}");

        public void InitializeCanvas(string machineName, Action onUpgrade, Func<bool> canUpgrade)
        {
            Calls.Add("open " + machineName);
            (OnUpgrade, CanUpgrade) = (onUpgrade, canUpgrade);
        }

        public void SetStars(string machineId) => Calls.Add("stars " + machineId);

        /// <summary>
        /// Both bonus texts go in without a prefix, so only wording and position tell the first
        /// from the second.
        /// </summary>
        public void ShowFirstBonus(string text) => Calls.Add(text);

        public void ShowSecondBonus(string text) => Calls.Add(text);
    }
}
