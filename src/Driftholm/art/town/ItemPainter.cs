/*
 * Turns a product id into drawing calls on the caller's pen: Paint picks one private routine per
 * id, and that routine draws the whole picture in fixed coordinates with y growing downwards.
 * Later calls cover earlier ones, so the order of the lines is the stacking order, and where
 * several shapes should read as one body their ink goes down before any of their fills. Nothing is
 * kept between calls, so PaintQueue's threads can each paint with a pen of their own.
 * MachineUpgradeIconPainter reuses the same routines through a pen made by At.
 */
using System.Numerics;
using Driftholm.Platform;
using static Driftholm.Art.Shapes;
using P = Driftholm.Art.TownPalette;

namespace Driftholm.Art;

/// <summary>The eight products, each in a 128 x 128 frame: painted for the icons and again, smaller, on the stands and boxes.</summary>
internal static class ItemPainter
{
    /// <summary>
    /// The routines below write their coordinates as plain numbers for this size and do not read
    /// the constant, so a new value here would not rescale the pictures.
    /// </summary>
    public const float Frame = 128f;

    /// <summary>
    /// Ids match exactly, including case; null, "p1" or an unlisted id reaches the default and
    /// throws before anything is drawn. Inside a PaintQueue job that exception surfaces from
    /// Commit, not from Add.
    /// </summary>
    public static void Paint(Pen pen, string productId)
    {
        switch (productId)
        {
            case "P1": Lemonade(pen); break;
            case "P2": Coffee(pen); break;
            case "P3": IceCream(pen); break;
            case "P4": Juice(pen); break;
            case "P5": HotDog(pen); break;
            case "P6": Pizza(pen); break;
            case "P7": Sushi(pen); break;
            case "P8": Cake(pen); break;
            default: throw new ArgumentException($"There is no product '{productId}' to paint.", nameof(productId));
        }
    }

    private static void Lemonade(Pen pen)
    {
        Vector2[] glass = [V(28f, 30f), V(100f, 30f), V(91f, 112f), V(84f, 118f), V(44f, 118f), V(37f, 112f)];
        pen.InkPolygon(glass, pen.Vertical(30f, P.Foam, 118f, P.SeaLight.Lighter(0.55f)));
        // The sides slant with the glass and stay about 5 inside it: at y 50 the glass wall is
        // near x 30 and the drink begins at 35. Move both outlines together.
        Vector2[] drink = [V(35f, 50f), V(93f, 50f), V(86f, 108f), V(81f, 112f), V(47f, 112f), V(42f, 108f)];
        pen.Polygon(drink, pen.Vertical(50f, P.LemonLight, 112f, P.Lemon));
        // Centre 64 and radius 29 span x 35 to 93, exactly the drink's upper edge, which makes the
        // flat top read as a surface.
        pen.Ellipse(64f, 50f, 29f, 4f, P.LemonLight.Lighter(0.4f));
        // Ice and bubbles.
        pen.Polygon([V(46f, 62f), V(62f, 58f), V(66f, 73f), V(50f, 77f)], new Color(1f, 1f, 1f, 0.65f));
        pen.Polygon([V(64f, 78f), V(79f, 76f), V(80f, 91f), V(65f, 93f)], new Color(1f, 1f, 1f, 0.55f));
        pen.Circle(52f, 96f, 3.5f, new Color(1f, 1f, 1f, 0.8f));
        pen.Circle(75f, 102f, 2.5f, new Color(1f, 1f, 1f, 0.8f));
        pen.Circle(59f, 86f, 2f, new Color(1f, 1f, 1f, 0.8f));
        // Straw.
        pen.InkPolyline([V(72f, 92f), V(84f, 18f), V(102f, 8f)], 7f, P.Coral);
        // The highlight follows the straw's lower stretch, whose centre passes x 78.5 at y 52 and
        // x 82.7 at y 26.
        pen.Line(79f, 52f, 83f, 26f, 2.5f, new Color(1f, 1f, 1f, 0.7f));
        // Lemon wheel on the rim.
        pen.InkCircle(32f, 34f, 17f, P.Lemon);
        pen.Circle(32f, 34f, 12.5f, P.LemonLight);
        for (var i = 0; i < 6; i++)
        {
            // Spokes stand 60 degrees apart and stop at 11, short of the pale disc's 12.5; for i =
            // 1 the end is about (37.5, 43.5).
            var a = MathF.Tau * i / 6f;
            pen.Line(32f, 34f, 32f + 11f * MathF.Cos(a), 34f + 11f * MathF.Sin(a), 2f, P.Lemon.Lighter(0.2f));
        }
        pen.Circle(32f, 34f, 2.5f, P.Cream);
        // Shine on the glass.
        pen.Line(44f, 60f, 48f, 104f, 5f, new Color(1f, 1f, 1f, 0.6f));
    }

