using System.Numerics;
using Driftholm.Platform.Physics;

namespace Driftholm.Platform.Navigation;

/// <summary>
/// Which corners of a walkable area see each other, built once per shape of the area, and the A* search over it
/// that links a start and a goal through corners. Searches reuse their buffers.
/// </summary>
internal sealed class CornerGraph
{
    private const byte Unseen = 0;
    private const byte Open = 1;
    private const byte Closed = 2;

    private Vector2[] _nodes = [];
    private float[] _links = [];
    private int _count;
    private float[] _cost = [];
    private int[] _parent = [];
    private byte[] _state = [];
    private bool[] _seesGoal = [];

    /// <summary>
    /// Takes every corner of the area once: the polygons' own corners and the points where outlines of two polygons
    /// cross (the inner corner where two strips meet), unless buried inside another polygon.
    /// </summary>
    public void Build(WalkableArea area)
    {
        _count = 0;
        for (var p = 0; p < area.PolygonCount; p++)
        {
            var polygon = area.Polygon(p);
            for (var i = 0; i < polygon.Length; i++) AddCorner(area, p, -1, polygon[i]);
            for (var q = p + 1; q < area.PolygonCount; q++)
            {
                var other = area.Polygon(q);
                for (int a = polygon.Length - 1, b = 0; b < polygon.Length; a = b++)
                {
                    for (int c = other.Length - 1, d = 0; d < other.Length; c = d++)
                    {
                        if (Geometry2D.SegmentCrossing(polygon[a], polygon[b], other[c], other[d], out var t)) AddCorner(area, p, q, Vector2.Lerp(polygon[a], polygon[b], t));
                    }
                }
            }
        }
        if (_links.Length < _count * _count) _links = new float[_count * _count];
        for (var i = 0; i < _count; i++)
        {
            _links[i * _count + i] = -1f;
            for (var j = i + 1; j < _count; j++)
            {
                var length = area.IsClear(_nodes[i], _nodes[j]) ? Vector2.Distance(_nodes[i], _nodes[j]) : -1f;
                _links[i * _count + j] = length;
                _links[j * _count + i] = length;
            }
        }
        var slots = _count + 1;
        if (_cost.Length < slots)
        {
            _cost = new float[slots];
            _parent = new int[slots];
            _state = new byte[slots];
            _seesGoal = new bool[slots];
        }
    }

    /// <summary>
    /// Fills <paramref name="corners"/> with start, the corners passed and goal. When the goal cannot be reached the
    /// path ends at the reached corner nearest to it, and the result is false.
    /// </summary>
    public bool FindPath(WalkableArea area, Vector2 start, Vector2 goal, List<Vector2> corners)
    {
        corners.Clear();
        var goalSlot = _count;
        for (var i = 0; i < _count; i++)
        {
            _state[i] = Unseen;
            _seesGoal[i] = area.IsClear(_nodes[i], goal);
            if (area.IsClear(start, _nodes[i])) Relax(i, Vector2.Distance(start, _nodes[i]), -1);
        }
        _state[goalSlot] = Unseen;
        var nearest = -1;
        var nearestDistance = Vector2.Distance(start, goal);
        while (true)
        {
            var current = CheapestOpen(goal);
            if (current < 0) break;
            if (current == goalSlot)
            {
                Trace(goalSlot, start, goal, corners);
                return true;
            }
            _state[current] = Closed;
            var distance = Vector2.Distance(_nodes[current], goal);
            if (distance < nearestDistance)
            {
                nearestDistance = distance;
                nearest = current;
            }
            var row = current * _count;
            for (var next = 0; next < _count; next++)
            {
                var link = _links[row + next];
                if (link >= 0f) Relax(next, _cost[current] + link, current);
            }
            if (_seesGoal[current]) Relax(goalSlot, _cost[current] + distance, current);
        }
        if (nearest < 0) corners.Add(start);
        else Trace(nearest, start, goal, corners);
        return false;
    }

    private void Relax(int slot, float cost, int parent)
    {
        if (_state[slot] == Closed || (_state[slot] == Open && _cost[slot] <= cost)) return;
        _state[slot] = Open;
        _cost[slot] = cost;
        _parent[slot] = parent;
    }

    /// <summary>A linear scan: areas have tens of corners, and this keeps the search free of allocation.</summary>
    private int CheapestOpen(Vector2 goal)
    {
        var best = -1;
        var bestScore = float.PositiveInfinity;
        for (var i = 0; i <= _count; i++)
        {
            if (_state[i] != Open) continue;
            var score = _cost[i] + (i == _count ? 0f : Vector2.Distance(_nodes[i], goal));
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }
        return best;
    }

    private void Trace(int last, Vector2 start, Vector2 goal, List<Vector2> corners)
    {
        for (var slot = last; slot >= 0; slot = _parent[slot]) corners.Add(slot == _count ? goal : _nodes[slot]);
        corners.Add(start);
        corners.Reverse();
    }

    private void AddCorner(WalkableArea area, int polygon, int otherPolygon, Vector2 corner)
    {
        if (area.StrictlyInsideAnother(polygon, otherPolygon, corner)) return;
        for (var i = 0; i < _count; i++)
        {
            if (Vector2.DistanceSquared(_nodes[i], corner) < 1e-8f) return;
        }
        if (_count == _nodes.Length) Array.Resize(ref _nodes, Math.Max(16, _count * 2));
        _nodes[_count++] = corner;
    }
}
