using System.Numerics;

namespace Driftholm.Platform.Physics;

/// <summary>A rectangle of <see cref="Size"/> around the offset, turned and scaled with the object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    public Vector2 Size
    {
        get => _size;
        set
        {
            if (_size == value) return;
            _size = value;
            ShapeChanged();
        }
    }

    private protected override void BuildWorldShape(Matrix4x4 localToWorld)
    {
        var half = _size * 0.5f;
        ReadOnlySpan<Vector2> corners = [new(-half.X, -half.Y), new(half.X, -half.Y), new(half.X, half.Y), new(-half.X, half.Y)];
        SetWorldPolygon(corners, localToWorld);
    }
}
