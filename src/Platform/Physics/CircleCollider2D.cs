using System.Numerics;

namespace Driftholm.Platform.Physics;

/// <summary>A circle around the offset; its radius grows with the object's larger scale axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            if (_radius == value) return;
            _radius = value;
            ShapeChanged();
        }
    }

    private protected override void BuildWorldShape(Matrix4x4 localToWorld)
    {
        var scale = Transform.LossyScale;
        var radius = MathF.Abs(_radius) * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        SetWorldCircle(ToWorld(Offset, localToWorld), radius);
    }
}
