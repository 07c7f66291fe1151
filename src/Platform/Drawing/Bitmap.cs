/*
 * Rasterises simple shapes on the CPU into a byte array of pixels. The fill, stroke, line and
 * polygon methods wrap their arguments in a small shape struct and hand it to the private Fill,
 * which asks the shape for its signed distance at each pixel centre, turns that into coverage,
 * scales the paint by it and blends the result into Pixels. Draw goes through the same blending,
 * while Clear and Copy overwrite what was there. Later calls paint over earlier ones, so their
 * order decides what ends up on top.
 */
using System.Numerics;

namespace Driftholm.Platform.Drawing;

/// <summary>
/// Pixels painted in code at start-up, later packed into the texture atlas. Coordinates are pixels with the origin
/// at the top left and y down, as in an image editor. Colours are stored premultiplied (RGBA, 8 bits each), so
/// filtering never darkens the edges of transparent shapes.
/// Shapes are drawn from signed distances: <c>softness</c> is the width of the edge in pixels, 1 for a crisp
/// anti-aliased edge, larger for a blurred one (soft shadows, glows).
/// </summary>
public sealed class Bitmap
{
    public Bitmap(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"A bitmap needs a positive size, not {width} x {height}.");
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Premultiplied RGBA, rows from the top.</summary>
    public byte[] Pixels { get; }

    /// <summary>A white bitmap whose alpha is <paramref name="coverage"/>, as font rasterisers deliver glyphs.</summary>
    public static Bitmap FromCoverage(int width, int height, ReadOnlySpan<byte> coverage)
    {
        // White premultiplied by an alpha of a is a in all four channels, hence the same byte four
        // times. The span must hold at least width * height values, row by row from the top, or
        // indexing it throws.
        var bitmap = new Bitmap(width, height);
        var pixels = bitmap.Pixels;
        for (var i = 0; i < width * height; i++)
        {
            var a = coverage[i];
            pixels[i * 4] = a;
            pixels[i * 4 + 1] = a;
            pixels[i * 4 + 2] = a;
            pixels[i * 4 + 3] = a;
        }
        return bitmap;
    }

    /// <summary>The colour at a pixel, not premultiplied.</summary>
    public Color GetPixel(int x, int y)
    {
        // Divides the stored channels by alpha to undo the premultiplying: stored red 64 with
        // alpha 128 gives back 0.5. Alpha 0 returns early, since the division would be by zero.
        // The caller keeps x and y inside the bitmap.
        var i = (y * Width + x) * 4;
        var a = Pixels[i + 3] / 255f;
        if (a <= 0f) return Color.Clear;
        return new Color(Pixels[i] / 255f / a, Pixels[i + 1] / 255f / a, Pixels[i + 2] / 255f / a, a);
    }

    public void Clear(Color color)
    {
        // Converts the colour once and overwrites every pixel without blending, so clearing with a
        // transparent colour erases the picture.
        Span<byte> pixel = stackalloc byte[4];
        Premultiply(color, 1f, pixel);
        for (var i = 0; i < Pixels.Length; i += 4) pixel.CopyTo(Pixels.AsSpan(i, 4));
    }

    public void FillRect(float x, float y, float width, float height, Paint paint, float softness = 1f) =>
        FillRoundedRect(x, y, width, height, 0f, paint, softness);

    public void FillRoundedRect(float x, float y, float width, float height, float radius, Paint paint, float softness = 1f) =>
        Fill(new RoundedBox(x, y, width, height, radius), paint, softness);

    /// <summary>
    /// The stroke is centred on the box's edge: a thickness of 4 covers 2 pixels inside it and 2
    /// outside.
    /// </summary>
    public void StrokeRoundedRect(float x, float y, float width, float height, float radius, float thickness, Paint paint, float softness = 1f) =>
        Fill(new Outline<RoundedBox>(new RoundedBox(x, y, width, height, radius), thickness), paint, softness);

    public void FillCircle(float centreX, float centreY, float radius, Paint paint, float softness = 1f) =>
        Fill(new Ellipse(centreX, centreY, radius, radius), paint, softness);

