/*
 * Draws the thirteen things that can come up on the line, from sardines to an old boot. Paint is
 * the way in: it turns an id into a Look record for the shared Fish routine, a few arguments for
 * FlatFish, or a call to a painter that draws one object. Nothing is carried over between calls,
 * so catches can be painted in whatever order. Inside a painter the order of pen calls is the
 * layering, since later shapes cover earlier ones, and y grows downwards.
 */
using System.Numerics;
using Driftholm.Platform;
using static Driftholm.Art.Shapes;
using P = Driftholm.Art.TownPalette;

namespace Driftholm.Art;

/// <summary>What the fisherman pulls out of the water, by catch id, each in a 128 x 128 frame facing left.</summary>
internal static class CatchPainter
{
    /// <summary>
    /// Holds the same ids, with the same spelling, as the cases in Paint. An id added here without
    /// a case there makes Paint throw.
    /// </summary>
    public static readonly IReadOnlyList<string> Ids =
    [
        "Sardine", "Tuna", "Crab", "Herring", "Mackerel", "Marlin", "Cod",
        "Salmon", "Halibut", "Flounder", "Tire", "Shoe", "Bolt",
    ];

    /// <summary>
    /// Draws straight onto the given pen and returns nothing. The match is exact and
    /// case-sensitive, so "tuna" ends in the ArgumentException just as null does, before anything
    /// is drawn.
    /// </summary>
    public static void Paint(Pen pen, string id)
    {
        switch (id)
        {
            case "Sardine": Fish(pen, new Look(40f, 13f, P.SkyDeep, P.SteelLight) { Spots = 3 }); break;
            case "Tuna": Fish(pen, new Look(44f, 23f, P.NavyDeep, P.SteelLight) { Finlets = true, Tail = 1.15f }); break;
            case "Crab": Crab(pen); break;
            case "Herring": Fish(pen, new Look(44f, 15f, P.TealDeep, P.Foam) { Stripe = P.Sky }); break;
            case "Mackerel": Fish(pen, new Look(46f, 17f, P.Rgb(0x2F7F6F), P.Foam) { Bars = true }); break;
            // The centre moves right by ten to make room for the bill, whose tip lands at 64 - 32
            // - 26 = 6. With the default centre of 54 it would be at -4, outside the frame.
            case "Marlin": Fish(pen, new Look(32f, 16f, P.SkyDeep, P.SteelLight) { Bill = true, Sail = true, Tail = 1.15f, CentreX = 64f }); break;
            case "Cod": Fish(pen, new Look(46f, 22f, P.Rgb(0x8C8A52), P.Parchment) { Spots = 7, Stripe = P.Parchment }); break;
            case "Salmon": Fish(pen, new Look(46f, 20f, P.Rgb(0x6F8FA8), P.PinkLight) { Spots = 5, Stripe = P.Pink }); break;
            // A spot count of 0 selects another pattern: FlatFish then paints soft blotches
            // instead of orange dots.
            case "Halibut": FlatFish(pen, P.Rgb(0x8A6A4A), 30f, 0); break;
            case "Flounder": FlatFish(pen, P.Rgb(0xB08E5A), 26f, 6); break;
            case "Tire": Tire(pen); break;
            case "Shoe": Boot(pen); break;
            case "Bolt": Bolt(pen); break;
            default: throw new ArgumentException($"There is no catch '{id}' to paint.", nameof(id));
        }
    }

    /// <summary>
    /// Length and Height are half-axes of the body ellipse, so the Tuna's 44 and 23 give a body 88
    /// long and 46 high. Members left unset give a plain fish without markings.
    /// </summary>
    private sealed record Look(float Length, float Height, Color Back, Color Belly)
    {
        /// <summary>
        /// Left of the frame's middle because the tail sticks out behind the body. A Cod reaches
        /// from 54 - 46 = 8 at the nose to 54 + 46 + 20 = 120 at the tail tips.
        /// </summary>
        public float CentreX { get; init; } = 54f;
        public int Spots { get; init; }
        public Color? Stripe { get; init; }
        public bool Bars { get; init; }
        public bool Finlets { get; init; }
        public bool Bill { get; init; }
        public bool Sail { get; init; }
        /// <summary>
        /// Scales the tail but not the body: 1.15 puts the tips 23 pixels behind the body instead
        /// of 20.
        /// </summary>
        public float Tail { get; init; } = 1f;
    }

