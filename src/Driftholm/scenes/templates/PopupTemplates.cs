/*
 * Builds three pop-up windows in code, for global upgrades, permanent bonuses and away income, and
 * gathers the icon table and inventory list that go with them. Build picks or creates the canvas
 * and calls the three window methods. Each of these takes a veiled root from ViewRoot and a fitted
 * panel from Card, fills the panel with ThemeWidgets pieces, and passes a controller holding
 * references to those pieces to Finish, which attaches it to the root. Sibling order matters
 * throughout, because later children draw over earlier ones and layout groups stack them in that
 * order. Amounts and names are mostly left blank here, in text fields handed to the controllers.
 */
using System.Numerics;
using Core.Localization;
using Core.UI.Components;
using Core.UI.Views;
using Driftholm.Art;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.UI;
using OrvaneFramework.Controllers.Gameplay;
using OrvaneFramework.Data;
using OrvaneFramework.Managers.Gameplay.Storage;

namespace Driftholm.Scenes.Templates;

/// <summary>
/// The economy pop-ups of the town, built as an editor would lay them out: each a centred card over a veil that dims
/// the town, on a camera canvas of its own above the heads-up display, fitted to the window by <see cref="PopupFitter"/>.
/// Also fills <see cref="SpritesManager"/> with the town's icons.
/// </summary>
public static class PopupTemplates
{
    /// <summary>Above the heads-up display, so a pop-up's veil takes the taps meant for the town and the counter.</summary>
    public const int CanvasOrder = 50;

    /// <summary>The catch names of the fishing tables, in the order of the catch lists; a catch's picture goes by its name.</summary>
    public static readonly IReadOnlyList<string> Catches =
    [
        "Sardine", "Tuna", "Crab", "Herring", "Mackerel", "Marlin", "Cod", "Salmon", "Halibut", "Flounder", "Shoe", "Bolt", "Tire",
    ];

    /// <summary>
    /// At an alpha of 0.55 the town still shows through at 45 percent once the root has fully faded
    /// in.
    /// </summary>
    private static readonly Color Veil = new(0.04f, 0.12f, 0.18f, 0.55f);

    /// <summary>
    /// Copies the art's icons into a new manager, keyed by upgrade type, by machine id and, for
    /// fish, by catch name. Each name in Catches needs an entry in art.CatchIcons; the fallback
    /// icon is not consulted here, so adding a catch means adding its picture too.
    /// </summary>
    public static SpritesManager Sprites(TownArt art)
    {
        var sprites = new SpritesManager { fallbackIcon = art.UnknownIcon };
        foreach (var (type, icon) in art.UpgradeIcons) sprites.globalUpgradesIcons[type] = icon;
        foreach (var (id, icon) in art.MachineSpeedIcons) sprites.machineSpeedUpgradeIcon[id] = icon;
        foreach (var (id, icon) in art.MachineIncomeIcons) sprites.machineIncomeUpgradeIcon[id] = icon;
        foreach (var name in Catches) sprites.fishIcon[name] = art.CatchIcons[name];
        return sprites;
    }

    /// <summary>What the bonus window's inventory lists: the coins, the fishing tickets and every catch.</summary>
    public static IReadOnlyList<ResourceData> InventoryResources(TownArt art, ResourceData coins)
    {
        // The coins entry is the caller's own object, passed through as it is, while the tickets
        // and catches get new ResourceData on each call. A catch's name serves as its resource id,
        // so renaming one in Catches changes the id as well as the picture looked up.
        var resources = new List<ResourceData> { coins, new() { resourceId = StorageIds.Tickets.FishingTickets, resourceSprite = art.FishingTicket } };
        foreach (var name in Catches) resources.Add(new ResourceData { resourceId = name, resourceSprite = art.CatchIcons[name] });
        return resources;
    }

    /// <summary>The pop-ups' canvas under <paramref name="viewManager"/>, with the three windows in it.</summary>
    public static void Build(Transform viewManager, Camera camera, TownArt art, ResourceData coins)
    {
        // A manager already on the interface's canvas takes the windows itself; they open above the screen view.
        var parent = viewManager;
        // With a canvas already above the manager, neither the camera nor CanvasOrder is used, and
        // the windows take their place by their order among the parent's children.
        if (viewManager.GameObject.GetComponentInParent<Canvas>() is null)
        {
            var canvasObject = viewManager.GameObject.CreateChild("Popups");
            canvasObject.AddComponent(new RectTransform());
            canvasObject.AddComponent(new Canvas { RenderMode = RenderMode.ScreenSpaceCamera, WorldCamera = camera, SortingOrder = CanvasOrder });
            parent = canvasObject.Transform;
        }
        // The returned controllers are not kept: each one lives on as a component of its window's
        // root under the chosen parent.
        GlobalUpgrades(parent);
        PermanentBonus(parent, InventoryResources(art, coins));
        AwayIncome(parent, art);
    }

