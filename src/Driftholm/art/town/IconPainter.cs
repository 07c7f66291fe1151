using System.Numerics;
using Driftholm.Platform;
using static Driftholm.Art.Shapes;
using P = Driftholm.Art.TownPalette;

namespace Driftholm.Art;

/// <summary>Coins, stars, sparkles, the ticket, the stopwatch and the other small pictures, each in a 128 x 128 frame unless noted.</summary>
internal static class IconPainter
{
    /// <summary>A gold coin seen from the front, its edge showing below, a star struck on its face.</summary>
    public static void Coin(Pen pen, float x = 64f, float y = 64f, float radius = 50f)
    {
        var edge = radius * 0.11f;
        pen.Circle(x, y - edge * 0.5f, radius + pen.Outline, P.Ink);
        pen.Circle(x, y + edge * 0.5f, radius + pen.Outline, P.Ink);
        pen.Circle(x, y + edge * 0.5f, radius, P.CoinDeep);
        pen.Circle(x, y - edge * 0.5f, radius, pen.Radial(x - radius * 0.3f, y - radius * 0.4f, radius * 1.5f, P.CoinLight, P.Coin));
        pen.StrokeCircle(x, y - edge * 0.5f, radius * 0.74f, radius * 0.08f, P.CoinDeep.Alpha(0.55f));
        var star = Star(x, y - edge * 0.5f, radius * 0.46f, radius * 0.2f);
        pen.Polygon(Star(x + radius * 0.04f, y - edge * 0.5f + radius * 0.05f, radius * 0.46f, radius * 0.2f), P.CoinDeep.Alpha(0.8f));
        pen.Polygon(star, P.CoinLight);
        pen.Gloss(x - radius * 0.42f, y - radius * 0.5f, radius * 0.22f, radius * 0.14f, 0.7f);
    }

    /// <summary>Coins left on the counter as a tip: a short stack with one leaning against it.</summary>
    public static void CoinStack(Pen pen)
    {
        pen.Shadow(64f, 116f, 52f, 9f, 0.3f);
        for (var i = 0; i < 4; i++)
        {
            var y = 104f - i * 13f;
            var x = 46f + (i % 2 == 0 ? 0f : 3f);
            pen.InkEllipse(x, y + 5f, 32f, 11f, P.CoinDeep);
            pen.Rect(x - 32f, y, 64f, 5f, P.CoinDeep);
            pen.Ellipse(x, y, 32f, 11f, pen.Vertical(y - 11f, P.CoinLight, y + 11f, P.Coin));
            pen.StrokeEllipse(x, y, 22f, 7f, 2.5f, P.CoinDeep.Alpha(0.5f));
        }
        Coin(pen, 88f, 72f, 32f);
    }

    public static void Sparkle(Pen pen, float size)
    {
        var c = size * 0.5f;
        pen.Circle(c, c, size * 0.3f, new Color(1f, 0.95f, 0.7f, 0.55f), size * 0.25f);
        pen.Polygon(Star(c, c, size * 0.48f, size * 0.1f, 4), Color.White);
        pen.Circle(c, c, size * 0.1f, P.LemonLight);
    }

    public static void StarBadge(Pen pen, bool filled)
    {
        // The ink band's round caps give the star soft tips.
        pen.InkBehind(Star(64f, 68f, 54f, 25f));
        if (filled)
        {
            pen.Polygon(Star(64f, 68f, 54f, 25f), pen.Vertical(14f, P.CoinLight, 110f, P.Coin));
            pen.Polygon(Star(64f, 75f, 30f, 13f), P.Coin.Darker(0.1f).Alpha(0.45f));
            pen.Gloss(48f, 46f, 10f, 7f, 0.75f);
        }
        else
        {
            pen.Polygon(Star(64f, 68f, 54f, 25f), pen.Vertical(14f, P.Sand.Darker(0.12f), 110f, P.Sand.Darker(0.25f)));
            pen.Polygon(Star(64f, 72f, 40f, 18f), P.Sand.Darker(0.32f).Alpha(0.5f));
        }
    }