    /// <summary>
    /// Places nearly everything at fractions of the half-axes around the centre, so fins, markings
    /// and face follow when a Look changes size. The nose is at cx - rx and the tail joins at cx +
    /// rx.
    /// </summary>
    private static void Fish(Pen pen, Look look)
    {
        var cx = look.CentreX;
        const float cy = 66f;
        var rx = look.Length;
        var ry = look.Height;
        var tail = look.Tail;
        var finColor = look.Back.Lighter(0.25f);
        // Fins and tail go behind the body, all with the same ink.
        Vector2[] tailShape = [V(cx + rx - 8f, cy), V(cx + rx + 20f * tail, cy - 22f * tail), V(cx + rx + 12f * tail, cy), V(cx + rx + 20f * tail, cy + 22f * tail)];
        // The first and last points lie inside the body ellipse, so the body painted later hides
        // the roots. The sail rises 30 pixels above the back, the plain fin 12.
        Vector2[] dorsal = look.Sail
            ? [V(cx - rx * 0.55f, cy - ry * 0.8f), V(cx - rx * 0.3f, cy - ry - 30f), V(cx + rx * 0.35f, cy - ry - 14f), V(cx + rx * 0.6f, cy - ry * 0.6f)]
            : [V(cx - rx * 0.2f, cy - ry * 0.85f), V(cx + rx * 0.05f, cy - ry - 12f), V(cx + rx * 0.4f, cy - ry * 0.7f)];
        Vector2[] belly = [V(cx + rx * 0.05f, cy + ry * 0.85f), V(cx + rx * 0.25f, cy + ry + 9f), V(cx + rx * 0.45f, cy + ry * 0.7f)];
        pen.InkPolygon(tailShape, pen.Linear(cx + rx, 0f, look.Back, cx + rx + 20f, 0f, finColor));
        pen.InkPolygon(dorsal, finColor);
        pen.InkPolygon(belly, finColor);
        if (look.Bill) pen.InkPolygon([V(cx - rx + 6f, cy - 5f), V(cx - rx - 26f, cy + 1f), V(cx - rx + 6f, cy + 4f)], look.Back);
        // Has to come after fins, tail and bill to cover their joints, and before the markings and
        // face, which it would hide.
        pen.InkEllipse(cx, cy, rx, ry, pen.Vertical(cy - ry, look.Back, cy + ry, look.Belly));
        // Markings stay inside the body.
        if (look.Stripe is { } stripe) pen.Line(cx - rx * 0.55f, cy + 1f, cx + rx * 0.7f, cy + 1f, ry * 0.22f, stripe.Alpha(0.8f));
        if (look.Bars)
        {
            for (var i = 0; i < 5; i++)
            {
                // Steps from 0.25 of the half-length left of the centre to 0.63 right of it, which
                // keeps the bars clear of the eye. On the Mackerel that is x = 42.5 to about 83.
                var x = cx - rx * 0.25f + i * rx * 0.22f;
                pen.Polyline([V(x, cy - ry * 0.82f), V(x + 4f, cy - ry * 0.45f), V(x, cy - ry * 0.1f)], 3.5f, look.Back.Darker(0.35f));
            }
        }
        for (var i = 0; i < look.Spots; i++)
        {
            // The remainders scatter the spots without a random source, so a fish looks the same
            // each time it is painted. For the Cod, i = 1 gives 37 / 60 of the span and x = 49.4 +
            // 22.7 = 72.1. The spots stay in the upper half of the body.
            var x = cx - rx * 0.1f + (i * 37 % 60) / 60f * rx * 0.8f;
            var y = cy - ry * 0.55f + (i * 23 % 30) / 30f * ry * 0.5f;
            pen.Circle(x, y, 2.8f, look.Back.Darker(0.4f).Alpha(0.8f));
        }
        if (look.Finlets)
        {
            // The two rows close in by 2 pixels per step, following the body as it narrows towards
            // the tail.
            for (var i = 0; i < 4; i++) pen.Circle(cx + rx * 0.5f + i * 6f, cy - ry * 0.55f + i * 2f, 2.5f, P.Lemon);
            for (var i = 0; i < 4; i++) pen.Circle(cx + rx * 0.5f + i * 6f, cy + ry * 0.55f - i * 2f, 2.5f, P.Lemon);
        }
        pen.Gloss(cx - rx * 0.2f, cy - ry * 0.45f, rx * 0.4f, ry * 0.18f, 0.45f);
        // Face.
        var eyeX = cx - rx * 0.62f;
        var eyeY = cy - ry * 0.2f;
        // The minimum keeps small fish readable: a Sardine would get 13 * 0.28 = 3.6 and is raised
        // to 5, while a Tuna gets 6.4.
        var eye = MathF.Max(5f, ry * 0.28f);
        // Curves towards the tail just behind the eye, marking off the head.
        pen.Stroke(Arc(cx - rx * 0.38f, cy, ry * 0.55f, ry * 0.75f, -MathF.PI * 0.45f, MathF.PI * 0.45f, 8), 4f, look.Back.Darker(0.3f).Alpha(0.7f));
        pen.InkCircle(eyeX, eyeY, eye, Color.White);
        pen.Circle(eyeX - eye * 0.2f, eyeY, eye * 0.55f, P.Eye);
        pen.Circle(eyeX - eye * 0.35f, eyeY - eye * 0.25f, eye * 0.2f, Color.White);
        pen.Line(cx - rx + 5f, cy + ry * 0.3f, cx - rx + 12f, cy + ry * 0.25f, 2.5f, P.Ink);
    }

