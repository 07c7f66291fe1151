using System.Numerics;

namespace Driftholm.Platform.UI;

/// <summary>
/// Layout of an interface element inside its parent's rectangle. It is a component beside the object's
/// <see cref="Platform.Transform"/>, not a replacement: it owns the layout data (anchors, pivot, anchored position,
/// size delta) and drives the transform's local x and y, so world positions, parenting and transform tweens keep
/// working for interface elements. A move of the transform made elsewhere is taken into the anchored position at the
/// next sync, as if the element had been moved by its layout.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _written;
    private bool _hasWritten;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    /// <summary>The point of the rectangle (0..1 from its bottom left) that sits at the element's position and that it scales and turns about.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    /// <summary>The pivot's offset from the anchors' reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            AbsorbOutsideMove();
            return _anchoredPosition;
        }
        set
        {
            AbsorbOutsideMove();
            Change(ref _anchoredPosition, value);
        }
    }

    /// <summary>The size beyond the distance between the anchors.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    /// <summary>The bottom left corner's offset from the lower anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var change = value - OffsetMin;
            _sizeDelta -= change;
            AnchoredPosition += change * (Vector2.One - _pivot);
        }
    }

    /// <summary>The top right corner's offset from the upper anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var change = value - OffsetMax;
            _sizeDelta += change;
            AnchoredPosition += change * _pivot;
        }
    }

    /// <summary>The rectangle in the element's own space: the pivot is at the origin.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public Vector2 Size => DrivenSize ?? (_anchorMax - _anchorMin) * ParentSize() + _sizeDelta;

    /// <summary>The rectangle element above this one, or none at the root of a canvas.</summary>
    public RectTransform? Parent => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    /// <summary>Set by a screen canvas on its root: the root's size then follows the screen.</summary>
    internal Vector2? DrivenSize { get; set; }

    /// <summary>Keeps both anchors as they are and sets the size along one axis (0 = x, 1 = y).</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parent = ParentSize();
        var delta = _sizeDelta;
        if (axis == 0) delta.X = size - (_anchorMax.X - _anchorMin.X) * parent.X;
        else delta.Y = size - (_anchorMax.Y - _anchorMin.Y) * parent.Y;
        SizeDelta = delta;
    }

    /// <summary>Makes the element fill its parent: anchors at the corners, no offsets.</summary>
    public void Stretch()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
        Sync();
    }

    /// <summary>The four corners in world space: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        var rect = Rect;
        var matrix = Transform.LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(rect.XMin, rect.YMin, 0f), matrix);
        corners[1] = Vector3.Transform(new Vector3(rect.XMin, rect.YMax, 0f), matrix);
        corners[2] = Vector3.Transform(new Vector3(rect.XMax, rect.YMax, 0f), matrix);
        corners[3] = Vector3.Transform(new Vector3(rect.XMax, rect.YMin, 0f), matrix);
    }

    /// <summary>Places the transform from the layout data, then the children, whose rectangles hang on this one.</summary>
    public void Sync()
    {
        SyncSelf();
        SyncChildren();
    }

    internal void SyncSelf()
    {
        var parent = Parent;
        if (parent is null) return;
        AbsorbOutsideMove();
        var parentSize = parent.Size;
        var parentRect = new Rect(-parent._pivot.X * parentSize.X, -parent._pivot.Y * parentSize.Y, parentSize.X, parentSize.Y);
        var reference = _anchorMin + (_anchorMax - _anchorMin) * _pivot;
        var local = parentRect.PointAt(reference) + _anchoredPosition;
        _written = local;
        _hasWritten = true;
        Transform.LocalPosition = new Vector3(local, Transform.LocalPosition.Z);
    }

    internal void SyncChildren()
    {
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].GameObject.GetComponent<RectTransform>()?.Sync();
        }
    }

    private Vector2 ParentSize() => Parent?.Size ?? Vector2.Zero;

    private void AbsorbOutsideMove()
    {
        if (!_hasWritten || GameObject is null) return;
        var current = Transform.LocalPosition;
        if (current.X == _written.X && current.Y == _written.Y) return;
        _anchoredPosition += new Vector2(current.X - _written.X, current.Y - _written.Y);
        _written = new Vector2(current.X, current.Y);
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        if (GameObject is not null) Sync();
    }
}
