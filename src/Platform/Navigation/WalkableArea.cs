using System.Numerics;
using Driftholm.Platform.Physics;

namespace Driftholm.Platform.Navigation;

/// <summary>
/// The union of a surface's polygons in world space, with the queries paths are built from. Outlines count as
/// walkable, so a way along an edge or through a corner is clear.
/// </summary>
internal sealed class WalkableArea
{
    private Vector2[] _points = [];
    private int[] _starts = [];
    private int[] _lengths = [];
    private float[] _crossings = new float[32];

    public int PolygonCount { get; private set; }

    public int PointCount { get; private set; }

    public ReadOnlySpan<Vector2> Polygon(int index) => _points.AsSpan(_starts[index], _lengths[index]);

    public void Set(List<Vector2[]> localPolygons, Matrix4x4 localToWorld)
    {
        var total = 0;
        for (var i = 0; i < localPolygons.Count; i++) total += localPolygons[i].Length;
        if (_points.Length < total) _points = new Vector2[total];
        if (_starts.Length < localPolygons.Count)
        {
            _starts = new int[localPolygons.Count];
            _lengths = new int[localPolygons.Count];
        }
        var at = 0;
        for (var i = 0; i < localPolygons.Count; i++)
        {
            var polygon = localPolygons[i];
            _starts[i] = at;
            _lengths[i] = polygon.Length;
            for (var p = 0; p < polygon.Length; p++)
            {
                var world = Vector3.Transform(new Vector3(polygon[p], 0f), localToWorld);
                _points[at++] = new Vector2(world.X, world.Y);
            }
        }
        PolygonCount = localPolygons.Count;
        PointCount = total;
    }

    public bool Contains(Vector2 point)
    {
        for (var i = 0; i < PolygonCount; i++)
        {
            if (Geometry2D.PolygonContains(Polygon(i), point)) return true;
        }
        return false;
    }

    /// <summary>Whether the point lies inside a polygon other than the one or two it came from, clear of that polygon's outline.</summary>
    public bool StrictlyInsideAnother(int own, int alsoOwn, Vector2 point)
    {
        for (var i = 0; i < PolygonCount; i++)
        {
            if (i == own || i == alsoOwn) continue;
            var polygon = Polygon(i);
            if (!Geometry2D.PolygonContains(polygon, point)) continue;
            Geometry2D.ClosestPointOnOutline(polygon, point, out var distanceSquared);
            if (distanceSquared > Geometry2D.Tolerance * Geometry2D.Tolerance) return true;
        }
        return false;
    }

    /// <summary>The point itself when walkable, else the nearest point of an outline.</summary>
    public Vector2 ClosestPoint(Vector2 point)
    {
        if (Contains(point)) return point;
        var best = point;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < PolygonCount; i++)
        {
            var candidate = Geometry2D.ClosestPointOnOutline(Polygon(i), point, out var distanceSquared);
            if (distanceSquared < bestDistance)
            {
                bestDistance = distanceSquared;
                best = candidate;
            }
        }
        return best;
    }

    /// <summary>
    /// Whether the whole segment lies in the union: between any two places where it crosses an outline nothing
    /// changes, so one test per stretch, at its middle, decides.
    /// </summary>
    public bool IsClear(Vector2 from, Vector2 to)
    {
        if (!Contains(from) || !Contains(to)) return false;
        var count = 0;
        for (var i = 0; i < PolygonCount; i++)
        {
            var polygon = Polygon(i);
            for (int a = polygon.Length - 1, b = 0; b < polygon.Length; a = b++)
            {
                if (!Geometry2D.SegmentCrossing(from, to, polygon[a], polygon[b], out var t)) continue;
                if (count == _crossings.Length) Array.Resize(ref _crossings, count * 2);
                _crossings[count++] = t;
            }
        }
        Array.Sort(_crossings, 0, count);
        var previous = 0f;
        for (var i = 0; i <= count; i++)
        {
            var next = i < count ? _crossings[i] : 1f;
            if (next - previous > 1e-6f && !Contains(Vector2.Lerp(from, to, (previous + next) * 0.5f))) return false;
            previous = next;
        }
        return true;
    }
}
