/*
 * Builds the fishing corner as objects under the scene root and wires them into the fishing
 * manager, the mini-games and the resource list. Build is the entry: it places jetty, fisherman
 * and area, sets up the spot template and the catches, then creates the three canvases. The
 * helpers each build one object tree and mostly return the component that Build stores in a field.
 * Reward cards and controls are created inactive and switched on only when their components hold
 * all their references, an order to keep when adding parts.
 */
using System.Numerics;
using Core.Configs;
using Core.Localization;
using Driftholm.Art;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Physics;
using Driftholm.Platform.UI;
using Driftholm.Scenes.Layout;
using OrvaneFramework.Data;
using OrvaneFramework.Managers.Gameplay;
using OrvaneFramework.Managers.Gameplay.Implementation;
using OrvaneFramework.Managers.Gameplay.Storage;

namespace Driftholm.Scenes.Templates;

/// <summary>
/// The fisherman's corner of the town: his jetty, the fisherman, the water the fishing spots are scattered over,
/// the catchable items, and the mini-game's controls, timing bar and result cards, all set on the fishing components.
/// </summary>
public static class FishingCorner
{
    /// <summary>Size texts of the trash catches, which have no weight.</summary>
    private static readonly Dictionary<string, string> TrashSizes = new(StringComparer.Ordinal)
    {
        ["Tire"] = "R15", ["Shoe"] = "44", ["Bolt"] = "M12",
    };

    /// <summary>
    /// The bar's track, success zone, knob, end points and root are all sized from these two
    /// values, so the bar can be resized here.
    /// </summary>
    private const float BarWidth = 700f;
    private const float BarHeight = 72f;

    public static void Build(GameObject root, FishingLayout layout, TownArt art, Camera camera, FishingMinigames minigames, FishingManager manager, ResourcesManager resources)
    {
        var corner = root.CreateChild("Fishing", Vector3.Zero);
        // Depth follows height: Z is a tenth of Y, so a fisherman at Y -20 stands at Z -2. The
        // planks use the same rule with 5 added.
        var at = new Vector3(layout.Fisherman, layout.Fisherman.Y / 10f);
        Jetty(corner, art, layout.Fisherman);

        var fisherman = Fisherman(corner, art, at);
        var area = corner.CreateChild("Fishing area", Vector3.Zero);
        // The area is a shape to draw points from, never a body: it takes no contacts and no taps.
        var shape = area.AddComponent(new PolygonCollider2D { Points = [.. layout.Area], IsTrigger = true });
        shape.Enabled = false;

        var coins = resources.coinResource;
        var tickets = new ResourceData { resourceId = StorageIds.Tickets.FishingTickets, resourceSprite = art.FishingTicket };
        manager.fisherman = fisherman;
        manager.fishingPoolTemplate = FishingSpot(art, FishingPoolElement.MinimumFishes);
        // Checked right after the template is made, so one with too few fish stops the scene's
        // construction instead of failing later when a spot is reused.
        RequireFishes(manager.fishingPoolTemplate, root.Runtime);
        manager.fishingPoolsParent = corner.CreateChild("Fishing spots", Vector3.Zero).Transform;
        foreach (var item in Catches(art))
        {
            // Keyed by the configuration row's id, so a repeated id replaces the earlier catch
            // here.
            manager.fishData[item.id!] = item;
            resources.allResources.Add(item.resource!);
        }

        minigames.coinResource = coins;
        minigames.fisherman = fisherman;
        minigames.fishingArea = shape;
        minigames.sleepFx = SleepFx(fisherman.GameObject, art);
        // Bar and cards are placed relative to the fisherman, so moving him in the layout moves
        // them along. The cards differ from the bar in Z and have the higher sorting order, 25
        // against 20.
        minigames.fishingMiniGameCanvas = TimingBar(corner, at + new Vector3(0f, 5.2f, -1f));
        minigames.fishingRewardCanvas = RewardCards(corner, art, at + new Vector3(3.0f, 4.4f, -1.2f));
        // Hangs on the root and not on the corner, because this canvas is laid out on the screen
        // through the camera and has no place in the town.
        minigames.fishingControlsCanvas = Controls(root, art, camera, tickets);
    }