    public void StrokeCircle(float centreX, float centreY, float radius, float thickness, Paint paint, float softness = 1f) =>
        Fill(new Outline<Ellipse>(new Ellipse(centreX, centreY, radius, radius), thickness), paint, softness);

    public void FillEllipse(float centreX, float centreY, float radiusX, float radiusY, Paint paint, float softness = 1f) =>
        Fill(new Ellipse(centreX, centreY, radiusX, radiusY), paint, softness);

    public void StrokeEllipse(float centreX, float centreY, float radiusX, float radiusY, float thickness, Paint paint, float softness = 1f) =>
        Fill(new Outline<Ellipse>(new Ellipse(centreX, centreY, radiusX, radiusY), thickness), paint, softness);

    /// <summary>A thick line with round ends.</summary>
    public void DrawLine(float x0, float y0, float x1, float y1, float thickness, Paint paint, float softness = 1f) =>
        Fill(new Capsule(new Vector2(x0, y0), new Vector2(x1, y1), thickness * 0.5f), paint, softness);

    /// <summary>A closed polygon (any winding; self-crossing shapes fill by the even-odd rule).</summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Paint paint, float softness = 1f)
    {
        // Fewer than three points enclose no area, so nothing is drawn; Polygon relies on this
        // when it reads its first point. The span is copied to an array because an ordinary struct
        // cannot hold a span.
        if (points.Length < 3) return;
        Fill(new Polygon(points.ToArray()), paint, softness);
    }

    /// <summary>Composites <paramref name="source"/> over this bitmap with its top left at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public void Draw(Bitmap source, int x, int y)
    {
        for (var sy = 0; sy < source.Height; sy++)
        {
            var ty = y + sy;
            // Rows and columns that fall outside this bitmap are skipped, so x and y may be
            // negative or reach past the edge.
            if (ty < 0 || ty >= Height) continue;
            for (var sx = 0; sx < source.Width; sx++)
            {
                var tx = x + sx;
                if (tx < 0 || tx >= Width) continue;
                var s = (sy * source.Width + sx) * 4;
                Blend((ty * Width + tx) * 4, source.Pixels[s], source.Pixels[s + 1], source.Pixels[s + 2], source.Pixels[s + 3]);
            }
        }
    }

    /// <summary>Copies a rectangle of <paramref name="source"/> without blending (atlas packing).</summary>
    internal void Copy(Bitmap source, int sourceX, int sourceY, int width, int height, int x, int y)
    {
        // Copies row by row with no clipping: the rectangle must fit within both bitmaps, as a row
        // that is too wide would run on into the next one.
        for (var row = 0; row < height; row++)
        {
            Array.Copy(source.Pixels, ((sourceY + row) * source.Width + sourceX) * 4, Pixels, ((y + row) * Width + x) * 4, width * 4);
        }
    }