    /// <summary>A flatfish seen from above: a lens-shaped body inside a fringe of fin, both eyes on the upper side.</summary>
    private static void FlatFish(Pen pen, Color back, float height, int spots)
    {
        const float cx = 56f;
        const float cy = 64f;
        const float half = 42f;
        // Builds the outline as one loop: the upper edge fills slots 0 to 15 from left to right,
        // the lower edge fills 31 down to 16. Filling both halves in the same direction would make
        // the polygon cross itself. A larger grow pushes the outline out on all sides.
        Vector2[] Lens(float grow)
        {
            var points = new Vector2[32];
            for (var i = 0; i < 16; i++)
            {
                var u = i / 15f;
                var x = cx - half - grow + 2f * (half + grow) * u;
                // The power below 1 makes the lens fuller towards its ends. At u = 1 rounding can
                // leave the sine slightly negative, and a fractional power of that is NaN, hence
                // the floor at 0.
                var bulge = MathF.Pow(MathF.Max(0f, MathF.Sin(MathF.PI * u)), 0.7f) * (height + grow);
                points[i] = V(x, cy - bulge);
                points[31 - i] = V(x, cy + bulge);
            }
            return points;
        }
        pen.InkPolygon([V(cx + half - 4f, cy), V(cx + half + 26f, cy - 18f), V(cx + half + 20f, cy), V(cx + half + 26f, cy + 18f)], back.Lighter(0.3f));
        var fin = Lens(10f);
        pen.InkPolygon(fin, back.Lighter(0.35f));
        // Skips both tips, where the rays would have no length. The rays use the same curve as
        // Lens and stop at height + 9, one short of the fin's height + 10.
        for (var i = 1; i < 15; i++)
        {
            var u = i / 15f;
            var x = cx - half + 2f * half * u;
            var inner = MathF.Pow(MathF.Max(0f, MathF.Sin(MathF.PI * u)), 0.7f) * height;
            var outer = MathF.Pow(MathF.Max(0f, MathF.Sin(MathF.PI * u)), 0.7f) * (height + 9f);
            pen.Line(x, cy - inner, x - 2f, cy - outer, 2f, back.Alpha(0.55f));
            pen.Line(x, cy + inner, x - 2f, cy + outer, 2f, back.Alpha(0.55f));
        }
        pen.Polygon(Lens(0f), pen.Radial(cx - 8f, cy - 8f, 56f, back.Lighter(0.18f), back));
        for (var i = 0; i < spots; i++)
        {
            // Fixed scatter again: for i = 1 the spot sits at x = 44 + 29 = 73, and the remainder
            // keeps x below 84.
            var x = cx - 12f + (i * 29 % 40);
            var y = cy - height * 0.45f + (i * 17 % 22) / 22f * height * 0.9f;
            pen.Circle(x, y, 4f, P.Orange.Alpha(0.85f));
        }
        if (spots == 0)
        {
            foreach (var (x, y) in new[] { (cx - 2f, cy - 8f), (cx + 16f, cy + 6f), (cx + 6f, cy + 14f), (cx + 24f, cy - 10f) }) pen.Circle(x, y, 5f, back.Darker(0.2f).Alpha(0.6f), 2f);
        }
        pen.Line(cx - half * 0.55f, cy, cx + half * 0.9f, cy, 2.5f, back.Darker(0.25f).Alpha(0.5f));
        pen.Gloss(cx - 6f, cy - height * 0.45f, 18f, 5f, 0.35f);
        foreach (var (x, y) in new[] { (cx - 26f, cy - 6f), (cx - 17f, cy - 13f) })
        {
            pen.InkCircle(x, y, 5f, Color.White);
            pen.Circle(x - 1f, y, 2.8f, P.Eye);
        }
        pen.Line(cx - half + 2f, cy + 3f, cx - half + 9f, cy + 6f, 2.5f, P.Ink);
    }

