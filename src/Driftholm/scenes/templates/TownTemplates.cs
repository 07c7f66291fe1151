/*
 * Builds the town's pooled objects as prefabs, each made of a name and a factory that assembles
 * one object when given a runtime. A factory creates an inactive root, hangs components and child
 * objects on it, and stores those the entity needs in the entity's own fields. The art, layers,
 * panels and camera given to the constructor are shared by the factories. The panels attach
 * themselves to the root they are given, so the root has to exist first. The returned root is
 * still inactive; switching it on is left to whoever spawns it.
 */
using System.Numerics;
using Driftholm.Art;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Navigation;
using Driftholm.Platform.Physics;
using OrvaneFramework;
using OrvaneFramework.Managers.Gameplay;
using OrvaneFramework.Managers.Gameplay.Implementation;

namespace Driftholm.Scenes.Templates;

/// <summary>The objects the town spawns from its pools: customers, waiters, stands, tips, pickups.</summary>
public sealed class TownTemplates
{
    private readonly TownArt _art;
    private readonly PhysicsLayers _layers;
    private readonly TownPanels _panels;
    /// <summary>
    /// May be null; the tip's label then gets no camera to measure its size by.
    /// </summary>
    private readonly Camera? _camera;

    /// <summary><paramref name="camera"/> is the town's camera, by which small figures keep readable.</summary>
    public TownTemplates(TownArt art, PhysicsLayers layers, TownPanels panels, Camera? camera = null)
    {
        _art = art;
        _layers = layers;
        _panels = panels;
        _camera = camera;
    }

    /// <summary>
    /// Needs at least one customer skeleton in the art, because the body starts with the first; the
    /// whole set goes to the entity as well.
    /// </summary>
    public Prefab Customer() => new("Customer", runtime =>
    {
        var root = new GameObject(runtime, "Customer", active: false) { Layer = _layers.NameToLayer(CustomerEntity.CustomerLayer) };
        // The agent sits on the root, so walking carries the body, the trigger and the order
        // bubble along. Its radius equals the trigger's, 0.3 units.
        var agent = root.AddComponent(new NavMeshAgent { Radius = 0.3f, StoppingDistance = 0.05f, Acceleration = 20f });
        root.AddComponent(new CircleCollider2D { Radius = 0.3f, IsTrigger = true });
        var body = root.CreateChild("Body", new Vector3(0, 0, 0));
        var skeleton = body.AddComponent(new SkeletonAnimation { SkeletonData = _art.Customers[0] });
        // The animator keeps its own object in place: it belongs on the body, never on the walking root.
        var animator = body.AddComponent(new EntitySkeletonAnimator
        {
            skeletonAnimation = skeleton,
            moveAnimationName = TownClips.Walk,
            idleAnimationName = TownClips.Idle,
        });
        var customer = root.AddComponent<CustomerEntity>();
        customer._agent = agent;
        customer.physicsLayers = _layers;
        customer.entitySkeletonAnimator = animator;
        // The spread builds a new collection for each customer, so replacing an entry for one
        // leaves the art's own set unchanged.
        customer.customersAnimations = [.. _art.Customers];
        customer.skeletonAnimation = skeleton;
        customer.orderCanvas = _panels.OrderBubble(root);
        return root;
    });

    public Prefab Waiter() => new("Waiter", runtime =>
    {
        var root = new GameObject(runtime, "Waiter", active: false);
        var body = root.CreateChild("Body", Vector3.Zero);
        body.AddComponent(new SkeletonAnimation { SkeletonData = _art.Waiters[0] });
        var waiter = root.AddComponent<WaiterEntity>();
        // Beside the body at about hand height, and slightly nearer the camera so that it is not
        // hidden by the body.
        var item = root.CreateChild("Item", new Vector3(0.35f, 1.1f, -0.01f));
        // Starts switched off, so a new waiter carries nothing visible until this child is
        // activated.
        item.SetActive(false);
        waiter.itemSprite = item.AddComponent(new SpriteRenderer { SortingOrder = 5 });
        waiter.waiterCanvas = _panels.WaiterProgress(root);
        return root;
    });