    private static void Coffee(Pen pen)
    {
        pen.InkEllipse(62f, 110f, 52f, 11f, pen.Vertical(99f, P.Cream, 121f, P.Sand));
        pen.Ellipse(62f, 108f, 36f, 6f, P.Sand);
        // Handle, then the mug over it.
        pen.StrokeCircle(94f, 74f, 14f, 10f + 2f * pen.Outline, P.Ink);
        // The ink ring beneath is wider by pen.Outline on each side: with an outline of 3 it is 16
        // wide against 10 here. The mug, reaching x 92, then hides the ring's left part.
        pen.StrokeCircle(94f, 74f, 14f, 10f, P.Cream);
        pen.InkRoundRect(26f, 42f, 66f, 66f, 16f, pen.Linear(26f, 0f, P.Cream, 92f, 0f, P.Parchment));
        pen.Rect(26f, 66f, 66f, 12f, P.Coral);
        pen.Rect(26f, 70f, 66f, 3f, P.CoralLight);
        pen.Circle(59f, 90f, 5f, P.Coral);
        // Centre 59 and radius 33 match the mug's span of 26 to 92, so the rim covers its rounded
        // upper corners.
        pen.InkEllipse(59f, 44f, 33f, 8f, P.Cream);
        pen.Ellipse(59f, 45f, 28f, 5.5f, pen.Vertical(40f, P.CoffeeDeep, 50f, P.Coffee));
        pen.Ellipse(54f, 44f, 10f, 2.5f, P.Coffee.Lighter(0.35f));
        pen.Line(32f, 56f, 32f, 96f, 5f, new Color(1f, 1f, 1f, 0.8f));
        // Steam.
        for (var s = 0; s < 2; s++)
        {
            var points = new Vector2[9];
            for (var i = 0; i < points.Length; i++)
            {
                var t = i / (points.Length - 1f);
                // Each wisp rises from y 32 to 6 through one full sine wave. The index s moves it
                // 22 to the right and also shifts the phase by one radian, so the two are not
                // copies: at i = 2, y is 25.5 and x is 53 for the first, about 72.7 for the
                // second.
                points[i] = V(48f + s * 22f + 5f * MathF.Sin(t * MathF.Tau + s), 32f - t * 26f);
            }
            pen.Stroke(points, 6f, P.SteelDark.Alpha(0.45f));
        }
    }

