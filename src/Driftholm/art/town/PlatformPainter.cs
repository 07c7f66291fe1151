using System.Numerics;
using Driftholm.Platform;
using static Driftholm.Art.Shapes;
using P = Driftholm.Art.TownPalette;

namespace Driftholm.Art;

/// <summary>
/// The wooden platforms seen from above at a slant: a deck of planks with a rope along its edge and openings in the
/// middle of each side, the front beam, and the posts standing in the water.
/// </summary>
internal static class PlatformPainter
{
    public const float PixelsPerUnit = 80f;

    // The deck of a platform, in pixels of its bitmap.
    public const int Width = 528;
    public const int Height = 408;
    public const float DeckX = 24f;
    public const float DeckY = 16f;
    public const float DeckWidth = 480f;
    public const float DeckHeight = 280f;
    private const float Face = 30f;
    private const float Corner = 22f;
    private const float Rim = 14f;

    /// <summary>The pivot is the middle of the deck, so a platform placed at a point has its floor centred there.</summary>
    public static Vector2 Pivot => new(0.5f, 1f - (DeckY + DeckHeight * 0.5f) / Height);

    public static void Platform(Pen pen)
    {
        const float x = DeckX;
        const float y = DeckY;
        const float w = DeckWidth;
        const float h = DeckHeight;
        // Only the shadow's lower band shows past the deck, so only that is painted.
        pen.RoundRect(x - 6f, y + h - 20f, w + 12f, 74f, Corner, P.WaterShadow, 20f);
        foreach (var px in new[] { x + 26f, x + 136f, x + w * 0.5f - 11f, x + w - 158f, x + w - 48f })
        {
            Post(pen, px, y + h + Face - 6f, 22f, 44f);
        }
        // Front beam, then the deck on it: a wooden rim whose middle the boards cover.
        pen.InkRoundRect(x, y + h - Corner, w, Face + Corner, Corner * 0.8f, pen.Vertical(y + h, P.Wood, y + h + Face, P.WoodDark));
        for (var bx = x + 30f; bx < x + w - 10f; bx += 40f) pen.Line(bx, y + h + 4f, bx, y + h + Face - 4f, 2.5f, P.WoodDeep.Alpha(0.45f));
        pen.Line(x + 12f, y + h + 5f, x + w - 12f, y + h + 5f, 3f, P.WoodLight.Alpha(0.5f));
        // The boards cover the deck's middle, so only its rim and outline are painted round them.
        Boards(pen, x + Rim, y + Rim, w - 2f * Rim, h - 2f * Rim, horizontal: true, seed: 3);
        pen.TraceRoundRect(x + Rim * 0.5f, y + Rim * 0.5f, w - Rim, h - Rim, Corner - Rim * 0.5f, Rim + 1.5f, pen.Vertical(y, P.WoodLight, y + h, P.Wood));
        pen.TraceRoundRect(x - pen.Outline * 0.5f + 0.7f, y - pen.Outline * 0.5f + 0.7f, w + pen.Outline - 1.4f, h + pen.Outline - 1.4f, Corner + pen.Outline * 0.5f, pen.Outline + 1.4f, P.Ink);
        var shade = P.WoodDeep.Alpha(0.5f);
        pen.Line(x + Rim, y + Rim, x + w - Rim, y + Rim, 2.5f, shade);
        pen.Line(x + Rim, y + Rim, x + Rim, y + h - Rim, 2.5f, shade);
        pen.Line(x + Rim, y + h - Rim, x + w - Rim, y + h - Rim, 2f, P.PlankLight.Alpha(0.6f));
        pen.Line(x + w - Rim, y + Rim, x + w - Rim, y + h - Rim, 2f, P.PlankLight.Alpha(0.6f));
        pen.Line(x + Corner, y + 2.5f, x + w - Corner, y + 2.5f, 2f, P.PlankLight.Alpha(0.8f));
        RopeEdge(pen, x + Rim * 0.5f, y + Rim * 0.5f, w - Rim, h - Rim, gap: 92f);
    }

    /// <summary>Only the deck's place: a pale sheet with a dashed rim, for a platform still to buy.</summary>
    public static void LockedOutline(Pen pen)
    {
        pen.RoundRect(DeckX, DeckY, DeckWidth, DeckHeight, Corner, new Color(1f, 1f, 1f, 0.16f));
        var outline = RoundRect(DeckX + 4f, DeckY + 4f, DeckWidth - 8f, DeckHeight - 8f, Corner - 4f, 8);
        foreach (var (from, to) in Dashes(outline, 26f, 16f)) pen.Line(from.X, from.Y, to.X, to.Y, 7f, new Color(1f, 1f, 1f, 0.85f));
        pen.RoundRect(DeckX, DeckY + DeckHeight - 4f, DeckWidth, Face * 0.6f, Corner, new Color(1f, 1f, 1f, 0.08f));
    }

    /// <summary>The walkway's bitmap: the boards are <see cref="WalkwayWidth"/> wide with room for the posts either side.</summary>
    public const int WalkwayBitmapWidth = 272;