    /// <summary>
    /// The same id picks the stand sprite, the box skeleton and the product icon, so a new machine
    /// needs an entry in all three. The lookups run inside the factory: a missing entry shows up
    /// when a stand is built, not when the prefab is requested.
    /// </summary>
    public Prefab Stand(string machineId) => new("Stand " + machineId, runtime =>
    {
        var root = new GameObject(runtime, "Stand", active: false);
        var stand = root.AddComponent<Machine>();
        // In the gap at the stand's right, where the waiter neither hides the stand nor the customer's bubble.
        stand.waiterPoint = root.CreateChild("Waiter point", new Vector3(0.875f, -1.3f, 0)).Transform;
        var sprite = root.CreateChild("Stand", Vector3.Zero);
        stand.standSprite = sprite.AddComponent(new SpriteRenderer { Sprite = _art.Stands[machineId], SortingOrder = 2 });
        var box = root.CreateChild("Box", Vector3.Zero);
        stand.boxAnimation = box.AddComponent(new SkeletonAnimation { SkeletonData = _art.StandBoxes[machineId] });
        // Over the closed box as it is drawn: it stands on the pivot.
        stand.boxCollider = root.AddComponent(new BoxCollider2D { Size = new Vector2(1.6f, 1.7f), Offset = new Vector2(0f, 0.7f) });
        stand.machineWorkingCanvas = _panels.StandProgress(root, _art.ItemIcons[machineId]);
        return root;
    });

    public Prefab Tip() => new("Tip", runtime =>
    {
        var root = new GameObject(runtime, "Tip", active: false);
        var tip = root.AddComponent<TipComponent>();
        var coins = root.CreateChild("Coins", new Vector3(0f, 0.1f, 0f));
        // Only the child is scaled, so the click circle on the root keeps its size in world units.
        coins.Transform.LocalScale = new Vector3(0.75f, 0.75f, 1f);
        tip.spriteRenderer = coins.AddComponent(new SpriteRenderer { Sprite = _art.TipCoins, SortingOrder = 6 });
        // The amount sits on a dark pill above the coins, in front of them; the pill grows on small windows so it still reads.
        var label = root.CreateChild("Label", new Vector3(0f, 0.95f, -0.01f));
        label.Transform.LocalScale = new Vector3(0.85f, 0.85f, 1f);
        // The height is the text's font size, 0.6, times the label's scale, 0.85, which gives 0.51
        // world units. Change it together with either of them.
        label.AddComponent(new ReadableSize { Camera = _camera, Height = 0.6f * 0.85f, MinimumPixels = 14f });
        tip.coinIcon = label.AddComponent(new SpriteRenderer { Sprite = _art.TipLabel, SortingOrder = 7 });
        // A child of the label, so it scales with the pill and stays in place on it; at the
        // label's starting scale the offset is 0.24 x 0.85 = 0.204 units to the right.
        var text = label.CreateChild("Amount", new Vector3(0.24f, 0f, -0.01f));
        tip.amountText = text.AddComponent(new WorldText { FontSize = 0.6f, Color = Color.White, SortingOrder = 8 });
        // Reaches from 0.15 below the pivot to 1.25 above it, which takes in the middles of both
        // the coins at 0.1 and the label at 0.95.
        tip.clickCollider = root.AddComponent(new CircleCollider2D { Radius = 0.7f, Offset = new Vector2(0f, 0.55f) });
        tip.explosionParticleSystem = root.AddComponent(new ParticleBurst { Sprite = _art.CoinParticle, Count = 10, Lifetime = 0.6f, Speed = 3f, Size = 0.3f, Gravity = 6f });
        return root;
    });

    public Prefab Pickup() => new("Pickup", runtime =>
    {
        var root = new GameObject(runtime, "Pickup", active: false);
        var resource = root.AddComponent<Resource>();
        // Its sorting order is the highest among these templates, above the tip's 6 to 8.
        resource.resourceIcon = root.AddComponent(new SpriteRenderer { Sprite = _art.Coin, SortingOrder = 9 });
        resource._collider2D = root.AddComponent(new CircleCollider2D { Radius = 0.4f, IsTrigger = true });
        return root;
    });
}