    /// <summary>A spot must be able to show three fish, so that reusing one can never ask for a fish it lacks.</summary>
    public static void RequireFishes(Prefab template, Runtime runtime)
    {
        // The fish can only be counted on a built instance, so a throwaway one is made. A template
        // without a FishingPoolElement counts as zero and is rejected too.
        var probe = template.Build(runtime);
        var count = probe.GetComponent<FishingPoolElement>()?.fishes.Length ?? 0;
        // Destroyed before the count is judged, so the exception leaves no probe in the scene.
        runtime.DestroyImmediate(probe);
        if (count < FishingPoolElement.MinimumFishes)
        {
            throw new InvalidDataException($"The fishing-spot template '{template.Name}' has {count} fish; a spot needs at least {FishingPoolElement.MinimumFishes}.");
        }
    }

    /// <summary>A fishing spot: fish shadows gliding slowly under the surface.</summary>
    public static Prefab FishingSpot(TownArt art, int fishes) => new("FishingSpot", runtime =>
    {
        // Kept inactive while it is assembled, and returned that way; the fish are inactive as
        // well, so nothing shows until both are switched on.
        var spot = new GameObject(runtime, "FishingSpot", active: false);
        var element = spot.AddComponent<FishingPoolElement>();
        var list = new GameObject[fishes];
        for (var i = 0; i < fishes; i++)
        {
            // Steps of 2.1 radians, about 120 degrees, spread the fish around an ellipse. Sign(0)
            // is 0, which puts the first one at the centre. Three fish lie at about (0, 0),
            // (-0.45, 0.52) and (-0.44, -0.52).
            var offset = new Vector3(MathF.Cos(i * 2.1f) * 0.9f * Math.Sign(i), MathF.Sin(i * 2.1f) * 0.6f, 49.5f);
            var fish = spot.CreateChild("Fish " + i, offset, active: false);
            fish.AddComponent(new SpriteRenderer { Sprite = art.FishShadow, SortingOrder = -98 });
            // Each fish gets a longer period, 3.2, 3.9, 4.6 and so on, so that they do not glide
            // in step.
            fish.AddComponent(new Drift { Amplitude = new Vector2(0.35f, 0.12f), Period = 3.2f + i * 0.7f });
            list[i] = fish;
        }
        element.fishes = list;
        return spot;
    });

    private static IEnumerable<FishableItem> Catches(TownArt art)
    {
        foreach (var row in Configuration.Fishing.FishingData)
        {
            var name = row.Id!;
            // A row without an icon is skipped silently, so a new catch in the configuration
            // appears only once the art has an icon under the same id.
            if (!art.CatchIcons.TryGetValue(name, out var icon)) continue;
            // Trash carries a fixed size text, "44" for Shoe, or an empty one if its id is not
            // listed. Other catches get a null weight here, with the range from the row beside it.
            // The type is matched in any case, the id in TrashSizes only exactly.
            var trash = string.Equals(row.Type, "Trash", StringComparison.OrdinalIgnoreCase);
            yield return new FishableItem
            {
                id = name,
                icon = icon,
                isTrash = trash,
                weight = trash ? TrashSizes.GetValueOrDefault(name, "") : null,
                weightMin = row.MinimumWeight,
                weightMax = row.MaximumWeight,
                displayName = Translation.Translate("fish:" + name),
                resource = new ResourceData { resourceId = name, resourceSprite = icon },
            };
        }
    }

