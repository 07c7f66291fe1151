/*
 * Answers containment, distance, crossing and overlap questions about points, segments and
 * polygons, keeping no state. A polygon is a span of vertices whose last point joins back to the
 * first, so the loops start the trailing index at the last vertex. Containment and the outline
 * search both rest on ClosestPointOnSegment, and the overlap tests build on them.
 */
using System.Numerics;

namespace Driftholm.Platform.Physics;

/// <summary>Plane geometry shared by the colliders and the walkable areas. Boundaries count as inside.</summary>
internal static class Geometry2D
{
    /// <summary>Distance under which a point counts as lying on an edge.</summary>
    public const float Tolerance = 1e-4f;

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    public static Vector2 ClosestPointOnSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        // A segment without length would divide by zero below.
        if (lengthSquared <= 0f) return a;
        // Clamping keeps the projection on the segment: for a (0,0), b (4,0) and point (6,3),
        // 24/16 = 1.5 becomes 1, giving b.
        var t = Math.Clamp(Vector2.Dot(point - a, ab) / lengthSquared, 0f, 1f);
        return a + ab * t;
    }

    public static float DistanceSquaredToSegment(Vector2 point, Vector2 a, Vector2 b) =>
        Vector2.DistanceSquared(point, ClosestPointOnSegment(point, a, b));

    /// <summary>Even-odd test, with points within <see cref="Tolerance"/> of an edge counted as inside.</summary>
    public static bool PolygonContains(ReadOnlySpan<Vector2> polygon, Vector2 point)
    {
        if (polygon.Length < 3) return false;
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[j];
            var b = polygon[i];
            if (DistanceSquaredToSegment(point, a, b) <= Tolerance * Tolerance) return true;
            // Each edge crossed by a ray towards +X flips the result. Comparing both ends with the
            // same strict test counts a vertex at the ray's height once and skips horizontal
            // edges, so the division never meets a zero height.
            if ((b.Y > point.Y) != (a.Y > point.Y) && point.X < (a.X - b.X) * (point.Y - b.Y) / (a.Y - b.Y) + b.X) inside = !inside;
        }
        return inside;
    }

    /// <summary>The point of the polygon's outline nearest to <paramref name="point"/>, and its squared distance.</summary>
    public static Vector2 ClosestPointOnOutline(ReadOnlySpan<Vector2> polygon, Vector2 point, out float distanceSquared)
    {
        // An empty polygon returns the point itself at infinite distance, so it never wins a
        // nearest search.
        var best = point;
        distanceSquared = float.PositiveInfinity;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var candidate = ClosestPointOnSegment(point, polygon[j], polygon[i]);
            var d = Vector2.DistanceSquared(point, candidate);
            if (d < distanceSquared)
            {
                distanceSquared = d;
                best = candidate;
            }
        }
        return best;
    }

    /// <summary>Whether the closed segments ab and cd share a point (touching counts).</summary>
    public static bool SegmentsIntersect(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var d1 = Cross(d - c, a - c);
        var d2 = Cross(d - c, b - c);
        var d3 = Cross(b - a, c - a);
        var d4 = Cross(b - a, d - a);
        if (((d1 > 0f && d2 < 0f) || (d1 < 0f && d2 > 0f)) && ((d3 > 0f && d4 < 0f) || (d3 < 0f && d4 > 0f))) return true;
        // A zero cross product puts an endpoint on the other segment's line; OnSegment then
        // decides whether it lies between the ends.
        return (d1 == 0f && OnSegment(c, d, a)) || (d2 == 0f && OnSegment(c, d, b)) || (d3 == 0f && OnSegment(a, b, c)) || (d4 == 0f && OnSegment(a, b, d));
    }

    /// <summary>Where along p→q (0 to 1) the segment crosses edge ab, when it does and the two are not parallel.</summary>
    public static bool SegmentCrossing(Vector2 p, Vector2 q, Vector2 a, Vector2 b, out float t)
    {
        var r = q - p;
        var s = b - a;
        var denominator = Cross(r, s);
        t = 0f;
        // Parallel segments report no crossing even when they lie on each other.
        if (MathF.Abs(denominator) < 1e-12f) return false;
        var ap = a - p;
        // For p (0,0), q (4,0), a (1,-1), b (1,1) the denominator is 8, so t = 2/8 = 0.25 and u =
        // 4/8 = 0.5.
        t = Cross(ap, s) / denominator;
        var u = Cross(ap, r) / denominator;
        // Slack applies along the edge only, so rounding cannot lose a crossing at a corner
        // between both its edges; t stays strictly within 0 to 1.
        const float slack = 1e-6f;
        return u >= -slack && u <= 1f + slack && t >= 0f && t <= 1f;
    }

    public static bool PolygonsOverlap(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b)
    {
        if (a.Length < 3 || b.Length < 3) return false;
        for (int i = 0, j = a.Length - 1; i < a.Length; j = i++)
        {
            for (int k = 0, l = b.Length - 1; k < b.Length; l = k++)
            {
                if (SegmentsIntersect(a[j], a[i], b[l], b[k])) return true;
            }
        }
        // With no edges meeting, the polygons are apart or one encloses the other, so one vertex
        // of each settles it.
        return PolygonContains(a, b[0]) || PolygonContains(b, a[0]);
    }

    public static bool PolygonOverlapsCircle(ReadOnlySpan<Vector2> polygon, Vector2 centre, float radius)
    {
        if (polygon.Length < 3) return false;
        if (PolygonContains(polygon, centre)) return true;
        ClosestPointOnOutline(polygon, centre, out var distanceSquared);
        return distanceSquared <= radius * radius;
    }

    /// <summary>Unsigned area by the shoelace formula.</summary>
    public static float PolygonArea(ReadOnlySpan<Vector2> polygon)
    {
        var twice = 0f;
        // The sum's sign follows the winding order, hence the absolute value.
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++) twice += Cross(polygon[j], polygon[i]);
        return MathF.Abs(twice) * 0.5f;
    }

    /// <summary>
    /// Checks only the box around ab, so p must already be known to lie on its line.
    /// </summary>
    private static bool OnSegment(Vector2 a, Vector2 b, Vector2 p) =>
        MathF.Min(a.X, b.X) <= p.X && p.X <= MathF.Max(a.X, b.X) && MathF.Min(a.Y, b.Y) <= p.Y && p.Y <= MathF.Max(a.Y, b.Y);
}
