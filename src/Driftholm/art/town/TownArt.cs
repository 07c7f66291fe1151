using System.Numerics;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using P = Driftholm.Art.TownPalette;

namespace Driftholm.Art;

/// <summary>
/// The town's pictures, painted in code and registered in an art library by <see cref="Register"/>: water,
/// platforms and walkways, the locked look with its buoy, a stand and a closed box per product, the item, catch
/// and upgrade icons, coins and stars, the townspeople and the fisherman, and the pieces of the world panels.
/// </summary>
public sealed class TownArt
{
    public static readonly IReadOnlyList<string> ProductIds = ["P1", "P2", "P3", "P4", "P5", "P6", "P7", "P8"];

    /// <summary>The inline sprite tag name of the coin in prices.</summary>
    public const string CoinImageName = "CoinImage";

    /// <summary>The inline sprite tag name of the production time on the upgrade panel.</summary>
    public const string CurrentSpeedIconName = "CurrentSpeedIcon";

    private const float IconPixels = 128f;
    private const float IconOutline = 5f;
    private const float WorldPixels = 100f;

    private static readonly CharacterLook[] CustomerLooks =
    [
        new("Customer_1", P.Rgb(0xFFD7B5), P.Rgb(0x6B4226), CharacterHair.Short, P.Sky, P.Rgb(0x5A6B8C), P.Coral),
        new("Customer_2", P.Rgb(0xE8B58F), P.Rgb(0x2E2624), CharacterHair.Bob, P.Pink, P.Rgb(0xFFF0C8), P.Coffee) { Skirt = true },
        new("Customer_3", P.Rgb(0x8D5A3B), P.Rgb(0x2E2624), CharacterHair.Curly, P.Lemon, P.Navy, P.Cream) { Stripe = P.Orange },
        new("Customer_4", P.Rgb(0xF9E0CC), P.Rgb(0xF2C96B), CharacterHair.Ponytail, P.Leaf, P.Rgb(0xC8A27A), P.LilacDeep),
        new("Customer_5", P.Rgb(0x6B412A), P.Rgb(0x2E2624), CharacterHair.Cap, P.Orange, P.SteelDark, P.Charcoal) { Stripe = P.SkyDeep },
        new("Customer_6", P.Rgb(0xFFE0C4), P.Rgb(0xC9C3BA), CharacterHair.Bun, P.Lilac, P.Teal, P.CoffeeDeep) { Glasses = true, Skirt = true },
        new("Customer_7", P.Rgb(0xF6CFAE), P.Rgb(0xD9733B), CharacterHair.Long, P.Teal, P.Rgb(0x4A5570), P.Lemon) { Stripe = P.Cream },
    ];

    private static readonly CharacterLook[] WaiterLooks =
    [
        new("Waiter_1", P.Rgb(0xC68863), P.Rgb(0x2E2624), CharacterHair.Short, P.Rgb(0xF6F3EC), P.Charcoal, P.Charcoal) { Apron = P.Teal, BowTie = P.Coral },
        new("Waiter_2", P.Rgb(0xFFD7B5), P.Rgb(0xD9733B), CharacterHair.Bun, P.Rgb(0xF6F3EC), P.Charcoal, P.Charcoal) { Apron = P.Coral, BowTie = P.NavyDeep, Skirt = true },
    ];

    private static readonly CharacterLook FishermanLook =
        new("Fisherman", P.Rgb(0xF2C29E), P.Rgb(0xDCD6CC), CharacterHair.Short, P.Lemon, P.Navy, P.Rgb(0x2F5A44));