    private static void IceCream(Pen pen)
    {
        // The order matters to the waffle loop: 0 and 1 are the rim corners, 2 is the tip.
        Vector2[] cone = [V(40f, 70f), V(88f, 70f), V(64f, 124f)];
        pen.InkPolygon(cone, pen.Vertical(70f, P.PlankLight, 124f, P.WoodLight));
        for (var i = 1; i < 5; i++)
        {
            var t = i / 5f;
            var left = Vector2.Lerp(cone[0], cone[2], t);
            // The far end of each waffle line sits 0.3 nearer the rim. Vector2.Lerp does not
            // clamp, so without the Max the first pair (t = 0.2) would end above the rim. For t =
            // 0.4 the line runs from (49.6, 91.6) up to (85.6, 75.4).
            var rightUp = Vector2.Lerp(cone[1], cone[2], MathF.Max(0f, t - 0.3f));
            var right = Vector2.Lerp(cone[1], cone[2], t);
            var leftUp = Vector2.Lerp(cone[0], cone[2], MathF.Max(0f, t - 0.3f));
            pen.Line(left.X, left.Y, rightUp.X, rightUp.Y, 2.5f, P.Wood.Alpha(0.7f));
            pen.Line(right.X, right.Y, leftUp.X, leftUp.Y, 2.5f, P.Wood.Alpha(0.7f));
        }
        // The lower scoop melts over the rim: its drips share its outline.
        (float X, float Y, float R)[] drips = [(46f, 76f, 6.5f), (60f, 80f, 6f), (75f, 77f, 7f)];
        pen.Circle(64f, 60f, 25f + pen.Outline, P.Ink);
        foreach (var (x, y, r) in drips) pen.Circle(x, y, r + pen.Outline, P.Ink);
        // The gradient ends in the drips' plain pink, so they blend into the scoop; filling before
        // the drips' ink would leave dark rings across it.
        pen.Circle(64f, 60f, 25f, pen.Vertical(35f, P.PinkLight, 85f, P.Pink));
        foreach (var (x, y, r) in drips) pen.Circle(x, y, r, P.Pink);
        pen.Gloss(53f, 50f, 9f, 6f);
        pen.InkCircle(64f, 37f, 20f, pen.Vertical(17f, P.Mint.Lighter(0.4f), 57f, P.Mint));
        pen.Gloss(56f, 29f, 7f, 5f);
        pen.InkLine(71f, 18f, 78f, 8f, 3f, P.LeafDeep);
        pen.InkCircle(69f, 19f, 8f, P.Coral);
        pen.Circle(66f, 16f, 2.5f, new Color(1f, 1f, 1f, 0.8f));
        foreach (var (x, y, c) in new[] { (52f, 40f, P.Lemon), (74f, 34f, P.Coral), (62f, 48f, P.Sky), (77f, 45f, P.Lemon) })
        {
            pen.Line(x, y, x + 4f, y - 2f, 3f, c);
        }
    }

    private static void Juice(Pen pen)
    {
        // A carton in three faces, a straw and a label with an orange.
        pen.InkPolygon([V(30f, 34f), V(46f, 22f), V(104f, 22f), V(104f, 104f), V(88f, 118f), V(30f, 118f)], P.Orange);
        // The side and top faces go over the inked silhouette without ink of their own; what stays
        // uncovered, x 30 to 88 and y 34 to 118, is the front.
        pen.Polygon([V(88f, 34f), V(104f, 22f), V(104f, 104f), V(88f, 118f)], P.OrangeDeep);
        pen.Polygon([V(30f, 34f), V(46f, 22f), V(104f, 22f), V(88f, 34f)], P.Orange.Lighter(0.35f));
        pen.Line(88f, 34f, 88f, 118f, 2.5f, P.Ink.Alpha(0.6f));
        pen.Line(30f, 34f, 88f, 34f, 2.5f, P.Ink.Alpha(0.6f));
        pen.RoundRect(36f, 44f, 46f, 64f, 8f, P.Cream);
        pen.InkCircle(59f, 78f, 15f, pen.Radial(54f, 73f, 18f, P.Orange.Lighter(0.3f), P.Orange));
        pen.Circle(59f, 78f, 2f, P.OrangeDeep);
        pen.InkEllipse(66f, 60f, 8f, 4f, P.Leaf);
        pen.InkPolyline([V(70f, 28f), V(74f, 6f), V(90f, 2f)], 6f, P.Cream);
        pen.Rect(30f, 112f, 58f, 6f, P.OrangeDeep.Alpha(0.5f));
        pen.Line(38f, 46f, 38f, 102f, 4f, new Color(1f, 1f, 1f, 0.35f));
    }