    /// <summary>
    /// Builds the upgrades window around an empty scrolling list. No rows are made here; the
    /// controller gets the row template and the content element that is to be their parent.
    /// </summary>
    public static GlobalUpgradesViewController GlobalUpgrades(Transform canvas)
    {
        var root = ViewRoot(canvas, "GlobalUpgradesView");
        var panel = Card(root, new Vector2(960f, 1560f), minHeight: 820f);
        ThemeWidgets.Ribbon(panel.Transform, Translation.Translate("popup:upgrades:header"), 560f);
        ThemeWidgets.Label(panel.Transform, Translation.Translate("popup:upgrades:info"), Theme.CaptionSize, Theme.InkSoft, TextAnchor.UpperCenter, new RectOffset(90f, 90f, 80f, 0f));
        var close = CloseButton(panel);
        var list = ThemeWidgets.ScrollList(panel.Transform, "Upgrades", out var content);
        // The inset of 140 at the top keeps the list below the ribbon, which reaches 44 into the
        // card, the close button, which reaches 78, and the info text, which starts at 80.
        list.GetComponent<RectTransform>()!.Fill(new RectOffset(40f, 40f, 140f, 44f));
        return Finish(root, new GlobalUpgradesViewController
        {
            globalUpgradeListElementTemplate = UpgradeRow(),
            upgradeElementsParent = content,
            scrollRect = list,
            closeButton = close,
        });
    }

    /// <summary>
    /// Puts six bonus cards, a heading and the inventory tiles into one scrolling list, so they
    /// move together. The list stacks its children in the order they are created, so the cards have
    /// to be made before the heading and the heading before the rows. An empty inventory leaves the
    /// heading with nothing under it.
    /// </summary>
    public static PermanentBonusViewController PermanentBonus(Transform canvas, IReadOnlyList<ResourceData> inventory)
    {
        var root = ViewRoot(canvas, "PermanentBonusView");
        var panel = Card(root, new Vector2(960f, 1640f), minHeight: 820f);
        ThemeWidgets.Ribbon(panel.Transform, Translation.Translate("popup:bonus:header"), 560f);
        var close = CloseButton(panel);
        var list = ThemeWidgets.ScrollList(panel.Transform, "Bonuses", out var content, Theme.SpaceMedium);
        list.GetComponent<RectTransform>()!.Fill(new RectOffset(40f, 40f, 100f, 44f));
        // The array keeps the cards in their order on screen, top to bottom, and the controller
        // receives it in that order.
        var nodes = new PermanentBonusNodeController[6];
        for (var i = 0; i < nodes.Length; i++) nodes[i] = BonusCard(content.Transform, i);
        ThemeWidgets.Element(content.Transform, "Inventory").Sized(preferredHeight: 80f).GameObject.AddComponent(new Text
        {
            Value = Translation.Translate("popup:bonus:inventory"),
            FontSize = Theme.HeadingSize,
            Color = Theme.Ink,
            Alignment = TextAnchor.LowerLeft,
        });
        const int perRow = 3;
        // Each pass makes one row, starting at the index of its first resource. The 15 entries
        // from InventoryResources, being coins, tickets and 13 catches, give five full rows.
        for (var first = 0; first < inventory.Count; first += perRow)
        {
            var row = ThemeWidgets.Element(content.Transform, "Inventory row").Sized(preferredHeight: 216f);
            row.GameObject.AddComponent(new HorizontalLayoutGroup { Spacing = Theme.SpaceMedium, ChildControlWidth = true, ChildControlHeight = true, ChildForceExpandWidth = true });
            for (var i = first; i < first + perRow; i++)
            {
                // Blank elements fill up a short last row, because the row shares its width among
                // its children and a lone tile would otherwise stretch across it. With 16
                // resources the sixth row would hold one tile and two blanks.
                if (i < inventory.Count) InventoryTile(row.Transform, inventory[i]);
                else ThemeWidgets.Element(row.Transform, "Space");
            }
        }
        return Finish(root, new PermanentBonusViewController { closeButton = close, permanentBonusNodeControllers = nodes, scrollRect = list });
    }