    private TownArt(PaintQueue queue)
    {
        // Water.
        WaterTile = queue.Add("WaterTile", WaterPainter.TileSize, WaterPainter.TileSize, WaterPainter.TileSize / 4f, WaterPainter.Tile);
        var shimmers = new Sprite[3];
        for (var i = 0; i < shimmers.Length; i++)
        {
            var kind = i;
            shimmers[i] = queue.Add("WaterShimmer_" + (i + 1), 96, 40, WorldPixels, pen => WaterPainter.Shimmer(pen, kind));
        }
        WaterShimmers = shimmers;
        ShoreEdge = queue.Add("ShoreEdge", ShorePainter.TileWidth, ShorePainter.TileHeight, WaterPainter.TileSize / 4f, new Vector2(0.5f, 1f - ShorePainter.WaterlineDepth / ShorePainter.TileHeight), ShorePainter.Edge);
        Sand = queue.Add("Sand", ShorePainter.TileWidth, ShorePainter.TileHeight, WaterPainter.TileSize / 4f, new Vector2(0.5f, 1f), ShorePainter.Sand);

        // Platforms and the locked look.
        Platform = queue.Add("Platform", PlatformPainter.Width, PlatformPainter.Height, PlatformPainter.PixelsPerUnit, PlatformPainter.Pivot, PlatformPainter.Platform);
        LockedOutline = queue.Add("LockedOutline", PlatformPainter.Width, PlatformPainter.Height, PlatformPainter.PixelsPerUnit, PlatformPainter.Pivot, PlatformPainter.LockedOutline);
        WalkwayVertical = queue.Add("WalkwayVertical", PlatformPainter.WalkwayBitmapWidth, 176, PlatformPainter.PixelsPerUnit, PlatformPainter.WalkwayVertical);
        WalkwayHorizontal = queue.Add("WalkwayHorizontal", 176, 140, PlatformPainter.PixelsPerUnit, new Vector2(0.5f, 1f - 52f / 140f), PlatformPainter.WalkwayHorizontal);
        PlusIcon = queue.Add("PlusIcon", 128, 128, WorldPixels, IconPainter.PlusBadge, IconOutline);
        Buoy = BuoySkeleton(queue);
        BuoyWater = WaterSkeleton(queue);

        // Stands and their boxes.
        Stands = ById(ProductIds, id => queue.Add("Stand_" + id, StandPainter.Width, StandPainter.Height, WorldPixels, StandPainter.Pivot, pen => StandPainter.Stand(pen, id)));
        var boxes = new Dictionary<string, SkeletonData>(StringComparer.Ordinal);
        foreach (var id in ProductIds) boxes[id] = BoxSkeleton(queue, id);
        StandBoxes = boxes;

        // Icons.
        ItemIcons = ById(ProductIds, id => Icon(queue, "ItemIcon_" + id, pen => ItemPainter.Paint(pen, id)));
        CatchIcons = ById(CatchIds, id => Icon(queue, "CatchIcon_" + id, pen => CatchPainter.Paint(pen, id)));
        var upgrades = new Dictionary<GlobalUpgradeType, Sprite>();
        foreach (var (type, name) in UpgradeIconPainter.Types)
        {
            upgrades[type] = Icon(queue, "UpgradeIcon_" + name, pen => UpgradeIconPainter.Paint(pen, type));
        }
        UpgradeIcons = upgrades;
        MachineSpeedIcons = ById(ProductIds, id => Icon(queue, "SpeedUpgradeIcon_" + id, pen => MachineUpgradeIconPainter.Speed(pen, id)));
        MachineIncomeIcons = ById(ProductIds, id => Icon(queue, "IncomeUpgradeIcon_" + id, pen => MachineUpgradeIconPainter.Income(pen, id)));
        UnknownIcon = Icon(queue, "UnknownIcon", MachineUpgradeIconPainter.Unknown);
        Coin = Icon(queue, CoinImageName, pen => IconPainter.Coin(pen));
        CurrentSpeedIcon = Icon(queue, CurrentSpeedIconName, pen => IconPainter.Stopwatch(pen));
        FishingTicket = Icon(queue, "FishingTicketIcon", IconPainter.FishingTicket);
        FishShadow = queue.Add("FishShadow", 128, 64, WorldPixels, FishingPainter.FishShadow);
        SleepZ = queue.Add("SleepZ", 64, 64, WorldPixels, FishingPainter.SleepZ);
        StarFilled = Icon(queue, "StarFilled", pen => IconPainter.StarBadge(pen, true));
        StarEmpty = Icon(queue, "StarEmpty", pen => IconPainter.StarBadge(pen, false));
        QueueMarker = queue.Add("QueueMarker", 160, 96, WorldPixels, IconPainter.QueueMarker);

        // Tips and coin effects.
        TipLabel = queue.Add("TipLabel", 176, 72, WorldPixels, pen =>
        {
            pen.RoundRect(0f, 0f, 176f, 72f, 36f, P.Ink.Alpha(0.82f));
            IconPainter.Coin(pen, 38f, 36f, 25f);
        });
        TipCoins = queue.Add("TipCoins", 128, 128, WorldPixels, new Vector2(0.5f, 0.1f), IconPainter.CoinStack, IconOutline);
        CoinParticle = queue.Add("CoinParticle", 40, 40, WorldPixels, pen => IconPainter.Coin(pen.At(0f, 0f, 40f / 128f)), IconOutline);
        Sparkle = queue.Add("Sparkle", 48, 48, WorldPixels, pen => IconPainter.Sparkle(pen, 48f));

        // People.
        Customers = Townspeople(queue, CustomerLooks);
        Waiters = Townspeople(queue, WaiterLooks);
        Fisherman = FishermanSkeleton(queue, FishermanLook);
        Tray = queue.Add("Tray", 128, 64, IconPixels, IconPainter.Tray, 4f);
        OrderBubble = queue.Add("OrderBubble", 208, 160, WorldPixels, new Vector2(96f / 208f, 10f / 160f), PanelPainter.OrderBubble);

        // World panels.
        PanelBackground = queue.Add("WorldPanel", 360, 240, WorldPixels, PanelPainter.Panel);
        ProgressBarBack = queue.Add("ProgressBarBack", 260, 44, WorldPixels, PanelPainter.BarBack);
        ProgressBarFill = queue.Add("ProgressBarFill", 248, 32, WorldPixels, PanelPainter.BarFill);
        PricePill = queue.Add("PricePill", 224, 76, WorldPixels, PanelPainter.PricePill);
        MaxBadge = queue.Add("MaxBadge", 184, 84, WorldPixels, PanelPainter.MaxBadge);

        Sprites = queue.Sprites;
        var skeletons = new List<SkeletonData> { Buoy, BuoyWater };
        foreach (var id in ProductIds) skeletons.Add(StandBoxes[id]);
        skeletons.AddRange(Customers);
        skeletons.AddRange(Waiters);
        skeletons.Add(Fisherman);
        Skeletons = skeletons;
    }