    private static void Jetty(GameObject corner, TownArt art, Vector2 end)
    {
        var jetty = corner.CreateChild("Jetty", Vector3.Zero);
        // Stepping by the sprite's own width makes the planks meet without gap or overlap.
        var step = art.WalkwayHorizontal.Size.X;
        // From the walkway's edge out to just past where the fisherman stands.
        for (var x = 1.2f; x < end.X + 0.6f; x += step)
        {
            // x is the plank's left edge, so half a step is added to get its centre. With a step
            // of 1 and the fisherman at X 4, planks start at 1.2, 2.2, 3.2 and 4.2, and the jetty
            // ends at 5.2. At X 0.5 there would be no plank at all.
            var plank = jetty.CreateChild("Plank", new Vector3(x + step / 2f, end.Y, end.Y / 10f + 5f));
            plank.AddComponent(new SpriteRenderer { Sprite = art.WalkwayHorizontal, SortingOrder = -50 });
        }
    }

    private static Fisherman Fisherman(GameObject corner, TownArt art, Vector3 at)
    {
        var body = corner.CreateChild("Fisherman", at);
        var skeleton = body.AddComponent(new SkeletonAnimation { SkeletonData = art.Fisherman });
        // The box reaches from 0.1 below the body's origin to 2.5 above it, since its centre is
        // raised by 1.2 and its height is 2.6.
        body.AddComponent(new BoxCollider2D { Size = new Vector2(1.6f, 2.6f), Offset = new Vector2(0f, 1.2f) });
        // A child of the body, so the point where the line starts moves with the fisherman.
        var rodTip = body.CreateChild("Rod tip", new Vector3(1.5f, 2.2f, -0.05f));
        var line = body.CreateChild("Line", Vector3.Zero).AddComponent(new LineRenderer { Width = 0.04f, Color = Theme.Foam });
        // Added last, when the skeleton, rod tip and line it refers to exist.
        return body.AddComponent(new Fisherman { skeletonAnimation = skeleton, vainStartingPoint = rodTip.Transform, veinLineRenderer = line });
    }

    private static ParticleBurst SleepFx(GameObject fisherman, TownArt art)
    {
        // Parented to the fisherman, so the effect stays by his head wherever the layout puts him.
        var fx = fisherman.CreateChild("Sleep", new Vector3(0.4f, 2.6f, -0.1f));
        return fx.AddComponent(new ParticleBurst { Sprite = art.SleepZ, Count = 3, Lifetime = 2.4f, Speed = 0.35f, Size = 0.6f, Gravity = -0.5f, Loop = true });
    }