    /// <summary>
    /// Builds the away-income window from pieces at fixed distances from the card's top or bottom,
    /// with no scrolling list. The amount and time texts start empty and the bar starts at zero;
    /// all three are handed to the controller.
    /// </summary>
    public static AwayIncomeViewController AwayIncome(Transform canvas, TownArt art)
    {
        var root = ViewRoot(canvas, "AwayIncomeView");
        // The minimum height equals the preferred one because nothing here can scroll. The time
        // text ends 756 below the top and the claim button begins at 796 (1000 - 142 - 62), so a
        // card more than 40 shorter would push one into the other.
        var panel = Card(root, new Vector2(900f, 1000f), minHeight: 1000f);
        ThemeWidgets.Ribbon(panel.Transform, Translation.Translate("popup:away:header"), 600f);
        var incomeLabel = Text(panel, "Income label", Translation.Translate("popup:away:income"), Theme.BodySize, Theme.InkSoft, new Vector2(760f, 110f), 96f);
        var coin = ThemeWidgets.Element(panel.Transform, "Coins").Place(new Vector2(0.5f, 1f), new Vector2(200f, 200f), new Vector2(0f, -216f), new Vector2(0.5f, 1f));
        coin.GameObject.AddComponent(new Image { Sprite = art.TipCoins, PreserveAspect = true, RaycastTarget = false });
        var income = Text(panel, "Income", "", Theme.DisplaySize, Theme.Ink, new Vector2(800f, 110f), 424f);
        var timeLabel = Text(panel, "Time label", Translation.Translate("popup:away:time"), Theme.LabelSize, Theme.InkSoft, new Vector2(760f, 56f), 566f);
        // The bar is layered from back to front: groove, inner shade, then the fill, inset by 6 so
        // that the groove shows as a border around it.
        var bar = ThemeWidgets.Element(panel.Transform, "Time bar").Place(new Vector2(0.5f, 1f), new Vector2(680f, 52f), new Vector2(0f, -634f), new Vector2(0.5f, 1f));
        ThemeWidgets.Shape(bar.Transform, "Groove", Theme.Sand, Theme.Pill);
        ThemeWidgets.Shape(bar.Transform, "Inner", new Color(0f, 0f, 0f, 0.08f), Theme.Pill, new RectOffset(0f, 0f, 0f, 12f));
        var fill = ThemeWidgets.Shape(bar.Transform, "Fill", Theme.Sea, Theme.Pill, RectOffset.All(6f));
        // Filled horizontally, the image shows a share of its width set by FillAmount, so progress
        // can change without resizing the element.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var time = Text(panel, "Time", "", Theme.LabelSize, Theme.Ink, new Vector2(760f, 56f), 700f);
        var claim = ThemeWidgets.Button(panel.Transform, "Claim", Translation.Translate("popup:away:claim"), ThemeButtonStyle.Primary, Theme.HeadingSize);
        // Pivoted at its middle: the claimed coins fly from the button's position.
        claim.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(460f, 124f), new Vector2(0f, 142f), new Vector2(0.5f, 0.5f));
        // The claim button has a single Text beneath it, the label made by ThemeWidgets.Button, so
        // the search among its children finds that one. A second text placed earlier under the
        // button could be picked up instead.
        return Finish(root, new AwayIncomeViewController
        {
            awayIncomeLabelText = incomeLabel,
            awayIncomeAmountText = income,
            awayTimeLabelText = timeLabel,
            awayTimeAmountText = time,
            awayTimeProgressFillImage = fill,
            claimButtonText = claim.GameObject.GetComponentInChildren<Text>()!,
            claimButton = claim,
        });
    }

    /// <summary>A pop-up's whole-screen root: it fades, and its veil dims the town and takes the taps that miss the card.</summary>
    private static RectTransform ViewRoot(Transform canvas, string name)
    {
        // The root is stretched over the canvas, so the veil covers the whole of it. The fade and
        // the CanvasGroup sit here rather than on the card, so that veil and card belong to the
        // same group.
        var root = ThemeWidgets.Element(canvas, name).Fill();
        root.GameObject.AddComponent(new CanvasGroup());
        root.GameObject.AddComponent(new FadeUIAnimation { animationTime = 0.25f });
        root.GameObject.AddComponent(new Image { Color = Veil });
        return root;
    }

    /// <summary>
    /// Nests two elements: an outer one, centred and sized, that carries the fitter, and an inner
    /// panel stretched over it that carries the slide. Keeping them apart means sizing and sliding
    /// are not attached to the same rectangle. The inner panel is returned, so content added to it
    /// belongs to the part that slides.
    /// </summary>
    private static RectTransform Card(RectTransform root, Vector2 size, float minHeight)
    {
        var fit = ThemeWidgets.Element(root.Transform, "Card").Place(new Vector2(0.5f, 0.5f), size);
        fit.GameObject.AddComponent(new PopupFitter { preferredSize = size, minHeight = minHeight });
        var panel = ThemeWidgets.Panel(fit.Transform, "Panel").Fill();
        panel.GameObject.AddComponent(new VerticalSlideUIAnimation { animationTime = 0.3f, direction = VerticalSlideDirection.Upwards });
        return panel;
    }

    /// <summary>Makes <paramref name="view"/> a blocking pop-up on <paramref name="root"/>, shown and hidden by one animation sequence.</summary>
    internal static T Finish<T>(RectTransform root, T view) where T : UIView
    {
        // The flags, like the widget references the caller has set, are in place before the view
        // is attached. The two sequence fields are filled only afterwards, so code that runs
        // during attachment cannot count on them.
        view.isPopup = true;
        view.isBlocking = true;
        root.GameObject.AddComponent(view);
        // The callers have added the root's fade and the panel's slide before this point. One
        // sequence serves both showing and hiding, so a change to it affects both directions.
        var sequence = root.GameObject.AddComponent(new UIAnimationSequence());
        view.displayUIAnimationSequence = sequence;
        view.hideUIAnimationSequence = sequence;
        return view;
    }

    /// <summary>A round coral button with a cross on the card's top right corner.</summary>
    private static Button CloseButton(RectTransform panel)
    {
        var button = ThemeWidgets.Button(panel.Transform, "Close", "\u00D7", ThemeButtonStyle.Danger, Theme.TitleSize);
        // The middle of the button lies 30 in from the corner and its half-width is 48, so it
        // overhangs the card by 18 and reaches 78 down into it. Lists on the same card have to
        // start below that.
        button.GetComponent<RectTransform>()!.Place(new Vector2(1f, 1f), new Vector2(96f, 96f), new Vector2(-30f, -30f), new Vector2(0.5f, 0.5f));
        return button;
    }

    /// <summary>A centred line of text whose top is <paramref name="top"/> below the card's top.</summary>
    private static Text Text(RectTransform panel, string name, string value, float size, Color color, Vector2 box, float top)
    {
        // Anchor and pivot are both at the top centre and y grows upwards, hence the minus sign. A
        // box 110 high with a top of 96 covers 96 to 206 below the card's top.
        var rect = ThemeWidgets.Element(panel.Transform, name).Place(new Vector2(0.5f, 1f), box, new Vector2(0f, -top), new Vector2(0.5f, 1f));
        return rect.GameObject.AddComponent(new Text { Value = value, FontSize = size, Color = color, Alignment = TextAnchor.MiddleCenter });
    }

    /// <summary>
    /// Adds a text with no value to an element already placed. The value is left for a controller,
    /// or for the caller, as with the arrow on a bonus card.
    /// </summary>
    private static Text TextIn(RectTransform rect, float size, Color color, TextAnchor alignment) =>
        rect.GameObject.AddComponent(new Text { FontSize = size, Color = color, Alignment = alignment });

    /// <summary>
    /// Draws the background of a row, card or tile. The lip is the same shape as the face moved
    /// down by 5, so a strip of sand shows under the lower edge. Call it before adding content,
    /// since later children draw on top, and only on an owner that already has a RectTransform.
    /// </summary>
    private static RectTransform CardFace(GameObject owner)
    {
        var rect = owner.GetComponent<RectTransform>()!;
        ThemeWidgets.Shape(owner.Transform, "Lip", Theme.Sand, Theme.CardRadius, new RectOffset(0f, 0f, 5f, -5f));
        ThemeWidgets.Shape(owner.Transform, "Face", Theme.Cream, Theme.CardRadius);
        return rect;
    }

    /// <summary>One row of the upgrades list: icon, title and description, and on the right the price over the buy button.</summary>
    private static Prefab UpgradeRow() => new("GlobalUpgradeListElement", runtime =>
    {
        // This body runs when the prefab is asked for an instance, not when UpgradeRow is called,
        // so each row gets widgets of its own and the buy caption is translated at that time. The
        // row starts inactive, and its GlobalUpgradeListElement is added last, with the references
        // already set.
        var row = new GameObject(runtime, "GlobalUpgradeListElement", active: false);
        row.AddComponent(new RectTransform()).Sized(preferredHeight: 184f);
        CardFace(row);
        var icon = ThemeWidgets.Element(row.Transform, "Icon").Place(new Vector2(0f, 0.5f), new Vector2(132f, 132f), new Vector2(20f, 0f), new Vector2(0f, 0.5f));
        var iconImage = icon.GameObject.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });
        // The left inset of 170 clears the icon, which ends at 152, and the right inset of 240
        // clears the price, which reaches 232 in from the right. The title sits at the bottom of
        // its box and the description at the top of the one below, so the two stay close together
        // whatever their length.
        var title = ThemeWidgets.Label(row.Transform, "", Theme.BodySize, Theme.Ink, TextAnchor.LowerLeft, new RectOffset(170f, 240f, 18f, 100f));
        var description = ThemeWidgets.Label(row.Transform, "", Theme.CaptionSize, Theme.InkSoft, TextAnchor.UpperLeft, new RectOffset(170f, 240f, 92f, 10f));
        var price = ThemeWidgets.Element(row.Transform, "Price").Place(new Vector2(1f, 1f), new Vector2(216f, 62f), new Vector2(-16f, -16f), new Vector2(1f, 1f));
        var cost = TextIn(price, Theme.BodySize, Theme.PriceAffordable, TextAnchor.MiddleCenter);
        var buy = ThemeWidgets.Button(row.Transform, "Buy", Translation.Translate("popup:upgrades:buy"), ThemeButtonStyle.Primary);
        buy.GetComponent<RectTransform>()!.Place(new Vector2(1f, 0f), new Vector2(196f, 80f), new Vector2(-26f, 26f), new Vector2(1f, 0f));
        row.AddComponent(new GlobalUpgradeListElement
        {
            iconImage = iconImage,
            titleLabel = title,
            descriptionLabel = description,
            costLabel = cost,
            unlockButton = buy,
            redColor = Theme.PriceUnaffordable,
            brownColor = Theme.PriceAffordable,
        });
        return row;
    });

    /// <summary>
    /// A bonus card: name and level on the left over the bonus now and next; on the right the resource's name, and the
    /// upgrade button carrying the price above it, so that both go when the bonus is at its last level.
    /// </summary>
    private static PermanentBonusNodeController BonusCard(Transform content, int index)
    {
        var card = ThemeWidgets.Element(content, "Bonus " + index).Sized(preferredHeight: 236f);
        CardFace(card.GameObject);
        var name = ThemeWidgets.Label(card.Transform, "", Theme.LabelSize, Theme.Ink, TextAnchor.UpperLeft, new RectOffset(30f, 300f, 24f, 0f));
        var level = ThemeWidgets.Label(card.Transform, "", Theme.CaptionSize, Theme.InkSoft, TextAnchor.UpperLeft, new RectOffset(30f, 300f, 74f, 0f));
        // The three pieces of the bottom line are placed from the card's lower left corner: now
        // from 30 to 210, the arrow from 206 to 262 and next from 270 to 470. Widening one means
        // moving those after it.
        var now = TextIn(ThemeWidgets.Element(card.Transform, "Now").Place(Vector2.Zero, new Vector2(180f, 84f), new Vector2(30f, 24f), Vector2.Zero), Theme.HeadingSize, Theme.SeaDeep, TextAnchor.MiddleLeft);
        TextIn(ThemeWidgets.Element(card.Transform, "Arrow").Place(Vector2.Zero, new Vector2(56f, 84f), new Vector2(206f, 24f), Vector2.Zero), Theme.HeadingSize, Theme.InkSoft, TextAnchor.MiddleCenter).Value = "\u00BB";
        var next = TextIn(ThemeWidgets.Element(card.Transform, "Next").Place(Vector2.Zero, new Vector2(200f, 84f), new Vector2(270f, 24f), Vector2.Zero), Theme.HeadingSize, Theme.LeafDeep, TextAnchor.MiddleLeft);
        // The resource name, the price and the button are all centred 155 in from the right edge.
        // Measured from the bottom of the 236 high card, the button covers 24 to 104, the price
        // 118 to 174 and the name 178 to 222.
        var resourceName = TextIn(ThemeWidgets.Element(card.Transform, "Resource").Place(Vector2.One, new Vector2(270f, 44f), new Vector2(-20f, -14f), Vector2.One), Theme.CaptionSize, Theme.InkSoft, TextAnchor.MiddleCenter);

        var button = ThemeWidgets.Button(card.Transform, "Upgrade", Translation.Translate("popup:bonus:upgrade"), ThemeButtonStyle.Primary);
        button.GetComponent<RectTransform>()!.Place(new Vector2(1f, 0f), new Vector2(250f, 80f), new Vector2(-30f, 24f), new Vector2(1f, 0f));
        var price = ThemeWidgets.Element(button.Transform, "Price").Place(new Vector2(0.5f, 1f), new Vector2(270f, 56f), new Vector2(0f, 14f), new Vector2(0.5f, 0f));
        var icon = ThemeWidgets.Element(price.Transform, "Icon").Place(new Vector2(0f, 0.5f), new Vector2(50f, 50f), new Vector2(24f, 0f), new Vector2(0f, 0.5f));
        var iconImage = icon.GameObject.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });
        var amount = ThemeWidgets.Label(price.Transform, "", Theme.BodySize, Theme.PriceAffordable, TextAnchor.MiddleLeft, new RectOffset(84f, 0f, 0f, 0f));
        // The badge is centred 4 inside the button's top right corner, so it sticks out by 17. As
        // a child of the button it is hidden along with it, and being added last it draws over the
        // button's face and price.
        var dot = ThemeWidgets.Element(button.Transform, "Badge").Place(Vector2.One, new Vector2(42f, 42f), new Vector2(-4f, -4f), new Vector2(0.5f, 0.5f));
        ThemeWidgets.Shape(dot.Transform, "Rim", Theme.White, Theme.Pill);
        ThemeWidgets.Shape(dot.Transform, "Face", Theme.Coral, Theme.Pill, RectOffset.All(4f));
        ThemeWidgets.Label(dot.Transform, "!", Theme.CaptionSize, Theme.White);
        var badge = dot.GameObject.AddComponent(new CanvasActivityNotification { style = BaseActivityNotification.ActivityStyle.Symbol });

        return card.GameObject.AddComponent(new PermanentBonusNodeController
        {
            levelText = level,
            nameText = name,
            resourceNameText = resourceName,
            resourceIcon = iconImage,
            resourceAmountText = amount,
            currentBonusText = now,
            nextBonusText = next,
            upgradeButton = button,
            upgradeButtonNotification = badge,
            redColor = Theme.PriceUnaffordable,
            brownColor = Theme.PriceAffordable,
        });
    }

    /// <summary>
    /// Builds one cell of the inventory and gives its controller the resource along with the blank
    /// widgets. Measured from the bottom of a 216 high row, the amount starts at 12, the name
    /// covers 58 to 98 and the icon begins at 102, so a lower row would run the icon into the name.
    /// </summary>
    private static void InventoryTile(Transform row, ResourceData resource)
    {
        var tile = ThemeWidgets.Element(row, "Item " + resource.resourceId);
        CardFace(tile.GameObject);
        var icon = ThemeWidgets.Element(tile.Transform, "Icon").Place(new Vector2(0.5f, 1f), new Vector2(100f, 100f), new Vector2(0f, -14f), new Vector2(0.5f, 1f));
        var iconImage = icon.GameObject.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });
        var name = TextIn(ThemeWidgets.Element(tile.Transform, "Name").Place(new Vector2(0.5f, 0f), new Vector2(250f, 40f), new Vector2(0f, 58f), new Vector2(0.5f, 0f)), Theme.CaptionSize, Theme.InkSoft, TextAnchor.MiddleCenter);
        var amount = TextIn(ThemeWidgets.Element(tile.Transform, "Amount").Place(new Vector2(0.5f, 0f), new Vector2(250f, 48f), new Vector2(0f, 12f), new Vector2(0.5f, 0f)), Theme.BodySize, Theme.Ink, TextAnchor.MiddleCenter);
        tile.GameObject.AddComponent(new PermanentBonusInventoryItemController { nameText = name, amountText = amount, resourceIcon = iconImage, resourceData = resource });
    }
}
