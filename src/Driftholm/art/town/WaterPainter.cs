using System.Numerics;
using Driftholm.Platform;
using static Driftholm.Art.Shapes;
using P = Driftholm.Art.TownPalette;

namespace Driftholm.Art;

/// <summary>The water: a seamless tile and the glints that drift over it.</summary>
internal static class WaterPainter
{
    public const int TileSize = 256;

    /// <summary>Soft patches of light and shade and little wave marks, every one painted again across the edges it crosses so tiles meet without a seam.</summary>
    public static void Tile(Pen pen)
    {
        pen.Rect(0f, 0f, TileSize, TileSize, P.Sea);
        var random = new Random(17);
        for (var i = 0; i < 8; i++)
        {
            var x = random.NextSingle() * TileSize;
            var y = random.NextSingle() * TileSize;
            var r = 34f + random.NextSingle() * 30f;
            var color = i % 3 == 0 ? P.SeaDeep.Alpha(0.09f) : P.SeaMid.Lighter(0.2f).Alpha(0.18f);
            Wrapped(x, y, r * 1.5f, (dx, dy) => pen.Ellipse(dx, dy, r, r * 0.55f, color, r * 0.5f));
        }
        for (var i = 0; i < 14; i++)
        {
            var x = random.NextSingle() * TileSize;
            var y = random.NextSingle() * TileSize;
            var w = 10f + random.NextSingle() * 10f;
            var alpha = 0.16f + random.NextSingle() * 0.14f;
            Wrapped(x, y, w + 4f, (dx, dy) => Wave(pen, dx, dy, w, 4f, new Color(1f, 1f, 1f, alpha)));
        }
    }

    /// <summary>A glint streak, a wave crest and a tiny star: the three shimmers (96 x 40 each).</summary>
    public static void Shimmer(Pen pen, int kind)
    {
        switch (kind)
        {
            case 0:
                pen.Line(14f, 20f, 82f, 20f, 7f, new Color(1f, 1f, 1f, 0.55f), 4f);
                pen.Line(30f, 20f, 66f, 20f, 3f, new Color(1f, 1f, 1f, 0.9f));
                break;
            case 1:
                Wave(pen, 40f, 22f, 26f, 6f, new Color(1f, 1f, 1f, 0.8f));
                Wave(pen, 66f, 12f, 14f, 4f, new Color(1f, 1f, 1f, 0.5f));
                break;
            default:
                pen.Circle(48f, 20f, 12f, new Color(1f, 1f, 1f, 0.3f), 8f);
                pen.Polygon(Star(48f, 20f, 16f, 3f, 4), new Color(1f, 1f, 1f, 0.9f));
                break;
        }
    }

    /// <summary>A cartoon wave mark: a short tilde, brushed on.</summary>
    public static void Wave(Pen pen, float x, float y, float halfWidth, float thickness, Color color)
    {
        var points = new Vector2[11];
        for (var i = 0; i < points.Length; i++)
        {
            var t = i / (points.Length - 1f);
            points[i] = V(x - halfWidth + 2f * halfWidth * t, y - MathF.Sin(t * MathF.Tau) * halfWidth * 0.18f);
        }
        pen.Stroke(points, thickness, color);
    }

    private static void Wrapped(float x, float y, float reach, Action<float, float> paint)
    {
        for (var dx = -1; dx <= 1; dx++)
        {
            for (var dy = -1; dy <= 1; dy++)
            {
                var px = x + dx * TileSize;
                var py = y + dy * TileSize;
                if (px + reach < 0f || px - reach > TileSize || py + reach < 0f || py - reach > TileSize) continue;
                paint(px, py);
            }
        }
    }
}
