using System.Numerics;

namespace Driftholm.Platform.Navigation;

/// <summary>
/// A walkable area on the object's plane: the union of polygons given in the object's local space, where the
/// centres of agents may go (draw it already shrunk by the agents' radius). Polygons may touch or overlap; gaps and
/// notches between them are what agents walk around. Agents find the active surface under them by themselves.
/// </summary>
public sealed class NavMeshSurface2D : Component
{
    private readonly List<Vector2[]> _polygons = new();
    private readonly WalkableArea _area = new();
    private readonly CornerGraph _graph = new();
    private int _version;
    private int _builtVersion = -1;
    private int _builtTransformVersion = -1;
    private int _graphVersion = -1;

    public int PolygonCount => _polygons.Count;

    internal AgentCrowd Crowd { get; } = new();

    /// <summary>A polygon's outline in local space, as added.</summary>
    public ReadOnlySpan<Vector2> GetPolygon(int index) => _polygons[index];

    /// <summary>Adds a walkable polygon (at least three points, in order around it) in local space.</summary>
    public void AddPolygon(params ReadOnlySpan<Vector2> points)
    {
        if (points.Length < 3) throw new ArgumentException("A walkable polygon needs at least three points.", nameof(points));
        _polygons.Add(points.ToArray());
        _version++;
    }

    public void ClearPolygons()
    {
        _polygons.Clear();
        _version++;
    }

    /// <summary>Whether a world point is walkable (outlines included).</summary>
    public bool Contains(Vector2 point) => Area.Contains(point);

    /// <summary>The point itself when walkable, else the nearest walkable point.</summary>
    public Vector2 ClosestPoint(Vector2 point) => Area.ClosestPoint(point);

    /// <summary>Whether the straight way between two world points stays on the area.</summary>
    public bool IsClear(Vector2 from, Vector2 to) => Area.IsClear(from, to);

    /// <summary>
    /// The corners of the shortest way from one world point to another, both first moved onto the area: the start,
    /// the corners passed, the end. False when the end cannot be reached; the corners then lead as near as they can.
    /// </summary>
    public bool CalculatePath(Vector2 from, Vector2 to, List<Vector2> corners)
    {
        var area = Area;
        var start = area.ClosestPoint(from);
        var goal = area.ClosestPoint(to);
        if (area.IsClear(start, goal))
        {
            corners.Clear();
            corners.Add(start);
            corners.Add(goal);
            return true;
        }
        if (_graphVersion != _builtVersion)
        {
            _graph.Build(area);
            _graphVersion = _builtVersion;
        }
        return _graph.FindPath(area, start, goal, corners);
    }

    protected internal override void OnDisable()
    {
        // Its agents look for another surface, or for this one when it comes back.
        while (Crowd.Count > 0) Crowd.RemoveLast();
    }

    private WalkableArea Area
    {
        get
        {
            var transformVersion = Transform.Version;
            if (_builtVersion != _version || _builtTransformVersion != transformVersion)
            {
                _area.Set(_polygons, Transform.LocalToWorldMatrix);
                _builtVersion = _version;
                _builtTransformVersion = transformVersion;
                // The corner graph is rebuilt lazily, only when a way is not straight.
                _graphVersion = -1;
            }
            return _area;
        }
    }
}
