using System.Numerics;
using Driftholm.Platform.Drawing;

namespace Driftholm.Platform.UI;

/// <summary>
/// Turns interface elements into quads of the render queue. For each element it maps the element's own space to
/// screen pixels (orthographic cameras keep that mapping affine), and it opens a new queue item whenever the clip
/// changes, since the backend cuts per item.
/// </summary>
internal sealed class UiPainter
{
    private RenderQueue _queue = null!;
    private Canvas _canvas = null!;
    private Vector2 _origin;
    private Vector2 _axisX;
    private Vector2 _axisY;
    private float _rotation;
    private bool _upright;
    private bool _itemOpen;
    private bool _openClipped;
    private Vector4 _openClip;

    public UiPainter(UiResources resources)
    {
        Resources = resources;
    }

    public UiResources Resources { get; }

    public ArtLibrary Art => Resources.Art;

    /// <summary>Opacity of the groups above the element being painted.</summary>
    public float Alpha { get; set; } = 1f;

    public bool Clipped { get; private set; }

    /// <summary>Screen pixels left, bottom, right, top.</summary>
    public Vector4 Clip { get; private set; }

    /// <summary>Screen pixels per unit of the element's own space (the mean of both axes).</summary>
    public float PixelScale { get; private set; } = 1f;

    public void Begin(RenderQueue queue)
    {
        _queue = queue;
        _itemOpen = false;
        Clipped = false;
        Alpha = 1f;
        queue.BeginView(null, sorted: false);
    }

    public void SetCanvas(Canvas canvas)
    {
        _canvas = canvas;
        Clipped = false;
        Alpha = 1f;
    }

    public void SetElement(Transform transform)
    {
        var matrix = transform.LocalToWorldMatrix;
        _origin = _canvas.WorldToScreen(matrix.Translation);
        _axisX = _canvas.WorldToScreen(Vector3.Transform(Vector3.UnitX, matrix)) - _origin;
        _axisY = _canvas.WorldToScreen(Vector3.Transform(Vector3.UnitY, matrix)) - _origin;
        _rotation = MathF.Atan2(_axisX.Y, _axisX.X) * (180f / MathF.PI);
        _upright = MathF.Abs(_axisX.Y) < 1e-4f && MathF.Abs(_axisY.X) < 1e-4f && _axisX.X > 0f && _axisY.Y > 0f;
        PixelScale = (_axisX.Length() + _axisY.Length()) * 0.5f;
    }

    /// <summary>Narrows the clip to a rectangle of the current element; returns what to restore afterwards.</summary>
    public (bool Clipped, Vector4 Clip) PushClip(Rect local)
    {
        var saved = (Clipped, Clip);
        var bounds = ScreenBounds(local);
        Clip = Clipped ? new Vector4(MathF.Max(bounds.X, Clip.X), MathF.Max(bounds.Y, Clip.Y), MathF.Min(bounds.Z, Clip.Z), MathF.Min(bounds.W, Clip.W)) : bounds;
        Clipped = true;
        return saved;
    }

    public void PopClip((bool Clipped, Vector4 Clip) saved)
    {
        Clipped = saved.Clipped;
        Clip = saved.Clip;
    }

    /// <summary>Whether the clip leaves nothing of a rectangle of the current element visible.</summary>
    public bool IsClippedAway(Rect local)
    {
        if (!Clipped) return false;
        var bounds = ScreenBounds(local);
        return bounds.X >= Clip.Z || bounds.Z <= Clip.X || bounds.Y >= Clip.W || bounds.W <= Clip.Y;
    }

    /// <summary>A picture stretched over a rectangle of the current element.</summary>
    public void Quad(int region, Rect local, Color color, bool snap = false)
    {
        if (region < 0 || color.A <= 0f || local.Width <= 0f || local.Height <= 0f) return;
        EnsureItem();
        var scaleX = _axisX.Length();
        var scaleY = _axisY.Length();
        var size = new Vector2(local.Width * scaleX, local.Height * scaleY);
        if (_upright)
        {
            var corner = _origin + new Vector2(local.X * scaleX, local.Y * scaleY);
            // Text lands on whole pixels, which keeps glyphs drawn at their own size sharp.
            if (snap) corner = new Vector2(MathF.Round(corner.X), MathF.Round(corner.Y));
            _queue.Add(new QuadCommand(corner, size, Vector2.Zero, 0f, region, color));
            return;
        }
        _queue.Add(new QuadCommand(_origin, size, new Vector2(-local.X * scaleX, -local.Y * scaleY), _rotation, region, color));
    }

    /// <summary>A rectangle with rounded corners (<paramref name="radius"/>) and an edge blurred over <paramref name="softness"/>, both in the element's units.</summary>
    public void Shape(Rect local, float radius, float softness, Color color)
    {
        if (color.A <= 0f) return;
        var scale = PixelScale;
        var radiusPixels = MathF.Min(radius, MathF.Min(local.Width, local.Height) * 0.5f) * scale;
        var softnessPixels = softness * scale;
        if (radiusPixels < 0.5f && softnessPixels < 1.5f)
        {
            Quad(ArtLibrary.White, local, color);
            return;
        }
        var set = Resources.Shapes.Get(radiusPixels, softnessPixels, out var screenPerPainted);
        var unitsPerPainted = screenPerPainted / scale;
        var outset = set.Outset * unitsPerPainted;
        var outer = new Rect(local.X - outset, local.Y - outset, local.Width + 2f * outset, local.Height + 2f * outset);
        // Corners of a shape smaller than two of them shrink to meet in the middle.
        var cornerX = MathF.Min(set.Corner * unitsPerPainted, outer.Width * 0.5f);
        var cornerY = MathF.Min(set.Corner * unitsPerPainted, outer.Height * 0.5f);
        var innerWidth = outer.Width - 2f * cornerX;
        var innerHeight = outer.Height - 2f * cornerY;
        float left = outer.X, bottom = outer.Y, right = outer.XMax - cornerX, top = outer.YMax - cornerY;
        var middleX = left + cornerX;
        var middleY = bottom + cornerY;
        Quad(set.BottomLeft, new Rect(left, bottom, cornerX, cornerY), color);
        Quad(set.BottomRight, new Rect(right, bottom, cornerX, cornerY), color);
        Quad(set.TopLeft, new Rect(left, top, cornerX, cornerY), color);
        Quad(set.TopRight, new Rect(right, top, cornerX, cornerY), color);
        Quad(set.Bottom, new Rect(middleX, bottom, innerWidth, cornerY), color);
        Quad(set.Top, new Rect(middleX, top, innerWidth, cornerY), color);
        Quad(set.Left, new Rect(left, middleY, cornerX, innerHeight), color);
        Quad(set.Right, new Rect(right, middleY, cornerX, innerHeight), color);
        Quad(ArtLibrary.White, new Rect(middleX, middleY, innerWidth, innerHeight), color);
    }

    private Vector4 ScreenBounds(Rect local)
    {
        var a = _origin + _axisX * local.XMin + _axisY * local.YMin;
        var b = _origin + _axisX * local.XMax + _axisY * local.YMin;
        var c = _origin + _axisX * local.XMin + _axisY * local.YMax;
        var d = _origin + _axisX * local.XMax + _axisY * local.YMax;
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Vector4(min, max.X, max.Y);
    }

    private void EnsureItem()
    {
        if (_itemOpen && _openClipped == Clipped && (!Clipped || _openClip == Clip)) return;
        if (Clipped) _queue.BeginItem(0, 0f, Clip);
        else _queue.BeginItem(0, 0f);
        _itemOpen = true;
        _openClipped = Clipped;
        _openClip = Clip;
    }
}