    /// <summary>Wide enough for two people to pass (3 units).</summary>
    public const float WalkwayWidth = 240f;

    /// <summary>A walkway running up the screen: planks across, beams along both sides, open at both ends so pieces join (3 x 2.2 units).</summary>
    public static void WalkwayVertical(Pen pen)
    {
        const float x = 16f;
        const float w = WalkwayWidth;
        const float h = 176f;
        pen.Rect(x - 2f, 12f, w + 4f, h, P.WaterShadow.Alpha(0.3f), 12f);
        Post(pen, 6f, 128f, 12f, 26f);
        Post(pen, x + w + 10f, 128f, 12f, 26f);
        Planks(pen, x + 10f, 0f, w - 20f, h, rows: true, seed: 11);
        foreach (var bx in new[] { x, x + w - 10f })
        {
            pen.Rect(bx - pen.Outline, 0f, 10f + 2f * pen.Outline, h, P.Ink);
            pen.Rect(bx, 0f, 10f, h, pen.Linear(bx, 0f, P.WoodLight, bx + 10f, 0f, P.Wood));
        }
        Rope(pen, x + 5f, 0f, x + 5f, h);
        Rope(pen, x + w - 5f, 0f, x + w - 5f, h);
        Bollard(pen, x + 5f, 88f, 8f);
        Bollard(pen, x + w - 5f, 88f, 8f);
    }

    /// <summary>A walkway running across the screen, its front beam showing, open at both ends (2.2 x 1.5 units).</summary>
    public static void WalkwayHorizontal(Pen pen)
    {
        const float y = 10f;
        const float w = 176f;
        const float h = 84f;
        pen.Rect(0f, y + 24f, w, h + 10f, P.WaterShadow.Alpha(0.35f), 14f);
        Post(pen, 36f, y + h + 6f, 16f, 28f);
        Post(pen, 124f, y + h + 6f, 16f, 28f);
        pen.Rect(0f, y - pen.Outline, w, h + 16f + 2f * pen.Outline, P.Ink);
        pen.Rect(0f, y + h, w, 16f, pen.Vertical(y + h, P.Wood, y + h + 16f, P.WoodDark));
        Planks(pen, 0f, y + 10f, w, h - 20f, rows: false, seed: 5);
        foreach (var by in new[] { y, y + h - 10f }) pen.Rect(0f, by, w, 10f, pen.Vertical(by, P.WoodLight, by + 10f, P.Wood));
        Rope(pen, 0f, y + 5f, w, y + 5f);
        Rope(pen, 0f, y + h - 5f, w, y + h - 5f);
        Bollard(pen, 88f, y + 5f, 8f);
        Bollard(pen, 88f, y + h - 5f, 8f);
    }

    /// <summary>Boards in rows, their joints staggered, each a shade of its own with grain and two nails at each end.</summary>
    private static void Boards(Pen pen, float x, float y, float w, float h, bool horizontal, int seed)
    {
        var random = new Random(seed);
        const float row = 30f;
        const float minimum = 90f;
        var across = horizontal ? h : w;
        var along = horizontal ? w : h;
        var rows = Math.Max(1, (int)MathF.Round(across / row));
        var size = across / rows;
        for (var r = 0; r < rows; r++)
        {
            var start = -random.NextSingle() * minimum;
            while (start < along)
            {
                var length = minimum + random.NextSingle() * minimum;
                var from = MathF.Max(0f, start);
                var to = MathF.Min(along, start + length);
                var color = Color.Lerp(P.Plank.Darker(0.06f), P.PlankLight, random.NextSingle() * 0.7f);
                if (horizontal) Board(pen, x + from, y + r * size, to - from, size, color, true, random);
                else Board(pen, x + r * size, y + from, size, to - from, color, false, random);
                start += length;
            }
        }
        Gaps(pen, x, y, w, h, horizontal, rows, size);
    }

    /// <summary>The dark lines between rows of boards.</summary>
    private static void Gaps(Pen pen, float x, float y, float w, float h, bool horizontal, int rows, float size)
    {
        for (var r = 1; r < rows; r++)
        {
            if (horizontal) pen.Line(x, y + r * size, x + w, y + r * size, 3f, Gap);
            else pen.Line(x + r * size, y, x + r * size, y + h, 3f, Gap);
        }
    }

    private static readonly Color Gap = P.WoodDark;

    /// <summary>Planks laid across a walkway, each spanning its whole width, in rows (<paramref name="rows"/>) or columns.</summary>
    private static void Planks(Pen pen, float x, float y, float w, float h, bool rows, int seed)
    {
        var random = new Random(seed);
        var along = rows ? h : w;
        var count = Math.Max(1, (int)MathF.Round(along / 22f));
        var step = along / count;
        for (var i = 0; i < count; i++)
        {
            var color = Color.Lerp(P.Plank.Darker(0.06f), P.PlankLight, random.NextSingle() * 0.7f);
            if (rows) Board(pen, x, y + i * step, w, step, color, true, random);
            else Board(pen, x + i * step, y, step, h, color, false, random);
        }
        Gaps(pen, x, y, w, h, rows, count, step);
    }

