using System.Numerics;

namespace Driftholm.Art;

/// <summary>Point lists for the polygons the painters use: stars, arcs, rounded outlines, dashes.</summary>
internal static class Shapes
{
    /// <summary>A star of <paramref name="points"/> tips, the first pointing up.</summary>
    public static Vector2[] Star(float x, float y, float outer, float inner, int points = 5, float turn = 0f)
    {
        var result = new Vector2[points * 2];
        for (var i = 0; i < result.Length; i++)
        {
            var radius = i % 2 == 0 ? outer : inner;
            var angle = -MathF.PI / 2f + turn + MathF.PI * i / points;
            result[i] = new Vector2(x + radius * MathF.Cos(angle), y + radius * MathF.Sin(angle));
        }
        return result;
    }

    /// <summary>A regular polygon, the first corner at <paramref name="turn"/> radians from the right.</summary>
    public static Vector2[] Regular(float x, float y, float radius, int corners, float turn = 0f)
    {
        var result = new Vector2[corners];
        for (var i = 0; i < corners; i++)
        {
            var angle = turn + MathF.Tau * i / corners;
            result[i] = new Vector2(x + radius * MathF.Cos(angle), y + radius * MathF.Sin(angle));
        }
        return result;
    }

    /// <summary>Points along an elliptic arc; angles in radians, y down (so positive angles turn clockwise on screen).</summary>
    public static Vector2[] Arc(float x, float y, float radiusX, float radiusY, float from, float to, int steps)
    {
        var result = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var angle = from + (to - from) * i / steps;
            result[i] = new Vector2(x + radiusX * MathF.Cos(angle), y + radiusY * MathF.Sin(angle));
        }
        return result;
    }

    /// <summary>The points of a rounded rectangle's outline, clockwise from the top left corner's end.</summary>
    public static Vector2[] RoundRect(float x, float y, float width, float height, float radius, int stepsPerCorner = 6)
    {
        radius = MathF.Min(radius, MathF.Min(width, height) * 0.5f);
        var points = new List<Vector2>(4 * (stepsPerCorner + 1));
        void Corner(float cx, float cy, float from)
        {
            for (var i = 0; i <= stepsPerCorner; i++)
            {
                var angle = from + MathF.PI / 2f * i / stepsPerCorner;
                points.Add(new Vector2(cx + radius * MathF.Cos(angle), cy + radius * MathF.Sin(angle)));
            }
        }
        Corner(x + width - radius, y + radius, -MathF.PI / 2f);
        Corner(x + width - radius, y + height - radius, 0f);
        Corner(x + radius, y + height - radius, MathF.PI / 2f);
        Corner(x + radius, y + radius, MathF.PI);
        return points.ToArray();
    }

    /// <summary>
    /// Walks a closed outline and cuts it into dashes of <paramref name="dash"/> length with <paramref name="gap"/>
    /// between; a dash that turns a corner comes back as several pieces, so it follows the outline.
    /// </summary>
    public static List<(Vector2 From, Vector2 To)> Dashes(ReadOnlySpan<Vector2> outline, float dash, float gap)
    {
        var pieces = new List<(Vector2, Vector2)>();
        var drawing = true;
        var left = dash;
        for (var i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Length];
            var length = Vector2.Distance(a, b);
            var at = 0f;
            while (at < length)
            {
                var step = MathF.Min(left, length - at);
                if (drawing) pieces.Add((Vector2.Lerp(a, b, at / length), Vector2.Lerp(a, b, (at + step) / length)));
                at += step;
                left -= step;
                if (left <= 0f)
                {
                    drawing = !drawing;
                    left = drawing ? dash : gap;
                }
            }
        }
        return pieces;
    }

    public static Vector2 V(float x, float y) => new(x, y);
}
