using System.Numerics;

namespace Driftholm.Platform.Physics;

/// <summary>
/// A 2D shape on the object's plane, for contacts (<see cref="PhysicsWorld"/>) and taps (<see cref="WorldTapDispatcher"/>).
/// Its shape follows the object's transform, rotation and scale included; the object's z plays no part.
/// </summary>
public abstract class Collider2D : Component
{
    private Vector2 _offset;
    private bool _isTrigger;
    private Vector2[] _worldPoints = [];
    private int _worldPointCount;
    private bool _isCircle;
    private Vector2 _centre;
    private float _radius;
    private Bounds2D _bounds;
    private float _area;
    private int _shapeVersion;
    private int _builtShapeVersion = -1;
    private int _builtTransformVersion = -1;

    /// <summary>A trigger reports trigger contacts instead of collisions; neither kind pushes anything.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set => _isTrigger = value;
    }

    /// <summary>Position of the shape in the object's local space.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            if (_offset == value) return;
            _offset = value;
            ShapeChanged();
        }
    }

    /// <summary>World rectangle around the shape as it stands now.</summary>
    public Bounds2D Bounds
    {
        get
        {
            Refresh();
            return _bounds;
        }
    }

    /// <summary>Whether a world point lies on or inside the shape.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        Refresh();
        if (!_bounds.Contains(point)) return false;
        return _isCircle ? Vector2.DistanceSquared(point, _centre) <= _radius * _radius : Geometry2D.PolygonContains(WorldPoints, point);
    }

    /// <summary>Set by the physics world the first time it sees the collider; keys its contact pairs.</summary>
    internal int PhysicsId { get; set; } = -1;

    /// <summary>World area of the shape.</summary>
    internal float Area
    {
        get
        {
            Refresh();
            return _area;
        }
    }

    internal ReadOnlySpan<Vector2> WorldPoints => _worldPoints.AsSpan(0, _worldPointCount);

    /// <summary>Brings the world shape up to date with the transform and settings; cheap when nothing moved.</summary>
    internal void Refresh()
    {
        var transformVersion = Transform.Version;
        if (transformVersion == _builtTransformVersion && _shapeVersion == _builtShapeVersion) return;
        _builtTransformVersion = transformVersion;
        _builtShapeVersion = _shapeVersion;
        BuildWorldShape(Transform.LocalToWorldMatrix);
        if (_isCircle)
        {
            var extent = new Vector2(_radius, _radius);
            _bounds = new Bounds2D(_centre - extent, _centre + extent);
            _area = MathF.PI * _radius * _radius;
        }
        else
        {
            _bounds = Bounds2D.Of(WorldPoints);
            _area = Geometry2D.PolygonArea(WorldPoints);
        }
    }

    /// <summary>Shape test of two refreshed colliders.</summary>
    internal bool Overlaps(Collider2D other)
    {
        if (_isCircle && other._isCircle)
        {
            var reach = _radius + other._radius;
            return Vector2.DistanceSquared(_centre, other._centre) <= reach * reach;
        }
        if (_isCircle) return Geometry2D.PolygonOverlapsCircle(other.WorldPoints, _centre, _radius);
        if (other._isCircle) return Geometry2D.PolygonOverlapsCircle(WorldPoints, other._centre, other._radius);
        return Geometry2D.PolygonsOverlap(WorldPoints, other.WorldPoints);
    }

    /// <summary>Writes the world shape through <see cref="SetWorldCircle"/> or <see cref="SetWorldPolygon"/>.</summary>
    private protected abstract void BuildWorldShape(Matrix4x4 localToWorld);

    private protected void ShapeChanged() => _shapeVersion++;

    private protected void SetWorldCircle(Vector2 centre, float radius)
    {
        _isCircle = true;
        _centre = centre;
        _radius = radius;
        _worldPointCount = 0;
    }

    /// <summary>Local points (offset not yet applied) placed in the world.</summary>
    private protected void SetWorldPolygon(ReadOnlySpan<Vector2> localPoints, Matrix4x4 localToWorld)
    {
        _isCircle = false;
        if (_worldPoints.Length < localPoints.Length) _worldPoints = new Vector2[localPoints.Length];
        for (var i = 0; i < localPoints.Length; i++) _worldPoints[i] = ToWorld(localPoints[i] + _offset, localToWorld);
        _worldPointCount = localPoints.Length;
    }

    private protected static Vector2 ToWorld(Vector2 local, Matrix4x4 localToWorld)
    {
        var world = Vector3.Transform(new Vector3(local, 0f), localToWorld);
        return new Vector2(world.X, world.Y);
    }
}