    /// <summary>A ticket with notched ends, a fish printed on it and a perforated tear line.</summary>
    public static void FishingTicket(Pen pen)
    {
        var outline = new List<Vector2>();
        outline.AddRange(Arc(8f, 36f, 8f, 8f, MathF.PI / 2f, 0f, 4));
        outline.AddRange(Arc(120f, 36f, 8f, 8f, MathF.PI, MathF.PI / 2f, 4));
        outline.AddRange(Arc(120f, 64f, 10f, 10f, -MathF.PI / 2f, -MathF.PI * 1.5f, 10));
        outline.AddRange(Arc(120f, 92f, 8f, 8f, -MathF.PI / 2f, -MathF.PI, 4));
        outline.AddRange(Arc(8f, 92f, 8f, 8f, 0f, -MathF.PI / 2f, 4));
        outline.AddRange(Arc(8f, 64f, 10f, 10f, MathF.PI / 2f, -MathF.PI / 2f, 10));
        var points = outline.ToArray();
        for (var i = 0; i < points.Length; i++) points[i] = new Vector2(10f + (points[i].X - 8f) * (108f / 112f), points[i].Y);
        pen.InkPolygon(points, pen.Vertical(28f, P.Orange.Lighter(0.2f), 100f, P.Orange));
        pen.RoundRect(22f, 36f, 62f, 56f, 8f, P.Cream);
        for (var y = 34f; y <= 94f; y += 9f) pen.Circle(94f, y, 2.5f, P.OrangeDeep);
        // The printed fish.
        pen.Ellipse(50f, 64f, 18f, 11f, P.Sea);
        pen.Polygon([V(64f, 64f), V(78f, 52f), V(75f, 64f), V(78f, 76f)], P.Sea);
        pen.Circle(42f, 61f, 2.5f, P.Cream);
        pen.Line(16f, 34f, 16f, 94f, 3f, new Color(1f, 1f, 1f, 0.35f));
    }

    /// <summary>A stopwatch; the same picture stands for production time wherever it shows.</summary>
    public static void Stopwatch(Pen pen, float x = 64f, float y = 70f, float radius = 44f)
    {
        pen.InkRoundRect(x - 9f, y - radius - 20f, 18f, 14f, 4f, P.Coral);
        pen.InkLine(x + radius * 0.72f, y - radius * 0.72f, x + radius * 0.86f, y - radius * 0.86f, 9f, P.SteelDark);
        pen.InkCircle(x, y, radius, pen.Vertical(y - radius, P.SteelLight, y + radius, P.Steel));
        pen.Circle(x, y, radius * 0.8f, pen.Radial(x - radius * 0.2f, y - radius * 0.3f, radius, Color.White, P.Cream));
        for (var i = 0; i < 12; i++)
        {
            var a = MathF.Tau * i / 12f;
            var inner = i % 3 == 0 ? 0.56f : 0.64f;
            pen.Line(x + radius * inner * MathF.Cos(a), y + radius * inner * MathF.Sin(a), x + radius * 0.72f * MathF.Cos(a), y + radius * 0.72f * MathF.Sin(a), i % 3 == 0 ? 4f : 2.5f, P.InkSoft);
        }
        // A wedge of time gone, then the hand.
        var wedge = new List<Vector2> { V(x, y) };
        wedge.AddRange(Arc(x, y, radius * 0.5f, radius * 0.5f, -MathF.PI / 2f, MathF.PI * 0.15f, 8));
        pen.Polygon(wedge.ToArray(), P.Coral.Alpha(0.35f));
        pen.Line(x, y, x + radius * 0.45f * MathF.Cos(MathF.PI * 0.15f), y + radius * 0.45f * MathF.Sin(MathF.PI * 0.15f), 5f, P.Ink);
        pen.Line(x, y, x, y - radius * 0.55f, 5f, P.Coral);
        pen.Circle(x, y, 5f, P.Ink);
        pen.Gloss(x - radius * 0.42f, y - radius * 0.45f, radius * 0.2f, radius * 0.12f, 0.6f);
    }

    /// <summary>A green button with a white plus: the platform that can be bought.</summary>
    public static void PlusBadge(Pen pen)
    {
        pen.Shadow(64f, 112f, 42f, 8f, 0.4f);
        pen.InkCircle(64f, 60f, 50f, P.LeafDeep);
        pen.Circle(64f, 56f, 47f, pen.Vertical(10f, P.LeafLight, 100f, P.Leaf));
        pen.Gloss(44f, 30f, 16f, 9f, 0.5f);
        pen.InkLine(64f, 32f, 64f, 80f, 16f, Color.White);
        pen.InkLine(40f, 56f, 88f, 56f, 16f, Color.White);
        pen.Line(64f, 32f, 64f, 80f, 16f, Color.White);
    }

    /// <summary>The spot where a customer waits: a soft glow on the planks with a ring around it (160 x 96).</summary>
    public static void QueueMarker(Pen pen)
    {
        pen.Ellipse(80f, 48f, 70f, 38f, new Color(1f, 1f, 1f, 0.28f), 10f);
        pen.StrokeEllipse(80f, 48f, 62f, 32f, 6f, new Color(1f, 1f, 1f, 0.8f));
        pen.StrokeEllipse(80f, 48f, 62f, 32f, 2f, P.Lemon.Alpha(0.7f));
    }

    /// <summary>The waiter's round tray, seen from above at a slant (128 x 64).</summary>
    public static void Tray(Pen pen)
    {
        pen.InkEllipse(64f, 36f, 56f, 20f, P.SteelDark);
        pen.Ellipse(64f, 32f, 56f, 20f, pen.Vertical(12f, P.SteelLight, 52f, P.Steel));
        pen.StrokeEllipse(64f, 32f, 46f, 15f, 2.5f, P.SteelDark.Alpha(0.5f));
        pen.Gloss(44f, 24f, 14f, 4f, 0.7f);
    }
}
