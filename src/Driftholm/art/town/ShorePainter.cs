using System.Numerics;
using Driftholm.Platform;
using P = Driftholm.Art.TownPalette;

namespace Driftholm.Art;

/// <summary>The beach the pier starts from: a tile whose top is the waterline with its foam, and a tile of plain sand below it; both repeat sideways without a seam.</summary>
internal static class ShorePainter
{
    public const int TileWidth = 256;
    public const int TileHeight = 192;

    /// <summary>How far below the tile's top the foam line runs, in pixels; the water shows above it.</summary>
    public const float WaterlineDepth = 44f;

    private static readonly Color Wet = P.Sand.Darker(0.18f);
    private static readonly Color Dry = P.Sand.Lighter(0.08f);

    public static void Edge(Pen pen)
    {
        // Wet sand fades into dry sand below the waterline.
        pen.Rect(0f, WaterlineDepth, TileWidth, TileHeight - WaterlineDepth, pen.Vertical(WaterlineDepth, Wet, WaterlineDepth + 70f, Dry));
        var line = Waterline(WaterlineDepth, 6f);
        // The lapping water over the wet sand, then its foam crest.
        var shallows = new Vector2[line.Length + 2];
        line.CopyTo(shallows, 0);
        shallows[^2] = new Vector2(TileWidth, 0f);
        shallows[^1] = new Vector2(0f, 0f);
        // The shallows brighten towards the sand, so the tile's top edge melts into the sea.
        pen.Polygon(shallows, pen.Vertical(0f, P.SeaLight.Alpha(0f), WaterlineDepth, P.SeaLight.Alpha(0.6f)));
        pen.Stroke(line, 9f, P.Foam);
        pen.Stroke(Waterline(WaterlineDepth + 16f, 4f), 3f, P.Foam.Alpha(0.45f));
        Pebbles(pen, WaterlineDepth + 40f, 5);
    }

    public static void Sand(Pen pen)
    {
        pen.Rect(0f, 0f, TileWidth, TileHeight, Dry);
        Pebbles(pen, 10f, 9);
    }

    /// <summary>A gentle wave whose period divides the tile's width, so neighbours join.</summary>
    private static Vector2[] Waterline(float depth, float swell)
    {
        var points = new Vector2[33];
        for (var i = 0; i < points.Length; i++)
        {
            var x = TileWidth * i / (points.Length - 1f);
            points[i] = new Vector2(x, depth + MathF.Sin(x / TileWidth * MathF.Tau * 2f) * swell);
        }
        return points;
    }

    private static void Pebbles(Pen pen, float top, int seed)
    {
        var random = new Random(seed);
        for (var i = 0; i < 7; i++)
        {
            // Kept off the side edges so that no pebble is cut where tiles meet.
            var x = 14f + random.NextSingle() * (TileWidth - 28f);
            var y = top + random.NextSingle() * (TileHeight - top - 14f);
            var r = 2.5f + random.NextSingle() * 3.5f;
            pen.Ellipse(x, y, r * 1.3f, r, (i % 2 == 0 ? P.Sand.Darker(0.3f) : P.Cream).Alpha(0.7f));
        }
    }
}
