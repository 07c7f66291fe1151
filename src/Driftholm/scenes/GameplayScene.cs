/*
 * Turns the town layout into the live gameplay scene. Prepare loads and checks the content and
 * stores it on the build context; Build reads it from there, so Prepare must have succeeded first.
 * Build then creates the camera, sea, managers, pools and interface, fills the installer's fields
 * with them, and goes through the levels, each made of platforms that hold a slot for stands.
 * References between platforms are resolved only after all levels exist, through a dictionary
 * shared by the whole build. Positions inside a level are relative to its origin, and depth
 * follows from height on the screen.
 */
using System.Numerics;
using Core.Configs;
using Core.Localization;
using Core.Managers.Pooling;
using Core.UI.Components;
using Core.UI.Views;
using Driftholm.Art;
using Driftholm.Platform;
using Driftholm.Platform.CameraRig;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Navigation;
using Driftholm.Platform.Physics;
using Driftholm.Platform.Scenes;
using Driftholm.Scenes.Layout;
using Driftholm.Scenes.Templates;
using OrvaneFramework.Data;
using OrvaneFramework.Installers.Gameplay;
using OrvaneFramework.Managers;
using OrvaneFramework.Managers.Gameplay;
using OrvaneFramework.Managers.Gameplay.Implementation;
using OrvaneFramework.Managers.Gameplay.Storage;

namespace Driftholm.Scenes;

/// <summary>The town: its managers and pools, the camera over the water, and the levels laid out from content/Town.</summary>
public static class GameplayScene
{
    /// <summary>
    /// Checks everything before giving up, so that one run reports every problem in the layout and
    /// the fishing content. The layout is stored only when there are no errors, which keeps Build
    /// from starting on broken content.
    /// </summary>
    public static async Task Prepare(SceneBuildContext scene, GameHost host)
    {
        var layout = await TownLayoutLoader.Load(host.Resources);
        var errors = TownLayoutValidator.Validate(layout, Configuration.Machines, Configuration.Machines.MachineIds, layout.Products);
        foreach (var error in errors) scene.Runtime.Log.Error("Town layout: " + error);
        var fishing = FishingCatalogue.Validate(Configuration.Fishing, TownArt.CatchIds);
        foreach (var error in fishing) scene.Runtime.Log.Error("Fishing content: " + error);
        errors.AddRange(fishing);
        // Each error has already been logged under its own heading; the exception repeats them all
        // in one message and stops the scene from being built.
        if (errors.Count > 0) throw new InvalidDataException("The town cannot be built: " + string.Join(" ", errors));
        scene.Prepared = layout;
    }