    private static void Crab(Pen pen)
    {
        var red = P.Coral;
        var deep = P.CoralDeep;
        // Side is -1 and then 1, and it multiplies each horizontal offset from x = 64, so one set
        // of numbers draws both halves as mirror images.
        for (var side = -1; side <= 1; side += 2)
        {
            for (var i = 0; i < 3; i++)
            {
                var y = 78f + i * 9f;
                pen.InkPolyline([V(64f + side * 30f, y), V(64f + side * 46f, y - 6f), V(64f + side * 54f, y + 12f)], 6f, deep);
            }
            pen.InkLine(64f + side * 26f, 64f, 64f + side * 40f, 44f, 7f, red);
            pen.InkCircle(64f + side * 42f, 34f, 15f, red);
            // An ink stroke from the claw's centre outwards and up splits the disc into pincers.
            pen.Line(64f + side * 42f, 34f, 64f + side * 52f, 22f, 5f, P.Ink);
            pen.Gloss(64f + side * 38f, 28f, 5f, 3f, 0.6f);
        }
        // Covers the inner ends of legs and arms, which start inside the shell. The eye stalks
        // come later because they stand in front of it.
        pen.InkEllipse(64f, 76f, 36f, 24f, pen.Vertical(52f, P.CoralLight, 100f, red));
        pen.Gloss(54f, 66f, 12f, 5f, 0.5f);
        foreach (var x in new[] { 52f, 76f })
        {
            pen.InkLine(x, 56f, x, 46f, 3f, deep);
            pen.InkCircle(x, 44f, 6f, Color.White);
            pen.Circle(x, 45f, 3f, P.Eye);
        }
        pen.Polyline(Arc(64f, 78f, 8f, 5f, 0.2f, MathF.PI - 0.2f, 6), 3f, P.Ink);
        pen.Circle(48f, 82f, 4f, P.Blush);
        pen.Circle(80f, 82f, 4f, P.Blush);
    }

