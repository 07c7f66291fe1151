using static Driftholm.Art.Shapes;
using P = Driftholm.Art.TownPalette;

namespace Driftholm.Art;

/// <summary>
/// A machine's own upgrade icons: its product on the badge of the upgrade kind, with a stopwatch for speed or a coin
/// and an arrow for income in the corner, so each machine's offers are told apart at a glance.
/// </summary>
internal static class MachineUpgradeIconPainter
{
    public static void Speed(Pen pen, string productId)
    {
        UpgradeIconPainter.Badge(pen, GlobalUpgradeType.machine_production_time);
        ItemPainter.Paint(pen.At(18f, 14f, 0.62f), productId);
        IconPainter.Stopwatch(pen, 92f, 90f, 20f);
    }

    public static void Income(Pen pen, string productId)
    {
        UpgradeIconPainter.Badge(pen, GlobalUpgradeType.machine_profit);
        ItemPainter.Paint(pen.At(18f, 14f, 0.62f), productId);
        IconPainter.Coin(pen, 88f, 94f, 18f);
        UpgradeIconPainter.Arrow(pen, 106f, 82f, 26f);
    }

    /// <summary>A sand badge with a question mark: an icon the game has no picture for.</summary>
    public static void Unknown(Pen pen)
    {
        pen.InkCircle(64f, 64f, 56f, P.WoodLight);
        pen.Circle(64f, 61f, 53f, pen.Vertical(8f, P.Sand, 114f, P.WoodLight));
        pen.Gloss(42f, 30f, 18f, 9f, 0.35f);
        // The hook is one stroke, so its ink runs round the whole of it.
        pen.InkPolyline([V(46f, 48f), V(52f, 37f), V(64f, 32f), V(76f, 36f), V(81f, 47f), V(75f, 57f), V(66f, 63f), V(64f, 74f)], 12f, P.Cream);
        pen.InkCircle(64f, 92f, 8f, P.Cream);
    }
}