    /// <summary>
    /// Fills the installer field by field, and the order follows the dependencies: the customer
    /// manager before the levels, which register their waypoints in it, the view manager before the
    /// pop-ups, and the managers for fishing before the fishing corner.
    /// </summary>
    public static void Build(SceneBuildContext scene, GameHost host)
    {
        var layout = (TownLayout)scene.Prepared!;
        var art = host.TownArt;
        var runtime = scene.Runtime;
        var root = scene.CreateRoot("Gameplay");
        var installer = root.AddComponent<GameplayContextInstaller>();
        // Only the method is stored here, not called. The rest of Build sets the installer's
        // fields, so running it before Build has finished would find some of them empty.
        scene.Installer = installer.InstallBindings;

        var camera = BuildCamera(root, art, layout);
        host.Taps.Camera = camera;
        BuildSea(root, art, layout);

        var managers = root.CreateChild("Managers", Vector3.Zero);
        var pools = root.CreateChild("Pools", Vector3.Zero);
        // All pool managers sit on the one "Pools" object and use its transform as the root for
        // what they pool.
        T Pool<T>() where T : ObjectPoolManager, new()
        {
            var pool = pools.AddComponent<T>();
            pool.rootObject = pools.Transform;
            return pool;
        }

        var panels = new TownPanels(art);
        var templates = new TownTemplates(art, host.Physics.Layers, panels, camera);
        // One object per currency is created here and handed to everyone who needs it: the
        // resources manager, the interface, the pop-ups, the tips and the platforms. Code that
        // looks a resource up by this object depends on the sharing.
        var coins = new ResourceData { resourceId = StorageIds.Currencies.Coins, resourceSprite = art.Coin };
        var tickets = new ResourceData { resourceId = StorageIds.Tickets.FishingTickets, resourceSprite = art.FishingTicket };

        installer.spritesManager = managers.AddComponent(PopupTemplates.Sprites(art));
        installer.resourcesManager = managers.AddComponent(new ResourcesManager
        {
            resourcesContainer = root.CreateChild("Pickups", Vector3.Zero).Transform,
            _resourcesTemplate = templates.Pickup(),
            coinResource = coins,
            allResources = { coins, tickets },
            camera = camera,
        });
        installer.fishingMinigames = managers.AddComponent<FishingMinigames>();
        installer.orderManager = managers.AddComponent<OrderManager>();
        installer.customerManager = managers.AddComponent(new CustomerManager { entityTemplate = templates.Customer(), spawnParent = root.CreateChild("Customers", Vector3.Zero).Transform });
        installer.uiPoolManager = Pool<UIPoolManager>();
        installer.customerPoolManager = Pool<CustomerPoolManager>();
        installer.resourcesPoolManager = Pool<ResourcesPoolManager>();
        installer.gameplayManager = managers.AddComponent(new GameplayManager { _camera = camera });
        installer.gameplayViewManager = GameplayInterface.Build(root, camera, art, host.Art, tickets);
        PopupTemplates.Build(installer.gameplayViewManager.Transform, camera, art, coins);
        installer.sessionSettings = new SessionSettings();
        installer.machineManager = managers.AddComponent<MachineManager>();
        installer.machinePoolManager = Pool<MachinePoolManager>();
        installer.queueManager = managers.AddComponent<QueueManager>();
        installer.waitersManager = managers.AddComponent(new WaitersManager { entityTemplate = templates.Waiter(), spawnParent = root.CreateChild("Waiters", Vector3.Zero).Transform });
        installer.waitersPoolManager = Pool<WaitersPoolManager>();
        installer.fishingManager = managers.AddComponent<FishingManager>();
        installer.fishingPoolManager = Pool<FishingPoolManager>();
        installer.tipsManager = managers.AddComponent(new TipsManager { tipComponentTemplate = templates.Tip(), coinResourceData = coins });
        installer.tipsPoolManager = Pool<TipsPoolManager>();

        var handles = new List<CameraPlayerHandler>();
        // Keyed by platform id across all levels, so ids must be unique in the whole town: a
        // second platform with the same id would replace the first, and references would lead to
        // the wrong one.
        var platforms = new Dictionary<string, global::Platform>(StringComparer.Ordinal);
        var levels = new List<(Level Level, LevelLayout Layout)>();
        foreach (var levelLayout in layout.Levels)
        {
            var level = BuildLevel(root, levelLayout, art, host.Physics.Layers, installer.customerManager, templates, panels, coins, platforms, layout.Products);
            levels.Add((level, levelLayout));
            foreach (var column in levelLayout.CameraColumns) handles.Add(BuildHandle(root, levelLayout, column));
        }
        // A second pass, because a level may be unlocked by a platform of any other level,
        // including one built after it. Levels without such a platform are left as they are; an id
        // that does not exist makes the lookup throw.
        foreach (var (level, levelLayout) in levels)
        {
            if (levelLayout.UnlockingPlatform is { } unlocking) level.unlockingPlatform = platforms[unlocking];
        }
        // Requirements between platforms wait for the same reason: a platform may require one that
        // comes later in the list.
        foreach (var levelLayout in layout.Levels)
        {
            foreach (var platformLayout in levelLayout.Platforms)
            {
                if (platformLayout.Requires is { } required) platforms[platformLayout.Id].platformReqiuredToUnlock = platforms[required];
            }
        }

        var rig = camera.GameObject;
        // The virtual camera is found on the main camera's object, where BuildCamera put it. The
        // handles hold one entry for each camera column of each level, in layout order.
        installer.cameraManager = managers.AddComponent(new CameraManager { virtualCamera = rig.GetComponent<VirtualCamera>()!, handles = [.. handles] });
        MenuTemplates.SettingsView(MenuTemplates.PopUpParent(installer.gameplayViewManager, camera));
        FishingCorner.Build(root, layout.Fishing!, art, camera, installer.fishingMinigames, installer.fishingManager, installer.resourcesManager);
    }