    /// <summary>The timing bar over the water: a sunken track, the green zone, the knob and the two flashes.</summary>
    private static FishingMiniGameCanvas TimingBar(GameObject corner, Vector3 at)
    {
        // The root is 60 larger than the bar both ways, 760 by 132, which leaves a frame of 30 on
        // every side.
        var root = PanelParts.Root(corner, "FishingMiniGameCanvas", at, new Vector2(BarWidth + 60f, BarHeight + 60f), new Vector2(0.5f, 0.5f), 20, out var canvas, out var group);
        var frame = ThemeWidgets.Element(root.Transform, "Frame").Fill();
        // Shadow, rim and face are added from back to front. The face is inset by 8, and that
        // strip is what remains visible of the rim; the same pattern recurs for the knob and the
        // level medallion.
        ThemeWidgets.DropShadow(frame.Transform, Theme.Pill, 10f, 26f);
        ThemeWidgets.Shape(frame.Transform, "Rim", Theme.WoodDark, Theme.Pill);
        ThemeWidgets.Shape(frame.Transform, "Face", Theme.Wood, Theme.Pill, RectOffset.All(8f));
        // Both flashes start with alpha 0, present but invisible. This one covers the whole frame,
        // while the success flash is a child of the green zone and so moves and resizes with it.
        var flashFail = ThemeWidgets.Shape(frame.Transform, "Fail flash", Theme.Coral with { A = 0f }, Theme.Pill, RectOffset.All(8f));
        var background = ThemeWidgets.Element(root.Transform, "Bar").Place(new Vector2(0.5f, 0.5f), new Vector2(BarWidth, BarHeight));
        ThemeWidgets.Shape(background.Transform, "Track", Theme.SeaDeep, Theme.Pill);
        ThemeWidgets.Shape(background.Transform, "Water", Theme.Sea, Theme.Pill, new RectOffset(6f, 6f, 6f, 10f));
        // A quarter of the bar, 175 wide, and 12 lower than the bar so that the track shows above
        // and below.
        var success = ThemeWidgets.Element(background.Transform, "Success").Place(new Vector2(0.5f, 0.5f), new Vector2(BarWidth * 0.25f, BarHeight - 12f));
        ThemeWidgets.Shape(success.Transform, "Zone", Theme.Leaf, 14f);
        ThemeWidgets.Shape(success.Transform, "Gloss", new Color(1f, 1f, 1f, 0.25f), 10f, new RectOffset(6f, 6f, 4f, 30f));
        var flashSuccess = ThemeWidgets.Shape(success.Transform, "Success flash", Color.White with { A = 0f }, 14f);
        // The end points lie 18 inside the bar's ends, at X -332 and 332. The knob is 26 wide, so
        // at either point it still stays 5 within the bar. Points, zone and knob share parent and
        // anchor, which makes their positions directly comparable.
        var start = ThemeWidgets.Element(background.Transform, "Start").Place(new Vector2(0.5f, 0.5f), new Vector2(4f, 4f), new Vector2(-BarWidth / 2f + 18f, 0f));
        var end = ThemeWidgets.Element(background.Transform, "End").Place(new Vector2(0.5f, 0.5f), new Vector2(4f, 4f), new Vector2(BarWidth / 2f - 18f, 0f));
        var knob = ThemeWidgets.Element(background.Transform, "Knob").Place(new Vector2(0.5f, 0.5f), new Vector2(26f, BarHeight + 40f));
        ThemeWidgets.DropShadow(knob.Transform, Theme.Pill, 6f, 12f);
        ThemeWidgets.Shape(knob.Transform, "Rim", Theme.Ink, Theme.Pill);
        ThemeWidgets.Shape(knob.Transform, "Face", Theme.Cream, Theme.Pill, RectOffset.All(5f));
        return PanelParts.Open(root, new FishingMiniGameCanvas
        {
            canvas = canvas,
            canvasGroup = group,
            background = background,
            success = success,
            knob = knob,
            startPoint = start,
            endPoint = end,
            successImage = flashSuccess,
            failImage = flashFail,
        });
    }