    /// <summary>The catches the fisherman can land, by the ids of the fishing configuration.</summary>
    public static IReadOnlyList<string> CatchIds => CatchPainter.Ids;

    /// <summary>A 4 x 4 unit tile of calm water that repeats without a seam.</summary>
    public Sprite WaterTile { get; }

    /// <summary>Glints for <see cref="WaterShimmer"/> to drift over the water.</summary>
    public IReadOnlyList<Sprite> WaterShimmers { get; }

    /// <summary>The waterline of the beach; its pivot is on the foam line, so a row of them placed at a height draws the shore there.</summary>
    public Sprite ShoreEdge { get; }

    /// <summary>Plain sand below the waterline; its pivot is its top edge.</summary>
    public Sprite Sand { get; }

    /// <summary>A wooden platform about 6 x 4 units, its pivot the middle of the deck.</summary>
    public Sprite Platform { get; }

    /// <summary>The deck's outline for a platform not yet bought, laid over the same place as <see cref="Platform"/>.</summary>
    public Sprite LockedOutline { get; }

    public Sprite WalkwayVertical { get; }

    /// <summary>The width of the vertical walkway's boards in world units, without the posts beside them.</summary>
    public float WalkwayWidth => PlatformPainter.WalkwayWidth / PlatformPainter.PixelsPerUnit;