    private static Camera BuildCamera(GameObject root, TownArt art, TownLayout layout)
    {
        // The first level in the layout decides where the camera starts and, in BuildSea, where
        // the beach lies, so the order of levels in the content matters and the list may not be
        // empty.
        var first = layout.Levels[0];
        var rig = root.CreateChild("Main Camera", new Vector3(first.Origin.X, first.Origin.Y, -10f));
        var camera = rig.AddComponent(new Camera { OrthographicSize = 18f, BackgroundColor = SeaArt.Deep });
        // The lens follows the window at once: a resize must never show a half-zoomed frame.
        rig.AddComponent(new VirtualCamera { Camera = camera, OrthographicSize = 18f, Damping = 0.25f, LensDamping = 0f });
        rig.AddComponent<CameraOffset>();
        return camera;
    }

    private static void BuildSea(GameObject root, TownArt art, TownLayout layout)
    {
        var sea = root.CreateChild("Sea", new Vector3(0f, 0f, 50f));
        var first = layout.Levels[0];
        // The beach runs under the pier's shore end, so the pier rests on the sand.
        sea.AddComponent(new SeaView
        {
            Water = art.WaterTile,
            ShoreEdge = art.ShoreEdge,
            Sand = art.Sand,
            ShoreLine = first.Origin.Y + first.Pier.From + ShoreOverlap,
            SortingOrder = -100,
        });
        // Starts with the bounds inside out, so that the first level replaces both corners
        // whatever its coordinates. The loop then widens the box until it holds the water around
        // every level.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var level in layout.Levels)
        {
            // Glints drift a couple of units around where they start: kept clear of the beach.
            min = Vector2.Min(min, level.Origin + new Vector2(-16f, level.Pier.From + ShoreOverlap + 3f));
            max = Vector2.Max(max, level.Origin + new Vector2(16f, 40f));
        }
        // The fixed seed gives the same sequence on each run, so the glints start in the same
        // places every time the town opens.
        var random = new Random(7);
        for (var i = 0; i < 60; i++)
        {
            // Goes round the shimmer pictures in turn: with 4 of them, each would be used 15
            // times. At least one is needed, since a remainder by zero throws.
            var shimmer = art.WaterShimmers[i % art.WaterShimmers.Count];
            // These are world coordinates, yet they serve as local ones because the sea object
            // stands at x 0, y 0.
            var position = new Vector3(min.X + (float)random.NextDouble() * (max.X - min.X), min.Y + (float)random.NextDouble() * (max.Y - min.Y), 49f);
            var drop = sea.CreateChild("Shimmer", position);
            drop.AddComponent(new SpriteRenderer { Sprite = shimmer, SortingOrder = -99, Color = new Color(1f, 1f, 1f, 0.8f) });
            drop.AddComponent(new WaterShimmer());
        }
    }

    /// <summary>How far up the pier the beach reaches from the pier's shore end.</summary>
    private const float ShoreOverlap = 0.7f;

