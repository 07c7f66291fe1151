using System.Numerics;

namespace Driftholm.Platform.Drawing;

/// <summary>What a painted shape is filled with: one colour, or a linear or radial gradient between two.</summary>
public readonly struct Paint
{
    private readonly byte _kind;
    private readonly Color _from;
    private readonly Color _to;
    private readonly Vector2 _start;
    private readonly Vector2 _axis;
    private readonly float _inverseLengthSquared;

    private Paint(byte kind, Color from, Color to, Vector2 start, Vector2 axis, float inverseLengthSquared)
    {
        _kind = kind;
        _from = from;
        _to = to;
        _start = start;
        _axis = axis;
        _inverseLengthSquared = inverseLengthSquared;
    }

    public static Paint Solid(Color color) => new(0, color, color, default, default, 0f);

    /// <summary>Blends from <paramref name="from"/> at <paramref name="start"/> to <paramref name="to"/> at <paramref name="end"/>.</summary>
    public static Paint Linear(Vector2 start, Color from, Vector2 end, Color to)
    {
        var axis = end - start;
        var lengthSquared = axis.LengthSquared();
        return new Paint(1, from, to, start, axis, lengthSquared > 0f ? 1f / lengthSquared : 0f);
    }

    /// <summary>Blends from <paramref name="inner"/> at <paramref name="centre"/> to <paramref name="outer"/> at <paramref name="radius"/>.</summary>
    public static Paint Radial(Vector2 centre, float radius, Color inner, Color outer) =>
        new(2, inner, outer, centre, default, radius > 0f ? 1f / radius : 0f);

    public static implicit operator Paint(Color color) => Solid(color);

    internal Color At(Vector2 point)
    {
        switch (_kind)
        {
            case 1:
                return Color.Lerp(_from, _to, Vector2.Dot(point - _start, _axis) * _inverseLengthSquared);
            case 2:
                return Color.Lerp(_from, _to, Vector2.Distance(point, _start) * _inverseLengthSquared);
            default:
                return _from;
        }
    }
}
