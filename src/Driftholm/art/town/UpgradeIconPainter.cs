using System.Numerics;
using Driftholm.Platform;
using static Driftholm.Art.Shapes;
using P = Driftholm.Art.TownPalette;

namespace Driftholm.Art;

/// <summary>One round badge per kind of global upgrade, each in its own colour with a picture of what it speeds or raises.</summary>
internal static class UpgradeIconPainter
{
    /// <summary>Every kind with its name, spelled out here since naming an enum value at run time is slow the first time.</summary>
    public static readonly (GlobalUpgradeType Type, string Name)[] Types =
    [
        (GlobalUpgradeType.machine_profit, nameof(GlobalUpgradeType.machine_profit)),
        (GlobalUpgradeType.machine_production_time, nameof(GlobalUpgradeType.machine_production_time)),
        (GlobalUpgradeType.waiter_speed, nameof(GlobalUpgradeType.waiter_speed)),
        (GlobalUpgradeType.client_speed, nameof(GlobalUpgradeType.client_speed)),
        (GlobalUpgradeType.ordering_time, nameof(GlobalUpgradeType.ordering_time)),
        (GlobalUpgradeType.global_profit, nameof(GlobalUpgradeType.global_profit)),
    ];

    public static void Paint(Pen pen, GlobalUpgradeType type)
    {
        Badge(pen, type);
        switch (type)
        {
            case GlobalUpgradeType.machine_profit:
                IconPainter.Coin(pen, 54f, 70f, 28f);
                Arrow(pen, 86f, 84f, 34f);
                break;
            case GlobalUpgradeType.machine_production_time:
                IconPainter.Stopwatch(pen, 64f, 70f, 32f);
                break;
            case GlobalUpgradeType.waiter_speed:
                SpeedLines(pen, 22f, 66f);
                Cloche(pen);
                break;
            case GlobalUpgradeType.client_speed:
                SpeedLines(pen, 18f, 72f);
                Sneaker(pen);
                break;
            case GlobalUpgradeType.ordering_time:
                Notepad(pen);
                break;
            default:
                MoneyBag(pen);
                Arrow(pen, 92f, 90f, 28f);
                break;
        }
    }

    /// <summary>The round badge of a kind, in its colour, without its picture.</summary>
    public static void Badge(Pen pen, GlobalUpgradeType type)
    {
        var (light, deep) = type switch
        {
            GlobalUpgradeType.machine_profit => (P.LeafLight, P.LeafDeep),
            GlobalUpgradeType.machine_production_time => (P.Sky, P.SkyDeep),
            GlobalUpgradeType.waiter_speed => (P.CoralLight, P.CoralDeep),
            GlobalUpgradeType.client_speed => (P.Mint, P.TealDeep),
            GlobalUpgradeType.ordering_time => (P.Lilac, P.LilacDeep),
            _ => (P.Orange.Lighter(0.3f), P.OrangeDeep),
        };
        pen.InkCircle(64f, 64f, 56f, deep);
        pen.Circle(64f, 61f, 53f, pen.Vertical(8f, light, 114f, Color.Lerp(light, deep, 0.55f)));
        pen.StrokeCircle(64f, 61f, 46f, 3f, new Color(1f, 1f, 1f, 0.35f));
        pen.Gloss(42f, 30f, 18f, 9f, 0.35f);
    }

    /// <summary>A green arrow pointing up: more.</summary>
    public static void Arrow(Pen pen, float x, float bottom, float height)
    {
        var w = height * 0.62f;
        Vector2[] arrow =
        [
            V(x, bottom - height), V(x + w * 0.5f, bottom - height * 0.52f), V(x + w * 0.2f, bottom - height * 0.52f),
            V(x + w * 0.2f, bottom), V(x - w * 0.2f, bottom), V(x - w * 0.2f, bottom - height * 0.52f), V(x - w * 0.5f, bottom - height * 0.52f),
        ];
        pen.InkPolygon(arrow, pen.Vertical(bottom - height, P.LeafLight, bottom, P.Leaf));
    }

    private static void SpeedLines(Pen pen, float x, float y)
    {
        pen.InkLine(x, y - 12f, x + 16f, y - 12f, 5f, Color.White);
        pen.InkLine(x - 4f, y, x + 14f, y, 5f, Color.White);
        pen.InkLine(x, y + 12f, x + 16f, y + 12f, 5f, Color.White);
    }

    /// <summary>A serving dome on a tray: the waiter's service.</summary>
    private static void Cloche(Pen pen)
    {
        pen.InkEllipse(72f, 88f, 38f, 9f, P.SteelLight);
        var dome = new List<Vector2>(Arc(72f, 84f, 32f, 34f, MathF.PI, MathF.Tau, 16));
        pen.InkPolygon(dome.ToArray(), pen.Vertical(50f, Color.White, 84f, P.Steel));
        pen.InkCircle(72f, 47f, 6f, P.SteelLight);
        pen.Gloss(60f, 64f, 7f, 10f, 0.7f);
    }

    private static void Sneaker(Pen pen)
    {
        Vector2[] shoe = [V(38f, 52f), V(62f, 50f), V(70f, 66f), V(100f, 74f), V(106f, 86f), V(104f, 94f), V(36f, 94f), V(34f, 70f)];
        pen.InkPolygon(shoe, pen.Vertical(50f, P.Coral.Lighter(0.2f), 94f, P.Coral));
        pen.InkRoundRect(34f, 88f, 72f, 10f, 5f, Color.White);
        pen.Line(50f, 60f, 60f, 58f, 3f, Color.White);
        pen.Line(54f, 68f, 66f, 66f, 3f, Color.White);
        pen.Line(58f, 76f, 72f, 74f, 3f, Color.White);
        pen.Gloss(82f, 76f, 8f, 3f, 0.6f);
    }

    /// <summary>An order pad with a pencil: taking orders.</summary>
    private static void Notepad(Pen pen)
    {
        pen.InkRoundRect(32f, 30f, 54f, 70f, 6f, P.Cream);
        pen.Rect(32f, 30f, 54f, 10f, P.Coral);
        for (var i = 0; i < 4; i++) pen.Circle(40f + i * 13f, 30f, 3f, P.Ink);
        for (var i = 0; i < 4; i++) pen.Line(40f, 52f + i * 11f, i == 3 ? 62f : 78f, 52f + i * 11f, 3f, P.InkSoft.Alpha(0.7f));
        pen.InkLine(98f, 40f, 70f, 92f, 10f, P.Lemon);
        pen.Line(96f, 44f, 92f, 51f, 10f, P.Pink);
        Vector2[] tip = [V(66.5f, 88.5f), V(75f, 93f), V(66f, 102f)];
        pen.Polygon(tip, P.PlankLight);
        pen.Circle(66.5f, 99f, 2.5f, P.Ink);
    }

    private static void MoneyBag(Pen pen)
    {
        pen.InkEllipse(60f, 80f, 34f, 26f, pen.Vertical(54f, P.Sand, 106f, P.WoodLight));
        pen.InkPolygon([V(46f, 34f), V(74f, 34f), V(66f, 56f), V(54f, 56f)], P.Sand);
        pen.InkLine(48f, 56f, 72f, 56f, 5f, P.CoralDeep);
        IconPainter.Coin(pen, 60f, 82f, 16f);
        pen.Gloss(44f, 68f, 8f, 6f, 0.5f);
    }
}
