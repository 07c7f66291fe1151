using System.Numerics;
using Core.UI.Components;
using Driftholm.Art;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.UI;
using OrvaneFramework.Managers.Gameplay;

namespace Driftholm.Scenes.Templates;

/// <summary>
/// Builds the panels that float in the town as children of their owner, placed at a local position in world units,
/// with every setting of the panel component filled in. Each panel starts hidden; its owner opens it.
/// </summary>
public static class PanelTemplates
{
    /// <summary>Stars a machine can earn; the panel hides those beyond the machine's own highest.</summary>
    public const int StarCount = 5;

    // Open panels draw above the bars and bubbles of the town.
    private const int PanelOrder = 10;
    private const int MarkerOrder = 0;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>The purchase panel of a platform: the stand's name on a ribbon, its picture, and a price button.</summary>
    public static PlatformUnlockCanvas PlatformUnlock(GameObject parent, TownArt art, Vector3 localPosition)
    {
        ArgumentNullException.ThrowIfNull(art);
        var root = PanelParts.Root(parent, "PlatformUnlockCanvas", localPosition, new Vector2(400f, 356f), Centre, PanelOrder, out var canvas, out var group);
        var panel = ThemeWidgets.Panel(root.Transform, "Panel").Fill();
        var name = ThemeWidgets.Ribbon(panel.Transform, "", 320f);

        var stage = ThemeWidgets.Element(panel.Transform, "Stage").Place(Top, new Vector2(332f, 178f), new Vector2(0f, -58f));
        ThemeWidgets.Shape(stage.Transform, "Floor", Theme.Parchment, Theme.CardRadius);
        // A soft light behind the stand lifts it off the card.
        ThemeWidgets.Shape(stage.Transform, "Glow", new Color(1f, 1f, 1f, 0.75f), Theme.Pill, new RectOffset(96f, 96f, 26f, 22f), 36f);
        var standImage = ThemeWidgets.Element(stage.Transform, "Stand").Fill(new RectOffset(20f, 20f, 8f, 8f)).GameObject
            .AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });

        var button = PanelParts.PriceButton<Button>(panel.Transform, "UnlockButton", art, out var cost, out _);
        button.Rect().Place(Bottom, new Vector2(310f, 98f), new Vector2(0f, 30f));

        return PanelParts.Open(root, new PlatformUnlockCanvas
        {
            canvas = canvas,
            canvasGroup = group,
            autoHideCanvas = true,
            unlockButton = button,
            costLabel = cost,
            standNameLabel = name,
            standImage = standImage,
        });
    }

    /// <summary>
    /// The upgrade panel of a machine slot: name, level, stars, the progress to the next star, income and speed, and
    /// the hold-to-repeat level-up button, with the two bonus pop-ups above it.
    /// </summary>
    public static MachineUpgradeCanvas MachineUpgrade(GameObject parent, TownArt art, Vector3 localPosition)
    {
        ArgumentNullException.ThrowIfNull(art);
        // Placed by the middle of its bottom edge, so that the owner can stand it clear above what it upgrades.
        var root = PanelParts.Root(parent, "MachineUpgradeCanvas", localPosition, new Vector2(520f, 456f), Bottom, PanelOrder, out var canvas, out var group);
        var panel = ThemeWidgets.Panel(root.Transform, "Panel").Fill();
        var name = ThemeWidgets.Ribbon(panel.Transform, "", 380f);

        var level = ThemeWidgets.Element(panel.Transform, "Level").Place(new Vector2(0f, 1f), new Vector2(200f, 64f), new Vector2(34f, -64f)).GameObject
            .AddComponent(new Text { FontSize = Theme.HeadingSize, Color = Theme.Ink, Alignment = TextAnchor.MiddleLeft });

        var stars = new Image[StarCount];
        for (var i = 0; i < StarCount; i++)
        {
            var star = ThemeWidgets.Element(panel.Transform, "Star").Place(Vector2.One, new Vector2(54f, 54f), new Vector2(-30f - (StarCount - 1 - i) * 52f, -69f));
            stars[i] = star.GameObject.AddComponent(new Image { Sprite = art.StarEmpty, PreserveAspect = true, RaycastTarget = false });
        }

        var bar = ThemeWidgets.Element(panel.Transform, "Progress").Place(Top, new Vector2(452f, 44f), new Vector2(0f, -140f));
        var progress = PanelParts.ProgressBar(bar.Transform, art);

        var income = Stat(panel.Transform, "Income", -1f);
        var speed = Stat(panel.Transform, "Speed", 1f);

        var button = PanelParts.PriceButton<HoldableButton>(panel.Transform, "LevelUpButton", art, out var price, out _);
        button.Rect().Place(Bottom, new Vector2(360f, 104f), new Vector2(0f, 34f));

        return PanelParts.Open(root, new MachineUpgradeCanvas
        {
            canvas = canvas,
            canvasGroup = group,
            autoHideCanvas = true,
            currentLevelLabel = level,
            levelUpLabel = price,
            machineNameLabel = name,
            currentIncomeLabel = income,
            currentSpeedLabel = speed,
            stars = stars,
            progressBar = progress,
            levelUpButton = button,
            firstBonusCanvas = Bonus(panel.Transform, "FirstBonus", -124f, Theme.Coin, Theme.CoinDeep),
            secondBonusCanvas = Bonus(panel.Transform, "SecondBonus", 124f, Theme.Sea, Theme.SeaDeep),
            starFilledSprite = art.StarFilled,
            starEmptySprite = art.StarEmpty,
        });
    }

    /// <summary>A stand's production bar, with the product's icon at its left end when one is given.</summary>
    public static MachineWorkingCanvas StandProgress(GameObject parent, TownArt art, Vector3 localPosition, Sprite? productIcon = null, float unitsPerWorldUnit = PanelParts.UnitsPerWorldUnit) =>
        PanelParts.Open(ProgressRoot(parent, art, "MachineWorkingCanvas", localPosition, productIcon, unitsPerWorldUnit, out var canvas, out var group, out var fill),
            new MachineWorkingCanvas { canvas = canvas, canvasGroup = group, progressImage = fill });

    /// <summary>A waiter's ordering bar.</summary>
    public static WaiterCanvas WaiterProgress(GameObject parent, TownArt art, Vector3 localPosition, float unitsPerWorldUnit = PanelParts.UnitsPerWorldUnit) =>
        PanelParts.Open(ProgressRoot(parent, art, "WaiterCanvas", localPosition, null, unitsPerWorldUnit, out var canvas, out var group, out var fill),
            new WaiterCanvas { canvas = canvas, canvasGroup = group, progressImage = fill });

    /// <summary>A customer's order bubble; <paramref name="localPosition"/> is the tip of its tail.</summary>
    public static OrderCanvas OrderBubble(GameObject parent, TownArt art, Vector3 localPosition, float unitsPerWorldUnit = PanelParts.UnitsPerWorldUnit)
    {
        ArgumentNullException.ThrowIfNull(art);
        // The bubble's picture is 208 x 160 with its tail's tip 96 from the left and 10 from the bottom.
        var root = PanelParts.Root(parent, "OrderCanvas", localPosition, new Vector2(182f, 140f), new Vector2(96f / 208f, 10f / 160f), MarkerOrder, out var canvas, out var group, unitsPerWorldUnit);
        ThemeWidgets.Element(root.Transform, "Bubble").Fill().GameObject.AddComponent(new Image { Sprite = art.OrderBubble, RaycastTarget = false });
        // The item sits in the cream circle, the count to its right.
        var content = new Vector2(0f, 1f - 64f / 160f);
        var item = ThemeWidgets.Element(root.Transform, "Item").Place(content with { X = 62f / 208f }, new Vector2(72f, 72f), pivot: Centre).GameObject
            .AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });
        ThemeWidgets.Element(root.Transform, "Times").Place(content with { X = 118f / 208f }, new Vector2(34f, 44f), pivot: Centre).GameObject
            .AddComponent(new Text { Value = "×", FontSize = Theme.BodySize, Color = Theme.InkSoft });
        var amount = ThemeWidgets.Element(root.Transform, "Amount").Place(content with { X = 156f / 208f }, new Vector2(72f, 70f), pivot: Centre).GameObject
            .AddComponent(new Text { FontSize = Theme.DisplaySize * 0.9f, Color = Theme.Ink });
        return PanelParts.Open(root, new OrderCanvas { canvas = canvas, canvasGroup = group, itemImage = item, amountLabel = amount });
    }

    /// <summary>A machine slot's unlock button: the coin and the price on a green button.</summary>
    public static UnlockMachineCanvas UnlockStand(GameObject parent, TownArt art, Vector3 localPosition)
    {
        ArgumentNullException.ThrowIfNull(art);
        var root = PanelParts.Root(parent, "UnlockMachineCanvas", localPosition, new Vector2(260f, 100f), Centre, PanelOrder, out var canvas, out var group);
        var button = PanelParts.PriceButton<Button>(root.Transform, "UnlockButton", art, out var cost, out var pill);
        button.Rect().Fill();
        // The price comes without the coin tag, so the coin is a picture of its own.
        cost.RectTransform.OffsetMin = new Vector2(62f, cost.RectTransform.OffsetMin.Y);
        ThemeWidgets.Element(pill.Transform, "Coin").Place(new Vector2(0f, 0.5f), new Vector2(48f, 48f), new Vector2(18f, 2f), new Vector2(0f, 0.5f)).GameObject
            .AddComponent(new Image { Sprite = art.Coin, PreserveAspect = true, RaycastTarget = false });
        return PanelParts.Open(root, new UnlockMachineCanvas { canvas = canvas, canvasGroup = group, autoHideCanvas = true, costLabel = cost, unlockButton = button });
    }

    private static RectTransform ProgressRoot(GameObject parent, TownArt art, string name, Vector3 localPosition, Sprite? icon, float unitsPerWorldUnit, out Canvas canvas, out CanvasGroup group, out Image fill)
    {
        ArgumentNullException.ThrowIfNull(art);
        var root = PanelParts.Root(parent, name, localPosition, new Vector2(170f, 46f), Centre, MarkerOrder, out canvas, out group, unitsPerWorldUnit);
        fill = PanelParts.ProgressBar(root.Transform, art);
        if (icon is not null)
        {
            ThemeWidgets.Element(root.Transform, "Icon").Place(new Vector2(0f, 0.5f), new Vector2(68f, 68f), new Vector2(-IconOverhang, 2f), new Vector2(0f, 0.5f)).GameObject
                .AddComponent(new Image { Sprite = icon, PreserveAspect = true, RaycastTarget = false });
        }
        return root;
    }

    /// <summary>How far a progress bar's product icon reaches past the bar's left end, in canvas units.</summary>
    public const float IconOverhang = 34f;

    /// <summary>A sand card on one side of the panel's middle for a figure with its icon tag.</summary>
    private static Text Stat(Transform panel, string name, float side)
    {
        var card = ThemeWidgets.Element(panel, name).Place(Top, new Vector2(214f, 72f), new Vector2(side * 118f, -206f));
        ThemeWidgets.Shape(card.Transform, "Lip", Theme.Sand, Theme.CardRadius, new RectOffset(0f, 0f, 5f, -5f));
        ThemeWidgets.Shape(card.Transform, "Face", Theme.Parchment, Theme.CardRadius);
        return ThemeWidgets.Label(card.Transform, "", Theme.BodySize, Theme.Ink);
    }

    /// <summary>A pop-up pill above the panel's ribbon, with a canvas group of its own; hidden until a level brings a bonus.</summary>
    private static MachineUpgradeBonusCanvas Bonus(Transform panel, string name, float x, Color face, Color lip)
    {
        var rect = ThemeWidgets.Element(panel, name).Place(Top, new Vector2(230f, 78f), new Vector2(x, 150f));
        rect.GameObject.SetActive(false);
        var group = rect.GameObject.AddComponent(new CanvasGroup { Alpha = 0f, Interactable = false, BlocksRaycasts = false });
        var text = PanelParts.Tag(rect.Transform, face, lip, Theme.HeadingSize);
        return rect.GameObject.AddComponent(new MachineUpgradeBonusCanvas { bonusText = text, canvasGroup = group });
    }
}