    /// <summary>The size of a platform picture's deck in world units, without its beam and posts.</summary>
    public Vector2 PlatformDeckSize => new Vector2(PlatformPainter.DeckWidth, PlatformPainter.DeckHeight) / PlatformPainter.PixelsPerUnit;

    public Sprite WalkwayHorizontal { get; }

    public Sprite PlusIcon { get; }

    /// <summary>The buoy of a locked platform: "Idle" bobs, "zanozenie" is its dive when the platform is bought.</summary>
    public SkeletonData Buoy { get; }

    /// <summary>The water round the buoy: "animation" is the splash when it dives.</summary>
    public SkeletonData BuoyWater { get; }

    /// <summary>The working stand of each product, by product id; the pivot is the foot of the counter.</summary>
    public IReadOnlyDictionary<string, Sprite> Stands { get; }

    /// <summary>The closed box of each product's stand: "Idle" wiggles, "End" opens its lid.</summary>
    public IReadOnlyDictionary<string, SkeletonData> StandBoxes { get; }

    public IReadOnlyDictionary<string, Sprite> ItemIcons { get; }

    public IReadOnlyDictionary<string, Sprite> CatchIcons { get; }

    public IReadOnlyDictionary<GlobalUpgradeType, Sprite> UpgradeIcons { get; }

    /// <summary>Each machine's production-time upgrade, by machine id.</summary>
    public IReadOnlyDictionary<string, Sprite> MachineSpeedIcons { get; }

    /// <summary>Each machine's profit upgrade, by machine id.</summary>
    public IReadOnlyDictionary<string, Sprite> MachineIncomeIcons { get; }

    /// <summary>Stands in for an icon the game has no picture for.</summary>
    public Sprite UnknownIcon { get; }

    /// <summary>The coin, also named for the inline sprite tag of prices.</summary>
    public Sprite Coin { get; }

    public Sprite CurrentSpeedIcon { get; }

    public Sprite FishingTicket { get; }

    /// <summary>A fish under the water, seen from above, for the fishing spots.</summary>
    public Sprite FishShadow { get; }

    /// <summary>The "z" that drifts up from the sleeping fisherman.</summary>
    public Sprite SleepZ { get; }

    public Sprite StarFilled { get; }

    public Sprite StarEmpty { get; }

    /// <summary>The place on the planks where a customer queues.</summary>
    public Sprite QueueMarker { get; }

    /// <summary>A little stack of coins to tap: a tip; its pivot is the foot of the stack.</summary>
    public Sprite TipCoins { get; }

    /// <summary>A dark pill with a coin at its left, behind a tip's amount so it reads on any deck or water.</summary>
    public Sprite TipLabel { get; }

    public Sprite CoinParticle { get; }

    public Sprite Sparkle { get; }

    /// <summary>One skeleton per look; each has "idle", "walk" and "carry".</summary>
    public IReadOnlyList<SkeletonData> Customers { get; }

    public IReadOnlyList<SkeletonData> Waiters { get; }

    public SkeletonData Fisherman { get; }

    /// <summary>What a waiter carries the product on.</summary>
    public Sprite Tray { get; }

    /// <summary>A customer's order: the item's icon goes on the left, the count on the right; the pivot is the tail's tip.</summary>
    public Sprite OrderBubble { get; }

    public Sprite PanelBackground { get; }

    public Sprite ProgressBarBack { get; }

    public Sprite ProgressBarFill { get; }

    public Sprite PricePill { get; }

    public Sprite MaxBadge { get; }

    /// <summary>Every sprite painted for the town, skeleton parts included, in the order they were registered.</summary>
    public IReadOnlyList<Sprite> Sprites { get; }

    public IReadOnlyList<SkeletonData> Skeletons { get; }