    /// <summary>
    /// Builds in two directions: it returns the level, and it also adds to what the caller shares,
    /// putting each platform into the dictionary and the waypoints into the customer manager under
    /// the level's id.
    /// </summary>
    private static Level BuildLevel(GameObject root, LevelLayout layout, TownArt art, PhysicsLayers layers, CustomerManager customers, TownTemplates templates, TownPanels panels, ResourceData coins, Dictionary<string, global::Platform> platforms, IReadOnlyDictionary<string, string> products)
    {
        var origin = new Vector3(layout.Origin, 0f);
        var levelObject = root.CreateChild("Level " + layout.Id, origin);
        var level = levelObject.AddComponent(new Level { levelId = layout.Id, isUnlocked = layout.IsUnlocked });

        var walkable = levelObject.CreateChild("Walkable", Vector3.Zero);
        var surface = walkable.AddComponent<NavMeshSurface2D>();
        // The surface sits at the level's origin and takes its polygons in its own space.
        foreach (var polygon in layout.Walkable) surface.AddPolygon([.. polygon]);
        // Switched off once its polygons are in. The level keeps the object rather than the
        // surface, so that it can be switched on as a whole.
        walkable.SetActive(false);
        level.navMesh = walkable;

        // The pier from the beach to the landing at its far end.
        var pier = layout.Pier;
        var walkway = levelObject.CreateChild("Walkway", Vector3.Zero);
        var plankHeight = art.WalkwayVertical.Size.Y;
        var pierScale = pier.Width / art.WalkwayWidth;
        // Lays planks from shore to landing and pulls the last one back so that it ends exactly at
        // the pier's end. With planks 2 long on a pier from 0 to 5, the centres are 1, 3 and 4
        // instead of 5, and the last overlaps its neighbour by 1.
        for (var y = pier.From; y < pier.To; y += plankHeight)
        {
            // Depth puts z at a tenth of the world height plus the lift. For a level at y 20, a
            // plank at local y 5 gets 25 / 10 + 5 = 7.5, while a platform at the same height, with
            // a lift of 2, gets 4.5 and lies in front of it.
            var plank = walkway.CreateChild("Plank", Depth(new Vector3(pier.X, MathF.Min(y + plankHeight / 2f, pier.To - plankHeight / 2f), 0f), origin, 5f));
            plank.Transform.LocalScale = new Vector3(pierScale, 1f, 1f);
            plank.AddComponent(new SpriteRenderer { Sprite = art.WalkwayVertical, SortingOrder = -50 });
        }
        var landing = levelObject.CreateChild("Landing", Depth(new Vector3(layout.Landing.Position, 0f), origin, 2f));
        landing.Transform.LocalScale = DeckScale(art, layout.Landing.Size);
        landing.AddComponent(new SpriteRenderer { Sprite = art.Platform, SortingOrder = -30 });

        // A locked level offers nothing: its plots stay out of sight until it unlocks.
        var plots = levelObject.CreateChild("Plots", Vector3.Zero, active: false);
        // Sits on the level's object and not on the plots, since the plots start inactive and a
        // component on them would not run to reveal them.
        levelObject.AddComponent(new LockedPlotsReveal { levelId = layout.Id, plots = plots });

        level.customerSpawnPoint = levelObject.CreateChild("Spawn", new Vector3(layout.Spawn, AgentDepth)).AddComponent<CustomerSpawnPoint>();
        var exit = levelObject.CreateChild("Exit", new Vector3(layout.Exit, AgentDepth));
        // The layer name comes from a constant of CustomerEntity, so the marker and the customer
        // code agree on it. The collider is a trigger: it reports contact and does not block the
        // way.
        exit.Layer = layers.NameToLayer(CustomerEntity.ExitPointLayer);
        exit.AddComponent(new CircleCollider2D { Radius = 0.6f, IsTrigger = true });
        level.customerEndPoint = exit.Transform;
        var waypoints = new List<Transform>();
        foreach (var point in layout.Waypoints)
        {
            var waypoint = levelObject.CreateChild("Waypoint", new Vector3(point, AgentDepth));
            waypoint.Layer = layers.NameToLayer(CustomerEntity.RandomWaypointLayer);
            waypoint.AddComponent(new CircleCollider2D { Radius = 0.4f, IsTrigger = true });
            waypoints.Add(waypoint.Transform);
        }
        customers.customerWaypoints[layout.Id] = [.. waypoints];

        foreach (var platformLayout in layout.Platforms)
        {
            // The product is looked up by platform id, so every platform in the layout needs an
            // entry in the products table; a missing one throws here.
            var built = BuildPlatform(levelObject, plots, origin, platformLayout, products[platformLayout.Id], art, templates, panels, coins);
            platforms[platformLayout.Id] = built;
            level.platforms.Add(built);
            // Set only when the id matches. BuildHandle searches for the same platform to place
            // the camera and throws if the level has none with that id.
            if (platformLayout.Id == layout.InitialPlatform) level.initialPlatform = built;
        }
        return level;
    }

