using System.Numerics;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;

namespace Driftholm.Art;

/// <summary>
/// Paints on a bitmap in a local frame (an origin and a scale), so that one picture, an icon say, can be painted
/// at any size into a stand's sign or a speech bubble. The "Ink" shapes carry the town's outline: a band of
/// <see cref="Outline"/> local units in <see cref="TownPalette.Ink"/> around the fill.
/// Coordinates are local units, y down as in the bitmap; a softness of 0 is a crisp one-pixel edge.
/// </summary>
internal readonly struct Pen
{
    private readonly Vector2 _origin;

    public Pen(Bitmap bitmap, float outline = 3f)
        : this(bitmap, Vector2.Zero, 1f, outline)
    {
    }

    private Pen(Bitmap bitmap, Vector2 origin, float scale, float outline)
    {
        Bitmap = bitmap;
        _origin = origin;
        Scale = scale;
        Outline = outline;
    }

    public Bitmap Bitmap { get; }

    /// <summary>Pixels per local unit.</summary>
    public float Scale { get; }

    /// <summary>Width of the ink line in local units.</summary>
    public float Outline { get; }

    /// <summary>A frame whose origin is local (<paramref name="x"/>, <paramref name="y"/>) and whose units are <paramref name="scale"/> of these.</summary>
    public Pen At(float x, float y, float scale = 1f) => new(Bitmap, Map(x, y), Scale * scale, Outline);

    public Pen WithOutline(float outline) => new(Bitmap, _origin, Scale, outline);

    public Vector2 Map(float x, float y) => _origin + new Vector2(x, y) * Scale;

    public Paint Linear(float x0, float y0, Color from, float x1, float y1, Color to) => Paint.Linear(Map(x0, y0), from, Map(x1, y1), to);

    /// <summary>Top to bottom between two heights.</summary>
    public Paint Vertical(float top, Color from, float bottom, Color to) => Linear(0f, top, from, 0f, bottom, to);

    public Paint Radial(float x, float y, float radius, Color inner, Color outer) => Paint.Radial(Map(x, y), radius * Scale, inner, outer);

    public void Rect(float x, float y, float width, float height, Paint paint, float softness = 0f) =>
        RoundRect(x, y, width, height, 0f, paint, softness);

    public void RoundRect(float x, float y, float width, float height, float radius, Paint paint, float softness = 0f)
    {
        var p = Map(x, y);
        Bitmap.FillRoundedRect(p.X, p.Y, width * Scale, height * Scale, radius * Scale, paint, Soft(softness));
    }

    public void StrokeRoundRect(float x, float y, float width, float height, float radius, float thickness, Paint paint, float softness = 0f)
    {
        var p = Map(x, y);
        Bitmap.StrokeRoundedRect(p.X, p.Y, width * Scale, height * Scale, radius * Scale, thickness * Scale, paint, Soft(softness));
    }

    public void Circle(float x, float y, float radius, Paint paint, float softness = 0f)
    {
        var p = Map(x, y);
        Bitmap.FillCircle(p.X, p.Y, radius * Scale, paint, Soft(softness));
    }

    public void StrokeCircle(float x, float y, float radius, float thickness, Paint paint, float softness = 0f)
    {
        var p = Map(x, y);
        Bitmap.StrokeCircle(p.X, p.Y, radius * Scale, thickness * Scale, paint, Soft(softness));
    }

    public void Ellipse(float x, float y, float radiusX, float radiusY, Paint paint, float softness = 0f)
    {
        var p = Map(x, y);
        Bitmap.FillEllipse(p.X, p.Y, radiusX * Scale, radiusY * Scale, paint, Soft(softness));
    }

    public void StrokeEllipse(float x, float y, float radiusX, float radiusY, float thickness, Paint paint, float softness = 0f)
    {
        var p = Map(x, y);
        Bitmap.StrokeEllipse(p.X, p.Y, radiusX * Scale, radiusY * Scale, thickness * Scale, paint, Soft(softness));
    }

    public void Line(float x0, float y0, float x1, float y1, float thickness, Paint paint, float softness = 0f)
    {
        var a = Map(x0, y0);
        var b = Map(x1, y1);
        Bitmap.DrawLine(a.X, a.Y, b.X, b.Y, thickness * Scale, paint, Soft(softness));
    }

    /// <summary>Line segments through the points, with round joints.</summary>
    public void Polyline(ReadOnlySpan<Vector2> points, float thickness, Paint paint, float softness = 0f)
    {
        for (var i = 1; i < points.Length; i++) Line(points[i - 1].X, points[i - 1].Y, points[i].X, points[i].Y, thickness, paint, softness);
    }

    /// <summary>
    /// A brush stroke along the points, thickest in the middle and tapering to nothing at both ends. It is one
    /// polygon, so a see-through colour stays even where a chain of lines would overlap at the joints.
    /// </summary>
    public void Stroke(ReadOnlySpan<Vector2> points, float thickness, Paint paint)
    {
        var outline = new Vector2[points.Length * 2];
        for (var i = 0; i < points.Length; i++)
        {
            var before = points[Math.Max(0, i - 1)];
            var after = points[Math.Min(points.Length - 1, i + 1)];
            var along = after - before;
            var normal = along.LengthSquared() > 0f ? Vector2.Normalize(new Vector2(-along.Y, along.X)) : Vector2.UnitY;
            var half = 0.5f * thickness * MathF.Sin(MathF.PI * (i + 0.5f) / points.Length);
            outline[i] = points[i] + normal * half;
            outline[outline.Length - 1 - i] = points[i] - normal * half;
        }
        Polygon(outline, paint);
    }

    public void Polygon(ReadOnlySpan<Vector2> points, Paint paint, float softness = 0f)
    {
        var mapped = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++) mapped[i] = Map(points[i].X, points[i].Y);
        Bitmap.FillPolygon(mapped, paint, Soft(softness));
    }

    /// <summary>A picture painted once into a bitmap of its own, to be stamped where it is needed more than once.</summary>
    public static Bitmap Picture(int width, int height, float outline, Action<Pen> paint)
    {
        var picture = new Bitmap(width, height);
        paint(new Pen(picture, outline));
        return picture;
    }

    /// <summary>Lays a picture over this one with its top left at local (<paramref name="x"/>, <paramref name="y"/>), to the nearest pixel.</summary>
    public void Stamp(Bitmap picture, float x, float y)
    {
        var p = Map(x, y);
        Bitmap.Draw(picture, (int)MathF.Round(p.X), (int)MathF.Round(p.Y));
    }

    // The ink shapes: the fill, then the ink band traced along its edge. Tracing touches only the pixels near the
    // edge, where a second filled shape underneath would cost its whole area again. The band reaches a pixel into
    // the fill so that no pale seam shows between them.

    public void InkRoundRect(float x, float y, float width, float height, float radius, Paint fill)
    {
        RoundRect(x, y, width, height, radius, fill);
        var seam = Seam / Scale;
        var grow = Outline * 0.5f - seam;
        Trace(Shapes.RoundRect(x - grow, y - grow, width + 2f * grow, height + 2f * grow, radius + grow, CornerSteps(radius)), Outline + 2f * seam, TownPalette.Ink);
    }

    public void InkCircle(float x, float y, float radius, Paint fill) => InkEllipse(x, y, radius, radius, fill);

    public void InkEllipse(float x, float y, float radiusX, float radiusY, Paint fill)
    {
        Ellipse(x, y, radiusX, radiusY, fill);
        var seam = Seam / Scale;
        var grow = Outline * 0.5f - seam;
        var steps = Math.Clamp((int)(MathF.Max(radiusX, radiusY) * Scale / 3f), 12, 64);
        Trace(Shapes.Arc(x, y, radiusX + grow, radiusY + grow, 0f, MathF.Tau, steps), Outline + 2f * seam, TownPalette.Ink);
    }

    public void InkLine(float x0, float y0, float x1, float y1, float thickness, Paint fill)
    {
        Line(x0, y0, x1, y1, thickness + 2f * Outline, TownPalette.Ink);
        Line(x0, y0, x1, y1, thickness, fill);
    }

    public void InkPolyline(ReadOnlySpan<Vector2> points, float thickness, Paint fill)
    {
        Polyline(points, thickness + 2f * Outline, TownPalette.Ink);
        Polyline(points, thickness, fill);
    }

    public void InkPolygon(ReadOnlySpan<Vector2> points, Paint fill)
    {
        InkBehind(points);
        Polygon(points, fill);
    }

    /// <summary>Only the ink band of a polygon, centred on its edges, for shapes whose fill is then built from several pieces.</summary>
    public void InkBehind(ReadOnlySpan<Vector2> points)
    {
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            Line(points[j].X, points[j].Y, points[i].X, points[i].Y, 2f * Outline, TownPalette.Ink);
        }
    }

    /// <summary>Pixels by which the ink overlaps the fill.</summary>
    private const float Seam = 0.7f;

    /// <summary>A band along a closed outline; unlike a stroke of the whole shape it touches only the pixels near the band.</summary>
    public void Trace(ReadOnlySpan<Vector2> outline, float thickness, Paint paint)
    {
        for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
        {
            Line(outline[j].X, outline[j].Y, outline[i].X, outline[i].Y, thickness, paint);
        }
    }

    /// <summary>A band of <paramref name="thickness"/> centred on a rounded rectangle's edge.</summary>
    public void TraceRoundRect(float x, float y, float width, float height, float radius, float thickness, Paint paint) =>
        Trace(Shapes.RoundRect(x, y, width, height, radius, CornerSteps(radius)), thickness, paint);

    private int CornerSteps(float radius) => Math.Clamp((int)(radius * Scale / 4f), 2, 10);

    /// <summary>A soft dark patch under something that floats or stands.</summary>
    public void Shadow(float x, float y, float radiusX, float radiusY, float alpha = 0.35f) =>
        Ellipse(x, y, radiusX, radiusY, TownPalette.WaterShadow.Alpha(alpha), MathF.Min(radiusX, radiusY) * 0.9f);

    /// <summary>A soft white highlight, the shine on the upper left of a round thing.</summary>
    public void Gloss(float x, float y, float radiusX, float radiusY, float alpha = 0.45f) =>
        Ellipse(x, y, radiusX, radiusY, new Color(1f, 1f, 1f, alpha), MathF.Min(radiusX, radiusY) * 0.6f);

    private float Soft(float softness) => softness <= 0f ? 1f : MathF.Max(1f, softness * Scale);
}