    private static void Board(Pen pen, float x, float y, float w, float h, Color color, bool horizontal, Random random)
    {
        pen.Rect(x, y, w, h, horizontal ? pen.Vertical(y, color.Lighter(0.12f), y + h, color.Darker(0.06f)) : pen.Linear(x, 0f, color.Lighter(0.12f), x + w, 0f, color.Darker(0.06f)));
        // The joint at the board's start (the first board of a row starts at the rim).
        if (horizontal) pen.Line(x, y + 2f, x, y + h - 2f, 2.5f, Gap);
        else pen.Line(x + 2f, y, x + w - 2f, y, 2.5f, Gap);
        var grain = P.Wood.Alpha(0.28f);
        for (var g = 0; g < 2; g++)
        {
            var t = 0.3f + 0.4f * random.NextSingle();
            var a = 0.1f + 0.3f * random.NextSingle();
            var b = a + 0.25f + 0.3f * random.NextSingle();
            if (horizontal) pen.Line(x + w * a, y + h * t, x + w * MathF.Min(b, 0.9f), y + h * t, 1.5f, grain);
            else pen.Line(x + w * t, y + h * a, x + w * t, y + h * MathF.Min(b, 0.9f), 1.5f, grain);
        }
        var nail = P.WoodDeep.Alpha(0.6f);
        if (horizontal && w > 30f)
        {
            foreach (var nx in new[] { x + 7f, x + w - 7f })
            {
                pen.Circle(nx, y + h * 0.3f, 1.8f, nail);
                pen.Circle(nx, y + h * 0.7f, 1.8f, nail);
            }
        }
        else if (!horizontal && h > 30f)
        {
            foreach (var ny in new[] { y + 7f, y + h - 7f })
            {
                pen.Circle(x + w * 0.3f, ny, 1.8f, nail);
                pen.Circle(x + w * 0.7f, ny, 1.8f, nail);
            }
        }
    }

    /// <summary>A rope along the rim with bollards at the corners and on both sides of the opening in the middle of each side.</summary>
    private static void RopeEdge(Pen pen, float x, float y, float w, float h, float gap)
    {
        var left = x;
        var right = x + w;
        var top = y;
        var bottom = y + h;
        var midX = x + w * 0.5f;
        var midY = y + h * 0.5f;
        var half = gap * 0.5f;
        (Vector2 From, Vector2 To)[] spans =
        [
            (V(left, top), V(midX - half, top)), (V(midX + half, top), V(right, top)),
            (V(right, top), V(right, midY - half)), (V(right, midY + half), V(right, bottom)),
            (V(right, bottom), V(midX + half, bottom)), (V(midX - half, bottom), V(left, bottom)),
            (V(left, bottom), V(left, midY + half)), (V(left, midY - half), V(left, top)),
        ];
        foreach (var (from, to) in spans) Rope(pen, from.X, from.Y, to.X, to.Y);
        foreach (var (from, to) in spans)
        {
            Bollard(pen, from.X, from.Y, 10f);
            Bollard(pen, to.X, to.Y, 10f);
        }
    }

    private static void Rope(Pen pen, float x0, float y0, float x1, float y1)
    {
        pen.InkLine(x0, y0, x1, y1, 6f, P.Rope);
        var length = MathF.Sqrt((x1 - x0) * (x1 - x0) + (y1 - y0) * (y1 - y0));
        var steps = (int)(length / 8f);
        for (var i = 1; i < steps; i++)
        {
            var t = i / (float)steps;
            var cx = x0 + (x1 - x0) * t;
            var cy = y0 + (y1 - y0) * t;
            pen.Line(cx - 2f, cy + 2.5f, cx + 2f, cy - 2.5f, 1.8f, P.RopeDark);
        }
    }

    /// <summary>A mooring post seen from above: a dark ring and a lighter worn top.</summary>
    private static void Bollard(Pen pen, float x, float y, float radius)
    {
        pen.InkCircle(x, y + 2f, radius, P.WoodDark);
        pen.Circle(x, y, radius * 0.8f, pen.Radial(x - radius * 0.3f, y - radius * 0.3f, radius, P.WoodLight, P.Wood));
        pen.StrokeCircle(x, y, radius * 0.45f, 1.5f, P.WoodDark.Alpha(0.5f));
    }

    /// <summary>A post standing in the water, with foam where it meets the surface.</summary>
    private static void Post(Pen pen, float x, float top, float width, float height)
    {
        var bottom = top + height;
        pen.InkRoundRect(x, top, width, height, width * 0.3f, pen.Linear(x, 0f, P.Wood, x + width, 0f, P.WoodDeep));
        pen.Rect(x, bottom - height * 0.3f, width, height * 0.3f, P.SeaDeep.Alpha(0.45f));
        pen.StrokeEllipse(x + width * 0.5f, bottom - height * 0.3f, width * 0.85f, width * 0.25f, 2.5f, new Color(1f, 1f, 1f, 0.75f));
    }
}
