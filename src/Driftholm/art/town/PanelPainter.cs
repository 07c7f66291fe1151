using System.Numerics;
using Driftholm.Platform;
using static Driftholm.Art.Shapes;
using P = Driftholm.Art.TownPalette;

namespace Driftholm.Art;

/// <summary>The pieces of the panels that float in the town: background, progress bar, price pill, the MAX badge and the order bubble.</summary>
internal static class PanelPainter
{
    /// <summary>A cream card with a wooden rim on a soft shadow (360 x 240).</summary>
    public static void Panel(Pen pen)
    {
        const float m = 16f;
        const float w = 360f - 2f * m;
        const float h = 240f - 2f * m - 8f;
        pen.RoundRect(m, m + 10f, w, h, 30f, P.WaterShadow.Alpha(0.45f), 18f);
        pen.InkRoundRect(m, m, w, h, 28f, pen.Vertical(m, P.WoodLight, m + h, P.Wood));
        pen.RoundRect(m + 8f, m + 7f, w - 16f, h - 16f, 22f, pen.Vertical(m, P.Cream, m + h, P.Parchment));
        pen.Line(m + 30f, m + 14f, m + w - 30f, m + 14f, 3f, new Color(1f, 1f, 1f, 0.7f));
    }

    /// <summary>The sunken track of a progress bar (260 x 44).</summary>
    public static void BarBack(Pen pen)
    {
        pen.InkRoundRect(6f, 6f, 248f, 32f, 16f, P.WoodDeep.Alpha(0.85f));
        pen.RoundRect(8f, 8f, 244f, 10f, 5f, new Color(0f, 0f, 0f, 0.25f), 3f);
        pen.Line(22f, 36f, 238f, 36f, 2f, new Color(1f, 1f, 1f, 0.2f));
    }

    /// <summary>The fill that lies in the track (248 x 32): green, with a gloss along its top.</summary>
    public static void BarFill(Pen pen)
    {
        pen.RoundRect(0f, 0f, 248f, 32f, 16f, pen.Vertical(0f, P.LeafLight, 32f, P.LeafDeep));
        pen.RoundRect(8f, 4f, 232f, 9f, 4.5f, new Color(1f, 1f, 1f, 0.45f));
        for (var x = 20f; x < 240f; x += 28f) pen.Line(x, 26f, x + 10f, 6f, 5f, new Color(1f, 1f, 1f, 0.12f));
    }

    /// <summary>A cream pill for a price: a coin and a number go on it (224 x 76).</summary>
    public static void PricePill(Pen pen)
    {
        pen.RoundRect(8f, 14f, 208f, 56f, 28f, P.WaterShadow.Alpha(0.4f), 8f);
        pen.InkRoundRect(8f, 8f, 208f, 56f, 28f, P.Sand.Darker(0.1f));
        pen.RoundRect(8f, 8f, 208f, 50f, 25f, pen.Vertical(8f, Color.White, 58f, P.Cream));
        pen.Line(36f, 16f, 188f, 16f, 3f, new Color(1f, 1f, 1f, 0.9f));
    }

    /// <summary>A red ribbon that reads MAX, in letters drawn with strokes (184 x 84).</summary>
    public static void MaxBadge(Pen pen)
    {
        pen.InkPolygon([V(6f, 22f), V(30f, 22f), V(30f, 68f), V(6f, 68f), V(16f, 45f)], P.CoralDeep);
        pen.InkPolygon([V(178f, 22f), V(154f, 22f), V(154f, 68f), V(178f, 68f), V(168f, 45f)], P.CoralDeep);
        pen.InkRoundRect(20f, 10f, 144f, 56f, 12f, pen.Vertical(10f, P.CoralLight, 66f, P.Coral));
        pen.Line(30f, 16f, 154f, 16f, 3f, new Color(1f, 1f, 1f, 0.5f));
        Vector2[][] letters =
        [
            [V(42f, 54f), V(42f, 24f), V(56f, 42f), V(70f, 24f), V(70f, 54f)],
            [V(80f, 54f), V(92f, 24f), V(104f, 54f)],
            [V(114f, 24f), V(140f, 54f)],
            [V(140f, 24f), V(114f, 54f)],
        ];
        foreach (var letter in letters) pen.Polyline(letter, 8f + 2f * pen.Outline, P.CoralDeep.Darker(0.3f));
        foreach (var letter in letters) pen.Polyline(letter, 8f, Color.White);
        pen.Line(85f, 44f, 99f, 44f, 6f, Color.White);
    }

    /// <summary>The speech bubble of an order: room for the item on the left and the count on the right, the tail under it (208 x 160).</summary>
    public static void OrderBubble(Pen pen)
    {
        Vector2[] tail = [V(86f, 118f), V(122f, 118f), V(96f, 150f)];
        pen.RoundRect(10f, 18f, 188f, 110f, 34f, P.WaterShadow.Alpha(0.35f), 10f);
        pen.InkBehind(tail);
        pen.InkRoundRect(10f, 10f, 188f, 110f, 34f, Color.White);
        pen.Polygon(tail, Color.White);
        pen.Rect(88f, 112f, 32f, 8f, Color.White);
        pen.Circle(62f, 64f, 40f, P.Cream);
        pen.Line(40f, 20f, 166f, 20f, 3f, P.SeaLight.Alpha(0.35f));
    }
}