    private static void HotDog(Pen pen)
    {
        var bun = P.PlankLight;
        pen.InkLine(24f, 66f, 104f, 54f, 40f, pen.Vertical(40f, bun.Lighter(0.2f), 86f, P.Plank));
        // The sausage lies over the back of the bun and under the front half drawn last, and is
        // longer than both, so its ends stick out.
        pen.InkLine(14f, 66f, 114f, 52f, 22f, pen.Vertical(46f, P.CoralLight, 74f, P.CoralDeep));
        pen.Line(22f, 61f, 104f, 49f, 4f, new Color(1f, 1f, 1f, 0.4f));
        var mustard = new Vector2[10];
        for (var i = 0; i < mustard.Length; i++)
        {
            var t = i / (mustard.Length - 1f);
            var along = Vector2.Lerp(V(26f, 64f), V(102f, 53f), t);
            // Even points go 5 up and odd ones 5 down from a line along the sausage, giving the
            // zigzag: the first is (26, 59), the second about (34.4, 67.8).
            mustard[i] = along + V(0f, i % 2 == 0 ? -5f : 5f);
        }
        pen.Polyline(mustard, 5f, P.Lemon);
        pen.InkLine(26f, 84f, 102f, 72f, 28f, pen.Vertical(64f, bun, 98f, P.WoodLight));
        pen.Line(34f, 78f, 92f, 70f, 4f, new Color(1f, 1f, 1f, 0.35f));
    }

    private static void Pizza(Pen pen)
    {
        var cheese = P.Lemon.Lighter(0.15f);
        pen.InkPolygon([V(18f, 30f), V(110f, 30f), V(64f, 122f)], pen.Vertical(30f, cheese, 122f, P.Lemon));
        pen.InkCircle(84f, 62f, 5f, P.Lemon);
        // Covers the upper part of the circle's ink in the same lemon, so the circle reads as a
        // drip joined to the cheese.
        pen.Rect(80f, 54f, 8f, 8f, P.Lemon);
        // The slice is only 18 wide at y 104, hence the small radius there; the spots' light and
        // dark dots scale with r.
        foreach (var (x, y, r) in new[] { (46f, 48f, 10f), (78f, 46f, 9f), (62f, 78f, 9.5f), (64f, 104f, 6f) })
        {
            pen.InkCircle(x, y, r, P.Coral);
            pen.Circle(x - r * 0.3f, y - r * 0.3f, r * 0.25f, P.CoralLight);
            pen.Circle(x + r * 0.35f, y + r * 0.2f, r * 0.15f, P.CoralDeep);
        }
        pen.InkEllipse(44f, 72f, 5f, 3f, P.Leaf);
        pen.InkEllipse(88f, 38f, 4f, 2.5f, P.Leaf);
        pen.InkLine(14f, 28f, 114f, 28f, 18f, pen.Vertical(18f, P.PlankLight, 38f, P.WoodLight));
        pen.Line(22f, 24f, 104f, 24f, 3f, new Color(1f, 1f, 1f, 0.45f));
    }

    private static void Sushi(Pen pen)
    {
        var rice = P.Cream;
        var salmon = P.Orange.Lighter(0.25f);
        var nori = P.Rgb(0x2F4A3A);
        // Nigiri.
        pen.InkRoundRect(12f, 60f, 74f, 40f, 18f, pen.Vertical(60f, Color.White, 100f, P.Parchment));
        pen.InkRoundRect(8f, 44f, 82f, 30f, 15f, pen.Vertical(44f, salmon.Lighter(0.2f), 74f, P.Coral));
        for (var i = 0; i < 4; i++)
        {
            var x = 22f + i * 16f;
            pen.Line(x, 50f, x + 10f, 68f, 3f, new Color(1f, 1f, 1f, 0.7f));
        }
        // Drawn after the stripes so that it wraps over them; it runs from the fish's top at 44 to
        // the rice's bottom at 100.
        pen.InkRoundRect(44f, 44f, 12f, 56f, 3f, nori);
        pen.Gloss(24f, 50f, 8f, 3f, 0.55f);
        // Maki.
        pen.InkCircle(96f, 88f, 25f, nori);
        pen.Circle(96f, 88f, 19f, rice);
        pen.Circle(92f, 86f, 7f, salmon);
        pen.Circle(102f, 92f, 5f, P.Leaf);
        pen.Circle(100f, 81f, 3.5f, P.Lemon);
        pen.Gloss(86f, 72f, 7f, 3f, 0.5f);
    }

