using System.Numerics;

namespace Driftholm.Platform.Physics;

/// <summary>A closed outline of local points around the offset; it may be concave. Fewer than three points touch nothing.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] _points = [];

    /// <summary>The outline in local space; setting copies the points.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])_points.Clone();
        set
        {
            _points = (Vector2[])value.Clone();
            ShapeChanged();
        }
    }

    public int PointCount => _points.Length;

    private protected override void BuildWorldShape(Matrix4x4 localToWorld) => SetWorldPolygon(_points, localToWorld);
}