    /// <summary>
    /// The holder of the two result cards. It is laid out in world units, so that the cards' rise is in world units;
    /// each card is a panel scaled down into it.
    /// </summary>
    private static FishingRewardCanvas RewardCards(GameObject corner, TownArt art, Vector3 at)
    {
        // Inactive until the end of the method, so that no component wakes before its references
        // are set.
        var holder = corner.CreateChild("FishingRewardCanvas", at, active: false);
        var rect = holder.AddComponent(new RectTransform { SizeDelta = new Vector2(8f, 6f) });
        var canvas = holder.AddComponent(new Canvas { RenderMode = RenderMode.WorldSpace, SortingOrder = 25 });
        var group = holder.AddComponent(new CanvasGroup());

        var success = Card(holder, "Success card", new Vector2(480f, 360f), out var successGroup, out var successPanel);
        // The ribbon and the lines start without text; they are handed to the card's component
        // below as the fields for header, name, weight and owned count.
        var header = ThemeWidgets.Ribbon(successPanel.Transform, "", 320f);
        var name = Line(successPanel.Transform, "Name", new Vector2(0f, -78f), Theme.HeadingSize, Theme.Ink);
        // The icon takes the left of the card, from 36 to 186. Weight and owned count are centred
        // 84 right of the middle and 280 wide, so they span 184 to 464 of the card's 480 and stay
        // beside it.
        var icon = ThemeWidgets.Element(successPanel.Transform, "Icon").Place(new Vector2(0f, 0.5f), new Vector2(150f, 150f), new Vector2(36f, 0f), new Vector2(0f, 0.5f)).GameObject
            .AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });
        var weight = Line(successPanel.Transform, "Weight", new Vector2(84f, -140f), Theme.LabelSize, Theme.InkSoft, 280f);
        var owned = Line(successPanel.Transform, "Owned", new Vector2(84f, -190f), Theme.LabelSize, Theme.InkSoft, 280f);
        // The pills are 200 wide and centred at -112 and 112, which leaves 24 between them.
        // Changing the width in Reward means changing these offsets too.
        var coinsText = Reward(successPanel.Transform, "Coins", -112f, Theme.Coin, Theme.CoinDeep);
        var exp = Reward(successPanel.Transform, "Experience", 112f, Theme.Sea, Theme.SeaDeep, "XP");
        var successCard = success.AddComponent(new FishingRewardSuccessCanvas
        {
            canvasGroup = successGroup,
            headerText = header,
            nameText = name,
            itemIconImage = icon,
            weightText = weight,
            ownedText = owned,
            coinAmountText = coinsText,
            expAmountText = exp,
        });

        var fail = Card(holder, "Fail card", new Vector2(360f, 220f), out var failGroup, out var failPanel);
        var failHeader = ThemeWidgets.Ribbon(failPanel.Transform, "", 260f);
        // A failed catch shows experience only, so its single pill sits in the middle of a smaller
        // card.
        var failExp = Reward(failPanel.Transform, "Experience", 0f, Theme.Sea, Theme.SeaDeep, "XP");
        var failCard = fail.AddComponent(new FishingRewardFailCanvas { canvasGroup = failGroup, headerText = failHeader, expAmountText = failExp });

        rect.Sync();
        var reward = holder.AddComponent(new FishingRewardCanvas { canvas = canvas, canvasGroup = group, successCanvas = successCard, failCanvas = failCard });
        // Switched on only now, with both cards wired; they remain unseen because their groups
        // start at alpha 0.
        holder.SetActive(true);
        return reward;
    }

    private static GameObject Card(GameObject holder, string name, Vector2 size, out CanvasGroup group, out RectTransform panel)
    {
        var card = holder.CreateChild(name, Vector3.Zero);
        // Card contents are sized in panel units while the holder uses world units. The scale
        // converts between them: a card 480 wide covers 480 / UnitsPerWorldUnit in the world.
        card.Transform.LocalScale = new Vector3(1f / PanelParts.UnitsPerWorldUnit, 1f / PanelParts.UnitsPerWorldUnit, 1f);
        card.AddComponent(new RectTransform { SizeDelta = size });
        // A hidden card must neither be seen nor catch taps, so opacity, interaction and raycasts
        // all start off.
        group = card.AddComponent(new CanvasGroup { Alpha = 0f, Interactable = false, BlocksRaycasts = false });
        panel = ThemeWidgets.Panel(card.Transform, "Panel").Fill();
        return card;
    }

    private static Text Line(Transform panel, string name, Vector2 position, float size, Color color, float width = 420f)
    {
        // Anchored to the panel's top centre, so positions count downwards and Y is negative.
        var rect = ThemeWidgets.Element(panel, name).Place(new Vector2(0.5f, 1f), new Vector2(width, 54f), position);
        return rect.GameObject.AddComponent(new Text { FontSize = size, Color = color, Alignment = TextAnchor.MiddleCenter });
    }

    /// <summary>A coloured pill near the card's foot for one reward figure, with an optional caption after it.</summary>
    private static Text Reward(Transform panel, string name, float x, Color face, Color lip, string? unit = null)
    {
        // Anchor and pivot are both at the bottom centre, so x shifts the pill from the card's
        // middle and its lower edge stays 34 above the foot.
        var pill = ThemeWidgets.Element(panel, name).Place(new Vector2(0.5f, 0f), new Vector2(200f, 70f), new Vector2(x, 34f), new Vector2(0.5f, 0f));
        var text = PanelParts.Tag(pill.Transform, face, lip, Theme.LabelSize);
        if (unit is null) return text;
        // Pulls only the right edge of the figure in by 64, so that it keeps clear of the caption
        // at the pill's right end. Pills without a caption return earlier and use the full width.
        text.RectTransform.OffsetMax = new Vector2(-64f, text.RectTransform.OffsetMax.Y);
        var caption = ThemeWidgets.Label(pill.Transform, unit, Theme.CaptionSize, Theme.Cream, TextAnchor.MiddleRight, new RectOffset(0f, 22f, 0f, 4f));
        caption.RaycastTarget = false;
        return text;
    }

    /// <summary>The controls, docked at the foot of the screen over a full-screen area that leaves fishing when pressed.</summary>
    private static FishingControlsCanvas Controls(GameObject root, TownArt art, Camera camera, ResourceData tickets)
    {
        // As with the reward cards, the object stays inactive until every reference is set.
        var canvasObject = root.CreateChild("FishingControlsCanvas", Vector3.Zero, active: false);
        canvasObject.AddComponent(new RectTransform());
        canvasObject.AddComponent(new Canvas { RenderMode = RenderMode.ScreenSpaceCamera, WorldCamera = camera, SortingOrder = 30 });
        // Active but invisible and inert at first; whoever shows the controls has to raise the
        // alpha and turn on both interaction and raycasts.
        var group = canvasObject.AddComponent(new CanvasGroup { Alpha = 0f, Interactable = false, BlocksRaycasts = false });

        // Created before the dock so that it lies beneath it. The other way round, it would take
        // the presses meant for the dock's buttons.
        var overlay = ThemeWidgets.Element(canvasObject.Transform, "Overlay").Fill();
        // The button needs a graphic to be pressed on; a clear image gives it one without covering
        // the scene.
        overlay.GameObject.AddComponent(new Image { Color = Color.Clear });
        var overlayButton = overlay.GameObject.AddComponent(new Button { Colors = ColorBlock.Default with { Pressed = Color.White } });

        var dock = ThemeWidgets.Panel(canvasObject.Transform, "Dock").Place(new Vector2(0.5f, 0f), new Vector2(960f, 380f), new Vector2(0f, 60f), new Vector2(0.5f, 0f));

        // The level row: a medallion with the level, the bar and the experience towards the next level.
        var levelFrame = ThemeWidgets.Element(dock.Transform, "Level").Place(new Vector2(0f, 1f), new Vector2(124f, 124f), new Vector2(104f, -96f), new Vector2(0.5f, 0.5f));
        ThemeWidgets.DropShadow(levelFrame.Transform, Theme.Pill, 6f, 16f);
        ThemeWidgets.Shape(levelFrame.Transform, "Rim", Theme.SeaDeep, Theme.Pill);
        ThemeWidgets.Shape(levelFrame.Transform, "Face", Theme.Sea, Theme.Pill, RectOffset.All(8f));
        var levelText = ThemeWidgets.Label(levelFrame.Transform, "1", Theme.TitleSize, Theme.White);
        // The medallion is centred at 104 with a radius of 62 and so ends at 166; the bar starts
        // at 186, leaving 20 between them. Both use Y -96, which keeps their centres on one line.
        var track = ThemeWidgets.Element(dock.Transform, "Experience").Place(new Vector2(0f, 1f), new Vector2(700f, 64f), new Vector2(186f, -96f), new Vector2(0f, 0.5f));
        ThemeWidgets.Shape(track.Transform, "Track", Theme.WoodDark, Theme.Pill);
        // Progress is shown through FillAmount, from 0 for empty to 1 for full, while the
        // rectangle keeps its size. The inset of 8 leaves the track visible as a border.
        var fill = ThemeWidgets.Element(track.Transform, "Fill").Fill(RectOffset.All(8f)).GameObject.AddComponent(new Image
        {
            Color = Theme.Leaf,
            CornerRadius = Theme.Pill,
            Type = ImageType.Filled,
            FillMethod = FillMethod.Horizontal,
            FillAmount = 0f,
            RaycastTarget = false,
        });
        var progress = ThemeWidgets.Label(track.Transform, "", Theme.LabelSize, Theme.White);

        // The ticket counter and the one action button of the moment.
        var counter = ThemeWidgets.Element(dock.Transform, "Tickets").Place(new Vector2(0f, 0f), new Vector2(300f, 120f), new Vector2(44f, 48f), new Vector2(0f, 0f));
        // Same size as the face but shifted down by 6, so that a strip of it shows as the
        // counter's lower lip.
        ThemeWidgets.Shape(counter.Transform, "Lip", Theme.Sand, Theme.CardRadius, new RectOffset(0f, 0f, 6f, -6f));
        ThemeWidgets.Shape(counter.Transform, "Face", Theme.Parchment, Theme.CardRadius);
        ThemeWidgets.Element(counter.Transform, "Icon").Place(new Vector2(0f, 0.5f), new Vector2(96f, 96f), new Vector2(18f, 0f), new Vector2(0f, 0.5f)).GameObject
            .AddComponent(new Image { Sprite = art.FishingTicket, PreserveAspect = true, RaycastTarget = false });
        var ticketLabel = ThemeWidgets.Label(counter.Transform, "0", Theme.TitleSize, Theme.PriceAffordable, TextAnchor.MiddleCenter, new RectOffset(110f, 10f, 0f, 0f));
        var cast = ThemeWidgets.Button(dock.Transform, "Cast", Translation.Translate("fishing:cast"), ThemeButtonStyle.Primary, Theme.TitleSize);
        cast.Rect().Place(new Vector2(1f, 0f), new Vector2(520f, 150f), new Vector2(-44f, 40f), new Vector2(1f, 0f));
        var reel = ThemeWidgets.Button(dock.Transform, "Fish", Translation.Translate("fishing:reel"), ThemeButtonStyle.Secondary, Theme.TitleSize);
        // Exactly the rectangle of the cast button, so the two must not be shown together, and
        // moving or resizing one means doing the same to the other.
        reel.Rect().Place(new Vector2(1f, 0f), new Vector2(520f, 150f), new Vector2(-44f, 40f), new Vector2(1f, 0f));

        // The toast that rises over the level row when a level is reached; it moves within a holder of its own.
        var toastHolder = ThemeWidgets.Element(canvasObject.Transform, "Level up").Place(new Vector2(0.5f, 0f), new Vector2(520f, 110f), new Vector2(0f, 470f), new Vector2(0.5f, 0f));
        // Centred in its holder, so its resting position is zero and a rise can be given as a
        // plain offset. The holder starts at 470 and the dock ends at 440, which leaves 30 between
        // them.
        var toast = ThemeWidgets.Element(toastHolder.Transform, "Toast").Place(new Vector2(0.5f, 0.5f), new Vector2(520f, 110f));
        var toastGroup = toast.GameObject.AddComponent(new CanvasGroup { Alpha = 0f, Interactable = false, BlocksRaycasts = false });
        PanelParts.Tag(toast.Transform, Theme.Coin, Theme.CoinDeep, Theme.TitleSize).Value = Translation.Translate("fishing:level:up");

        // Sits on the dock but also drives the toast, which hangs outside the dock, so both must
        // live equally long.
        var bar = dock.GameObject.AddComponent(new FishermanLevelBarController
        {
            levelText = levelText,
            progressText = progress,
            fillImage = fill,
            levelUpToast = toast,
            levelFrame = levelFrame,
            levelUpToastCanvasGroup = toastGroup,
        });
        // The two colour fields take the theme's affordable and unaffordable price colours,
        // whatever their names say; the ticket label above starts in the affordable one.
        var controls = canvasObject.AddComponent(new FishingControlsCanvas
        {
            fishButton = reel,
            castButton = cast,
            ticketCostLabel = ticketLabel,
            ticketResource = tickets,
            canvasGroup = group,
            overlayAreaButton = overlayButton,
            fishermanLevelBarController = bar,
            brownColor = Theme.PriceAffordable,
            redColor = Theme.PriceUnaffordable,
        });
        // Last step, so the controls wake with buttons, labels and level bar in place; the group's
        // alpha of 0 still hides them.
        canvasObject.SetActive(true);
        return controls;
    }
}