    private static global::Platform BuildPlatform(GameObject levelObject, GameObject plots, Vector3 origin, PlatformLayout layout, string product, TownArt art, TownTemplates templates, TownPanels panels, ResourceData coins)
    {
        // The locked plot and the finished platform both use this position. Their parents, the
        // plots object and the level, share one origin, so the two lie exactly on top of each
        // other.
        var position = Depth(new Vector3(layout.Position, 0f), origin, 2f);
        var scale = DeckScale(art, layout.Size);

        var lockedObject = plots.CreateChild("Locked " + layout.Id, position);
        var locked = lockedObject.AddComponent<LockedPlatform>();
        var outline = lockedObject.CreateChild("Outline", Vector3.Zero);
        outline.Transform.LocalScale = scale;
        locked.lockedOutline = outline.AddComponent(new SpriteRenderer { Sprite = art.LockedOutline, SortingOrder = -40 });
        locked.plusIcon = lockedObject.CreateChild("Plus", new Vector3(0, 0, -0.1f)).AddComponent(new SpriteRenderer { Sprite = art.PlusIcon, SortingOrder = -39 });
        // At the plot's far corner from the pier, out in the water.
        var outward = layout.Position.X < 0f ? -1f : 1f;
        // For a platform of 8 by 6 left of the pier this gives x = -(4 - 0.6) = -3.4 and y = 3 -
        // 0.4 = 2.6, just inside the corner. A platform at x 0 counts as lying on the right.
        var buoy = lockedObject.CreateChild("Buoy", new Vector3(outward * (layout.Size.X / 2f - 0.6f), layout.Size.Y / 2f - 0.4f, -0.2f));
        locked.bouyAnimation = buoy.AddComponent(new SkeletonAnimation { SkeletonData = art.Buoy });
        buoy.AddComponent(new PlayOnceVisibility { ShownBeforePlay = true });
        var splash = lockedObject.CreateChild("Splash", new Vector3(0, 0, -0.05f));
        locked.waterAnimation = splash.AddComponent(new SkeletonAnimation { SkeletonData = art.BuoyWater });
        splash.AddComponent<PlayOnceVisibility>();

        var platformObject = levelObject.CreateChild("Platform " + layout.Id, position);
        var planks = platformObject.CreateChild("Planks", Vector3.Zero);
        // Only the picture's child is scaled. The badge, the tap box and the slot hang on the
        // unscaled platform object, so their sizes and offsets stay in town units.
        planks.Transform.LocalScale = scale;
        var platform = platformObject.AddComponent(new global::Platform
        {
            id = layout.Id,
            platformUnlockResource = coins,
            lockedPlatform = locked,
            platformSprites = [planks.AddComponent(new SpriteRenderer { Sprite = art.Platform, SortingOrder = -30 })],
        });
        platform.worldActivityNotification = Badge(platformObject, art, new Vector3(0f, 1.5f, -0.6f));
        var tapArea = platformObject.AddComponent(new BoxCollider2D { Size = layout.Size });
        platform.unlockTapArea = tapArea;
        platform.machineSlot = BuildSlot(platformObject, layout, product, art, templates, panels);
        platform.platformUnlockCanvas = panels.PlatformUnlock(platformObject);
        return platform;
    }