    /// <summary>Paints what <paramref name="art"/> does not hold yet and returns the town's sprites and skeletons.</summary>
    public static TownArt Register(ArtLibrary art)
    {
        ArgumentNullException.ThrowIfNull(art);
        var queue = new PaintQueue(art);
        var town = new TownArt(queue);
        queue.Commit();
        return town;
    }

    private static Sprite Icon(PaintQueue queue, string name, Action<Pen> paint) =>
        queue.Add(name, 128, 128, IconPixels, paint, IconOutline);

    private static IReadOnlyDictionary<string, Sprite> ById(IReadOnlyList<string> ids, Func<string, Sprite> make)
    {
        var result = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var id in ids) result[id] = make(id);
        return result;
    }

    private static SkeletonData BuoySkeleton(PaintQueue queue)
    {
        var body = queue.Add("BuoyFloat", 96, 112, WorldPixels, new Vector2(0.5f, 1f - 88f / 112f), BuoyPainter.Float);
        var lamp = queue.Add("BuoyLamp", 40, 64, WorldPixels, new Vector2(0.5f, 4f / 64f), BuoyPainter.Lamp);
        var skin = new Skin("Default", [new SkinPart(PartRole.Body, body, Vector2.Zero), new SkinPart(PartRole.Head, lamp, new Vector2(0f, 0.6f))]);
        return new SkeletonData("Buoy",
            [new AnimationClip(TownClips.BuoyIdle, 2.4f, ClipMotion.Breathe, 2.5f), new AnimationClip(TownClips.BuoySink, 0.6f, ClipMotion.Hop, 1.2f)],
            [skin], 1f);
    }

    private static SkeletonData WaterSkeleton(PaintQueue queue)
    {
        var rings = queue.Add("BuoyRings", 192, 72, WorldPixels, BuoyPainter.Rings);
        var splash = queue.Add("BuoySplash", 40, 64, WorldPixels, new Vector2(0.5f, 6f / 64f), BuoyPainter.Splash);
        // At rest the plumes stand hidden behind the buoy; the hop throws them up and tips them outwards (the left
        // arm turns clockwise, so it stands on the right).
        var skin = new Skin("Default",
        [
            new SkinPart(PartRole.LeftArm, splash, new Vector2(0.12f, 0.02f)),
            new SkinPart(PartRole.RightArm, splash, new Vector2(-0.12f, 0.02f)),
            new SkinPart(PartRole.Body, rings, Vector2.Zero),
        ]);
        return new SkeletonData("BuoyWater", [new AnimationClip(TownClips.Splash, 0.7f, ClipMotion.Hop, 1.6f)], [skin], 1f);
    }

    private static SkeletonData BoxSkeleton(PaintQueue queue, string id)
    {
        var body = queue.Add("StandBox_" + id, StandPainter.BoxWidth, StandPainter.BoxHeight, WorldPixels, new Vector2(0.5f, 1f - 120f / StandPainter.BoxHeight), pen => StandPainter.Box(pen, id));
        var lid = queue.Add("StandBoxLid_" + id, StandPainter.LidWidth, StandPainter.LidHeight, WorldPixels, new Vector2(8f / StandPainter.LidWidth, 1f - 56f / StandPainter.LidHeight), pen => StandPainter.Lid(pen, id));
        // The lid's hinge sits on the box's top left corner; it is the "right arm" so that the opening swing lifts it.
        var skin = new Skin("Default", [new SkinPart(PartRole.Body, body, Vector2.Zero), new SkinPart(PartRole.RightArm, lid, new Vector2(-0.8f, 1.02f))]);
        return new SkeletonData("StandBox_" + id,
            [new AnimationClip(TownClips.BoxIdle, 1.6f, ClipMotion.Shake, 0.8f), new AnimationClip(TownClips.BoxOpen, 0.5f, ClipMotion.Swing, 1f)],
            [skin], 1.3f);
    }

    private static IReadOnlyList<AnimationClip> TownspersonClips() =>
    [
        new AnimationClip(TownClips.Idle, 2.2f, ClipMotion.Breathe),
        new AnimationClip(TownClips.Walk, 0.7f, ClipMotion.Walk),
        new AnimationClip(TownClips.Carry, 0.7f, ClipMotion.Walk, 0.5f),
    ];

    private static SkeletonData[] Townspeople(PaintQueue queue, CharacterLook[] looks)
    {
        var people = new SkeletonData[looks.Length];
        for (var i = 0; i < looks.Length; i++) people[i] = Townsperson(queue, looks[i]);
        return people;
    }

    private static SkeletonData Townsperson(PaintQueue queue, CharacterLook look)
    {
        var (leg, body, arm, head) = Parts(queue, look, CharacterPainter.Body, CharacterPainter.Head);
        return new SkeletonData(look.Name, TownspersonClips(), [CharacterPainter.Skin(look.Name, leg, body, arm, head)], CharacterPainter.FigureHeight);
    }

    private static SkeletonData FishermanSkeleton(PaintQueue queue, CharacterLook look)
    {
        var (leg, body, arm, head) = Parts(queue, look, CharacterPainter.Raincoat, CharacterPainter.FishermanHead);
        var rodArm = queue.Add(look.Name + "_RodArm", 150, 190, CharacterPainter.PixelsPerUnit, new Vector2(20f / 150f, 1f - 136f / 190f), pen => CharacterPainter.RodArm(pen, look));
        var skin = CharacterPainter.Skin(look.Name, leg, body, arm, head);
        var parts = new SkinPart[skin.Parts.Count];
        for (var i = 0; i < parts.Length; i++) parts[i] = skin.Parts[i].Role == PartRole.RightArm ? skin.Parts[i] with { Sprite = rodArm } : skin.Parts[i];
        IReadOnlyList<AnimationClip> clips =
        [
            new AnimationClip(TownClips.FishermanIdle, 2.4f, ClipMotion.Breathe),
            new AnimationClip(TownClips.FishermanSleep, 3.6f, ClipMotion.Breathe, 2f),
            new AnimationClip(TownClips.FishermanCast, 1f, ClipMotion.Swing),
            new AnimationClip(TownClips.FishermanWait, 2.4f, ClipMotion.Breathe, 0.7f),
            new AnimationClip(TownClips.FishermanReelFish, 0.8f, ClipMotion.Hop, 1.2f),
            new AnimationClip(TownClips.FishermanReelTrash, 0.8f, ClipMotion.Shake, 1.5f),
        ];
        return new SkeletonData(look.Name, clips, [new Skin(look.Name, parts)], CharacterPainter.FigureHeight);
    }

    private static (Sprite Leg, Sprite Body, Sprite Arm, Sprite Head) Parts(PaintQueue queue, CharacterLook look, Action<Pen, CharacterLook> body, Action<Pen, CharacterLook> head)
    {
        const float ppu = CharacterPainter.PixelsPerUnit;
        return (
            queue.Add(look.Name + "_Leg", CharacterPainter.LegWidth, CharacterPainter.LegHeight, ppu, CharacterPainter.LegPivot, pen => CharacterPainter.Leg(pen, look)),
            queue.Add(look.Name + "_Body", CharacterPainter.BodyWidth, CharacterPainter.BodyHeight, ppu, CharacterPainter.BodyPivot, pen => body(pen, look)),
            queue.Add(look.Name + "_Arm", CharacterPainter.ArmWidth, CharacterPainter.ArmHeight, ppu, CharacterPainter.ArmPivot, pen => CharacterPainter.Arm(pen, look)),
            queue.Add(look.Name + "_Head", CharacterPainter.HeadSize, CharacterPainter.HeadSize, ppu, CharacterPainter.HeadPivot, pen => head(pen, look)));
    }
}