    private static void Tire(Pen pen)
    {
        // The ink ring is wider by two outlines, so one outline shows on each edge of the ring
        // painted over it. The hole in the middle stays unpainted.
        pen.StrokeCircle(64f, 64f, 38f, 26f + 2f * pen.Outline, P.Ink);
        pen.StrokeCircle(64f, 64f, 38f, 26f, pen.Radial(54f, 54f, 60f, P.Charcoal.Lighter(0.25f), P.Charcoal));
        for (var i = 0; i < 16; i++)
        {
            var a = MathF.Tau * i / 16f;
            // The outer end is turned 0.1 radians further than the inner one, which slants the
            // sixteen treads.
            pen.Line(64f + 44f * MathF.Cos(a), 64f + 44f * MathF.Sin(a), 64f + 50f * MathF.Cos(a + 0.1f), 64f + 50f * MathF.Sin(a + 0.1f), 3.5f, P.Ink.Alpha(0.8f));
        }
        pen.StrokeCircle(64f, 64f, 27f, 2.5f, P.SteelDark.Alpha(0.8f));
        pen.Stroke(Arc(64f, 64f, 40f, 40f, MathF.PI * 1.1f, MathF.PI * 1.4f, 8), 6f, new Color(1f, 1f, 1f, 0.3f));
        // Weed caught on it.
        pen.InkPolyline([V(30f, 88f), V(24f, 100f), V(30f, 112f), V(26f, 122f)], 5f, P.Leaf);
    }

    private static void Boot(Pen pen)
    {
        Vector2[] boot = [V(36f, 20f), V(74f, 20f), V(74f, 72f), V(108f, 84f), V(112f, 104f), V(30f, 104f), V(32f, 60f)];
        pen.InkPolygon(boot, pen.Vertical(20f, P.Wood, 104f, P.WoodDark));
        // Sole and cuff go over the leather to hide its straight bottom and top edges.
        pen.InkRoundRect(28f, 100f, 86f, 12f, 5f, P.WoodDeep);
        pen.InkRoundRect(32f, 16f, 46f, 12f, 4f, P.WoodLight);
        for (var i = 0; i < 3; i++) pen.Line(58f, 40f + i * 10f, 72f, 38f + i * 10f, 3f, P.Cream.Alpha(0.8f));
        // A patch and a hole in the toe.
        pen.RoundRect(40f, 56f, 14f, 14f, 2f, P.WoodLight);
        pen.Line(41f, 57f, 53f, 69f, 2f, P.WoodDark);
        pen.Ellipse(94f, 94f, 6f, 4f, P.Ink);
        pen.Gloss(48f, 34f, 6f, 10f, 0.3f);
        pen.Circle(100f, 70f, 4f, P.SeaLight.Alpha(0.9f));
        pen.Circle(108f, 62f, 2.5f, P.SeaLight.Alpha(0.9f));
    }

    private static void Bolt(Pen pen)
    {
        pen.InkRoundRect(52f, 50f, 24f, 66f, 5f, pen.Linear(52f, 0f, P.SteelLight, 76f, 0f, P.Steel));
        // Draws seven slanted thread lines, from y = 58 to y = 106.
        for (var y = 58f; y < 112f; y += 8f) pen.Line(53f, y, 75f, y + 4f, 2.5f, P.SteelDark.Alpha(0.7f));
        var head = Regular(64f, 36f, 30f, 6, MathF.PI / 6f);
        // Squashes the hexagon towards its centre line at y = 36, so it seems tilted: a corner 20
        // above the centre ends 12.4 above it. The head is then painted over the top of the shaft.
        for (var i = 0; i < head.Length; i++) head[i] = new Vector2(head[i].X, 36f + (head[i].Y - 36f) * 0.62f);
        pen.InkPolygon(head, pen.Vertical(18f, P.SteelLight, 54f, P.Steel));
        pen.Rect(34f, 36f, 60f, 10f, P.SteelDark.Alpha(0.45f));
        pen.Ellipse(64f, 30f, 18f, 6f, P.SteelLight.Lighter(0.4f));
        pen.Circle(70f, 96f, 4f, P.OrangeDeep.Alpha(0.7f));
        pen.Circle(60f, 80f, 3f, P.OrangeDeep.Alpha(0.6f));
    }
}