    private static MachineSlot BuildSlot(GameObject platformObject, PlatformLayout layout, string product, TownArt art, TownTemplates templates, TownPanels panels)
    {
        var slotObject = platformObject.CreateChild("Slot " + layout.Id, Vector3.Zero);
        var item = new Item { id = product, icon = art.ItemIcons[layout.Id] };
        // The distance between stands is read from the first two pivots, so the pivots must run
        // from left to right at even steps. A platform with a single stand falls back on the
        // default spacing.
        var step = layout.Pivots.Count > 1 ? layout.Pivots[1].X - layout.Pivots[0].X : StandSpacing;
        var slot = slotObject.AddComponent(new MachineSlot
        {
            machine = new MachineData
            {
                name = Translation.Translate("stand:" + layout.Id),
                standImage = art.Stands[layout.Id],
                machineTemplate = templates.Stand(layout.Id),
                manufacturedItem = item,
            },
            unlockFirstSlotAtStart = true,
            // One stand's width more for each stand opened, so the area covers exactly the open stands.
            _tapColliderIncreaseValue = new Vector2(step, 0f),
            _tapColliderOffsetValue = new Vector2(step / 2f, 0f),
        });
        // Behind the stands, so that a locked stand's box takes the taps on it.
        var tapArea = slotObject.CreateChild("Tap area", new Vector3(0f, 0f, TapAreaLift));
        // Starts with no width at the left edge of the first stand. Growing by a step while the
        // centre moves half a step keeps that edge still. With pivots at -1.75, 0 and 1.75 the
        // edge is at -2.625; one open stand covers up to -0.875, two up to 0.875.
        slot._tapCollider = tapArea.AddComponent(new BoxCollider2D
        {
            Size = new Vector2(0f, StandTapHeight),
            Offset = new Vector2(layout.Pivots[0].X - step / 2f, layout.Pivots[0].Y + StandTapBottom + StandTapHeight / 2f),
        });
        slot.machinesContainer = slotObject.CreateChild("Stands", Vector3.Zero).Transform;
        // Between the stands and the upgrade panel above them, so the camera shows both.
        slot.cameraFocusPoint = slotObject.CreateChild("Camera focus", new Vector3(0f, layout.Pivots[0].Y + UpgradePanelBottom - 0.5f, 0f)).Transform;
        // Flat sets z to a tenth of the local y, here -0.08. The parent's z already contains its
        // own height and lift, so the sum matches what Depth would give for that point.
        slot.waiterSpawnPoint = slotObject.CreateChild("Waiter spawn", Flat(new Vector3(0, -0.8f, 0))).Transform;
        slot.machinesPivots = [.. layout.Pivots.Select((p, i) => slotObject.CreateChild("Pivot " + i, Flat(new Vector3(p, 0))).Transform)];
        foreach (var (place, i) in layout.Queue.Select((q, i) => (q, i)))
        {
            var queue = slotObject.CreateChild("Queue " + i, Vector3.Zero);
            // Customers walk at one depth and arrive when they stand on the place, depth included.
            var placeWorld = slotObject.Transform.Position + new Vector3(place.Place, 0f);
            // Set as a world position, because the slot inherits the platform's depth, which
            // changes with its height in the town. A local z would put each queue at a different
            // depth.
            queue.Transform.Position = placeWorld with { Z = AgentDepth };
            var marker = queue.CreateChild("Marker", new Vector3(0, 0, 0.05f));
            marker.AddComponent(new SpriteRenderer { Sprite = art.QueueMarker, SortingOrder = -25 });
            var queueSlot = queue.AddComponent<QueueSlot>();
            // The layout gives the places of waiter and tip relative to the slot, as it does the
            // queue place. They become children of the queue place, so its position is subtracted.
            queueSlot.waiterPivot = queue.CreateChild("Waiter pivot", Flat(new Vector3(place.Waiter - place.Place, 0))).Transform;
            queueSlot.tipContainer = queue.CreateChild("Tip", Flat(new Vector3(place.Tip - place.Place, 0))).Transform;
            queueSlot.coinsParticle = queue.AddComponent(new ParticleBurst { Sprite = art.CoinParticle, Count = 8, Lifetime = 0.7f, Speed = 2.5f, Size = 0.28f, Gravity = 5f });
            slot.queueSlots.Add(queueSlot);
        }
        slot.machineUpgradeCanvas = panels.MachineUpgrade(slotObject, new Vector3(0f, layout.Pivots[0].Y + UpgradePanelBottom, -0.5f));
        // Beside the row of stands on the side away from the pier, clear of the stands' bars.
        var outer = layout.Position.X < 0f ? layout.Pivots[0].X - step / 2f - 0.5f : layout.Pivots[^1].X + step / 2f + 0.5f;
        // Half a step reaches the outer edge of the last stand, and 0.5 more clears it. With
        // pivots from -1.75 to 1.75, the badge stands at x -3.125 on platforms left of the pier
        // and at 3.125 on the others.
        slot.notification = Badge(slotObject, art, new Vector3(outer, layout.Pivots[0].Y + 2.2f, -0.6f));
        slot.upgradeParticles = slotObject.AddComponent(new ParticleBurst { Sprite = art.Sparkle, Count = 16, Lifetime = 0.8f, Speed = 3f, Size = 0.35f });
        // Switched off last, when everything under it is in place, so a new platform shows no
        // stands, queue or upgrade panel until the slot is activated.
        slotObject.SetActive(false);
        return slot;
    }

