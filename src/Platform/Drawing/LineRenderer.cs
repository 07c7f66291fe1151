/*
 * Keeps two end points and, on each Draw, submits them to the context as one line, first
 * converting them to world space if they are in the object's own space.
 */
using System.Numerics;

namespace Driftholm.Platform.Drawing;

/// <summary>A straight line between two points, in world space or in the object's own space.</summary>
public sealed class LineRenderer : Drawable
{
    private Vector3 _start;
    private Vector3 _end;

    /// <summary>
    /// Fixed at two, matching the indexes 0 and 1 that SetPosition and GetPosition accept; others
    /// throw.
    /// </summary>
    public int PositionCount => 2;

    /// <summary>Width in world units.</summary>
    public float Width { get; set; } = 0.05f;

    public Color Color { get; set; } = Color.White;

    public bool UseWorldSpace { get; set; } = true;

    public void SetPosition(int index, Vector3 position)
    {
        switch (index)
        {
            case 0:
                _start = position;
                break;
            case 1:
                _end = position;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(index), index, "A line has the positions 0 and 1.");
        }
    }

    public Vector3 GetPosition(int index) => index switch
    {
        0 => _start,
        1 => _end,
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, "A line has the positions 0 and 1."),
    };

    protected internal override void Draw(DrawContext context)
    {
        // A fully transparent line submits nothing.
        if (Color.A <= 0f) return;
        // Only the end points go through the transform; Width is passed on as it is, so scaling
        // the object does not thicken the line.
        var from = UseWorldSpace ? _start : Transform.TransformPoint(_start);
        var to = UseWorldSpace ? _end : Transform.TransformPoint(_end);
        context.AddLine(from, to, Width, Color);
    }
}