    /// <summary>
    /// The struct constraint lets the runtime compile a version per shape and call Distance without
    /// boxing, which matters in a loop run for every pixel.
    /// </summary>
    private void Fill<TShape>(TShape shape, Paint paint, float softness) where TShape : struct, IShape
    {
        // Coverage divides by softness, so zero or a negative value is raised to a tiny width that
        // gives a practically hard edge.
        softness = MathF.Max(softness, 0.01f);
        var bounds = shape.Bounds;
        // The edge fades out half the softness beyond the outline, so growing the bounds by all of
        // it leaves room to spare. Clamping to the bitmap keeps indexes valid, and a shape wholly
        // outside yields an empty loop.
        var grow = softness;
        var left = Math.Max(0, (int)MathF.Floor(bounds.X - grow));
        var top = Math.Max(0, (int)MathF.Floor(bounds.Y - grow));
        var right = Math.Min(Width, (int)MathF.Ceiling(bounds.Z + grow));
        var bottom = Math.Min(Height, (int)MathF.Ceiling(bounds.W + grow));
        Span<byte> pixel = stackalloc byte[4];
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                // Samples at the pixel's centre: pixel 0 is measured at 0.5, so a box from 0 to 1
                // covers exactly that pixel.
                var point = new Vector2(x + 0.5f, y + 0.5f);
                var coverage = Coverage(shape.Distance(point), softness);
                if (coverage <= 0f) continue;
                Premultiply(paint.At(point), coverage, pixel);
                Blend((y * Width + x) * 4, pixel[0], pixel[1], pixel[2], pixel[3]);
            }
        }
    }

    private static float Coverage(float distance, float softness)
    {
        // Maps distance to 0..1 across the edge, with the outline at one half. With softness 1, a
        // distance of -0.5 gives 1, 0 gives 0.5 and 0.5 gives 0.
        var t = Math.Clamp(0.5f - distance / softness, 0f, 1f);
        // A wide edge eases in and out, which reads as a blur rather than a ramp.
        return softness > 1.5f ? t * t * (3f - 2f * t) : t;
    }

    /// <summary>
    /// Coverage scales alpha first and the colour is then multiplied by that alpha, so white at
    /// half coverage becomes 128 in all four bytes.
    /// </summary>
    private static void Premultiply(Color color, float coverage, Span<byte> pixel)
    {
        var a = Math.Clamp(color.A * coverage, 0f, 1f);
        pixel[0] = ToByte(color.R * a);
        pixel[1] = ToByte(color.G * a);
        pixel[2] = ToByte(color.B * a);
        pixel[3] = ToByte(a);
    }

    /// <summary>
    /// Source-over for premultiplied colours: the new value plus what the new alpha leaves of the
    /// old. Adding 127 before dividing by 255 rounds to nearest. Alpha 128 over an opaque pixel
    /// keeps 127 of the old 255, so the result stays at 255. The cap stops a sum above 255 from
    /// wrapping round in the cast to a byte.
    /// </summary>
    private void Blend(int index, byte r, byte g, byte b, byte a)
    {
        var keep = 255 - a;
        Pixels[index] = (byte)Math.Min(255, r + (Pixels[index] * keep + 127) / 255);
        Pixels[index + 1] = (byte)Math.Min(255, g + (Pixels[index + 1] * keep + 127) / 255);
        Pixels[index + 2] = (byte)Math.Min(255, b + (Pixels[index + 2] * keep + 127) / 255);
        Pixels[index + 3] = (byte)Math.Min(255, a + (Pixels[index + 3] * keep + 127) / 255);
    }

    /// <summary>
    /// Clamps before the cast, because a colour channel above 1 would otherwise wrap to a dark
    /// value.
    /// </summary>
    private static byte ToByte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);

    /// <summary>
    /// What Fill needs from a shape. Bounds must enclose the whole shape, since pixels beyond the
    /// grown box are not visited, and Distance must be in pixels, since it is compared with
    /// softness.
    /// </summary>
    private interface IShape
    {
        /// <summary>Left, top, right, bottom.</summary>
        Vector4 Bounds { get; }

        /// <summary>Signed distance in pixels, negative inside.</summary>
        float Distance(Vector2 point);
    }

    private readonly struct RoundedBox(float x, float y, float width, float height, float radius) : IShape
    {
        private readonly Vector2 _centre = new(x + width * 0.5f, y + height * 0.5f);
        private readonly Vector2 _half = new(width * 0.5f, height * 0.5f);
        /// <summary>
        /// Limits the corner to half the shorter side: a 40 x 20 box given radius 50 gets 10 and
        /// becomes a pill. A negative width or height makes Math.Clamp throw.
        /// </summary>
        private readonly float _radius = Math.Clamp(radius, 0f, MathF.Min(width, height) * 0.5f);

        public Vector4 Bounds => new(x, y, x + width, y + height);

        public float Distance(Vector2 point)
        {
            // Folds the point into one quadrant and measures from the box shrunk by the radius.
            // For a 20 x 10 box with radius 2, the middle of the right side gives q = (2, -3), so
            // 2 + 0 - 2 = 0, on the edge; the centre gives q = (-8, -3), so 0 - 3 - 2 = -5.
            var q = Vector2.Abs(point - _centre) - _half + new Vector2(_radius);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - _radius;
        }
    }

    private readonly struct Ellipse(float centreX, float centreY, float radiusX, float radiusY) : IShape
    {
        public Vector4 Bounds => new(centreX - radiusX, centreY - radiusY, centreX + radiusX, centreY + radiusY);

        public float Distance(Vector2 point)
        {
            // Scales the ellipse to a unit circle, so k is 1 on the outline, less inside and more
            // outside.
            var p = new Vector2((point.X - centreX) / radiusX, (point.Y - centreY) / radiusY);
            var k = p.Length();
            // At the exact centre the gradient below would be 0 / 0, so the distance to the
            // nearest edge is returned directly.
            if (k <= 0f) return -MathF.Min(radiusX, radiusY);
            // First-order distance: exact for circles, close enough at the edge of an ellipse.
            var gradient = new Vector2(p.X / radiusX, p.Y / radiusY).Length() / k;
            // Dividing by the gradient turns the unit-circle excess back into pixels: for a circle
            // of radius 10 and a point 15 away, k is 1.5 and the gradient 0.1, giving 5.
            return (k - 1f) / MathF.Max(gradient, 1e-6f);
        }
    }

    private readonly struct Capsule(Vector2 from, Vector2 to, float radius) : IShape
    {
        public Vector4 Bounds => new(MathF.Min(from.X, to.X) - radius, MathF.Min(from.Y, to.Y) - radius, MathF.Max(from.X, to.X) + radius, MathF.Max(from.Y, to.Y) + radius);

        public float Distance(Vector2 point)
        {
            var axis = to - from;
            var lengthSquared = axis.LengthSquared();
            // Position along the line of the point nearest to the pixel. Clamping to 0..1 measures
            // from an end point beyond the ends, which makes them round; a line of no length
            // becomes a disc.
            var t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(point - from, axis) / lengthSquared, 0f, 1f) : 0f;
            return Vector2.Distance(point, from + axis * t) - radius;
        }
    }

    private readonly struct Outline<TShape>(TShape shape, float thickness) : IShape where TShape : struct, IShape
    {
        public Vector4 Bounds => shape.Bounds + new Vector4(-thickness, -thickness, thickness, thickness);

        /// <summary>
        /// Taking the absolute value makes both sides of the shape's edge count alike. With
        /// thickness 4, the edge itself gives -2 and a point 2 pixels to either side gives 0.
        /// </summary>
        public float Distance(Vector2 point) => MathF.Abs(shape.Distance(point)) - thickness * 0.5f;
    }

    private readonly struct Polygon(Vector2[] points) : IShape
    {
        public Vector4 Bounds
        {
            get
            {
                var min = points[0];
                var max = points[0];
                foreach (var p in points)
                {
                    min = Vector2.Min(min, p);
                    max = Vector2.Max(max, p);
                }
                return new Vector4(min.X, min.Y, max.X, max.Y);
            }
        }

        public float Distance(Vector2 point)
        {
            var best = float.MaxValue;
            var inside = false;
            // j trails i by one and starts at the last point, so the closing edge from last to
            // first is included.
            for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
            {
                var a = points[j];
                var b = points[i];
                var edge = b - a;
                // Finds the nearest place on this edge. The small floor avoids dividing by zero
                // when two neighbouring points coincide; t is then 0.
                var t = Math.Clamp(Vector2.Dot(point - a, edge) / MathF.Max(edge.LengthSquared(), 1e-12f), 0f, 1f);
                best = MathF.Min(best, Vector2.DistanceSquared(point, a + edge * t));
                // Flips for each edge crossed by a ray going right from the point; an odd count
                // means inside. Comparing both ends with the same strict test counts a shared
                // corner once and skips level edges, so b.Y - a.Y is not zero when it divides.
                if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < a.X + (point.Y - a.Y) / (b.Y - a.Y) * edge.X) inside = !inside;
            }
            // The loop compares squared distances, so a single root at the end is enough.
            var distance = MathF.Sqrt(best);
            return inside ? -distance : distance;
        }
    }
}