    /// <summary>A coin that bobs over what can be bought or upgraded now.</summary>
    private static WorldActivityNotification Badge(GameObject parent, TownArt art, Vector3 localPosition)
    {
        var badge = parent.CreateChild("Badge", localPosition);
        badge.AddComponent(new SpriteRenderer { Sprite = art.Coin, SortingOrder = 40 });
        badge.Transform.LocalScale = new Vector3(1.4f, 1.4f, 1f);
        badge.AddComponent(new Drift { Amplitude = new Vector2(0f, 0.18f), Period = 1.6f });
        return badge.AddComponent(new WorldActivityNotification { style = BaseActivityNotification.ActivityStyle.Symbol });
    }

    private static CameraPlayerHandler BuildHandle(GameObject root, LevelLayout level, CameraColumnLayout column)
    {
        // The column's object stands halfway between its limits, and the camera player is placed
        // relative to it. With limits 2 and 20 and the first platform at 0, the start is clamped
        // to 2, the middle is 11, and the player gets a local y of -9, which is 2 above the
        // level's origin.
        var middle = (column.MinY + column.MaxY) / 2f;
        var handle = root.CreateChild("Camera column " + level.Id, new Vector3(level.Origin.X + column.X, level.Origin.Y + middle, 0f));
        // The camera starts at the level's first platform, low enough to show the beach the pier comes from.
        var start = Math.Clamp(level.Platforms.First(p => p.Id == level.InitialPlatform).Position.Y, column.MinY, column.MaxY);
        var player = handle.CreateChild("Camera player", new Vector3(0f, start - middle, 0f)).AddComponent<CameraPlayer>();
        return handle.AddComponent(new CameraPlayerHandler
        {
            cameraPlayer = player,
            levelIdRequired = level.Id,
            // The extents are world heights, not heights relative to the column.
            topExtent = level.Origin.Y + column.MaxY,
            bottomExtent = level.Origin.Y + column.MinY,
        });
    }

    /// <summary>Where the stands' tap area starts below a stand's pivot, and its height: the stand's picture.</summary>
    private const float StandTapBottom = -0.2f;
    /// <summary>
    /// Together with the offset above, the area reaches from 0.2 below a pivot to 2.4 above it,
    /// which ends short of the upgrade panel at 3.3.
    /// </summary>
    private const float StandTapHeight = 2.6f;

    /// <summary>Pushes the station's tap area behind everything standing on the deck.</summary>
    private const float TapAreaLift = 1f;

    /// <summary>
    /// Used only for platforms with a single pivot, where no spacing can be measured. It then sets
    /// the width of the tap area and how far out the badge stands.
    /// </summary>
    private const float StandSpacing = 1.75f;

    /// <summary>Height above the stands' pivots where the upgrade panel starts: clear of the stands and their progress bars.</summary>
    private const float UpgradePanelBottom = 3.3f;

    /// <summary>Scales a platform's picture so that its deck covers <paramref name="size"/>.</summary>
    private static Vector3 DeckScale(TownArt art, Vector2 size) => new(size.X / art.PlatformDeckSize.X, size.Y / art.PlatformDeckSize.Y, 1f);

    /// <summary>The depth customers walk at: the level's floor, in front of the platforms' planks.</summary>
    private const float AgentDepth = 0f;

    /// <summary>Town objects take z = y / 10, so lower things are drawn in front; <paramref name="lift"/> pushes floors back.</summary>
    private static Vector3 Depth(Vector3 local, Vector3 origin, float lift = 0f) => local with { Z = (origin.Y + local.Y) / 10f + lift };

    /// <summary>A child point that keeps its parent's depth rule: only x and y are set locally.</summary>
    private static Vector3 Flat(Vector3 local) => local with { Z = local.Y / 10f };
}