    private static void Cake(Pen pen)
    {
        // A wedge with its tip to the left: the cut face in layers, the frosted back and top, a strawberry.
        Vector2 Left(float v) => V(12f, 70f + v * 38f);
        // Left and Right give the cut face's two ends, with v from 0 at the top edge to 1 at the
        // bottom. The face is 38 high at the tip and 50 at the back, so a layer from 0.3 to 0.4 is
        // 3.8 thick on the left and 5 on the right, as perspective asks.
        Vector2 Right(float v) => V(92f, 46f + v * 50f);
        Vector2[] side = [Left(0f), Right(0f), Right(1f), Left(1f)];
        // Shares the corners (92, 46) and (92, 96) with Right(0) and Right(1), and the top shares
        // Left(0) and Right(0); change them together or gaps open between the faces.
        Vector2[] back = [V(92f, 46f), V(116f, 56f), V(116f, 104f), V(92f, 96f)];
        Vector2[] top = [V(12f, 70f), V(92f, 46f), V(116f, 56f)];
        pen.InkBehind(side);
        pen.InkBehind(back);
        pen.InkBehind(top);
        pen.Polygon(side, P.Sand);
        foreach (var (from, to, color) in new[] { (0.3f, 0.4f, Color.White), (0.4f, 0.5f, P.PinkDeep), (0.72f, 0.82f, Color.White) })
        {
            pen.Polygon([Left(from), Right(from), Right(to), Left(to)], color);
        }
        pen.Polygon(back, pen.Vertical(46f, P.Pink, 104f, P.PinkDeep));
        pen.Polygon(top, P.PinkLight);
        // The fills have covered the ink between the faces, so this edge is drawn again, thinner
        // and fainter.
        pen.Line(92f, 46f, 92f, 96f, 2.5f, P.Ink.Alpha(0.5f));
        for (var i = 0; i < 4; i++)
        {
            var t = 0.18f + i * 0.22f;
            // Frosting drips start on the top edge at t = 0.18, 0.40, 0.62 and 0.84, alternately 9
            // and 14 long; the second falls from (44, 60.4) to y 74.4.
            var at = Vector2.Lerp(Left(0f), Right(0f), t);
            pen.Line(at.X, at.Y, at.X, at.Y + (i % 2 == 0 ? 9f : 14f), 6f, P.PinkLight);
        }
        pen.Line(Left(0f).X, Left(0f).Y + 1f, Right(0f).X, Right(0f).Y + 1f, 5f, P.PinkLight);
        // Strawberry: one outline around its round top and its point.
        Vector2[] berryTip = [V(90f, 34f), V(112f, 34f), V(101f, 52f)];
        pen.InkBehind(berryTip);
        // Growing both radii by the outline inks the round part, and doing so before either fill
        // keeps a line from crossing the berry.
        pen.Ellipse(101f, 32f, 11f + pen.Outline, 9f + pen.Outline, P.Ink);
        pen.Polygon(berryTip, P.Coral);
        pen.Ellipse(101f, 32f, 11f, 9f, P.Coral);
        pen.Polygon([V(93f, 26f), V(101f, 19f), V(109f, 26f), V(101f, 30f)], P.Leaf);
        foreach (var (x, y) in new[] { (96f, 36f), (105f, 38f), (101f, 44f), (100f, 33f) }) pen.Circle(x, y, 1.4f, P.LemonLight);
        pen.Gloss(96f, 31f, 4f, 3f, 0.6f);
    }
}
