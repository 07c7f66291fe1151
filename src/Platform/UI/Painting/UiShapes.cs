using Driftholm.Platform.Drawing;

namespace Driftholm.Platform.UI;

/// <summary>
/// Rounded and soft-edged rectangles as nine pieces (four corners, four edges, the white centre) painted once into
/// the art library and stretched to any size. Corners are painted at a few fixed sizes and scaled down to what the
/// screen needs, so animating a panel's scale never paints new art, and a crisp edge never shrinks by more than a
/// third. Soft shapes (shadows) keep the ratio of blur to radius, which scales without looking worse.
/// </summary>
internal sealed class UiShapes
{
    private static readonly float[] Buckets = [2f, 3f, 4f, 6f, 8f, 11f, 16f, 23f, 32f, 45f, 64f, 90f, 128f, 180f, 256f];
    private const int RatioSteps = 8;

    private readonly ArtLibrary _art;
    private readonly Dictionary<int, ShapeSet> _sets = new();

    public UiShapes(ArtLibrary art)
    {
        _art = art;
    }

    /// <summary>
    /// The pieces for a shape of <paramref name="radius"/> and <paramref name="softness"/> screen pixels, and how many
    /// screen pixels one painted pixel of them covers.
    /// </summary>
    public ShapeSet Get(float radius, float softness, out float screenPerPainted)
    {
        int key;
        float paintedRadius;
        float paintedSoftness;
        if (softness < 1.5f)
        {
            var bucket = Bucket(radius);
            key = bucket;
            paintedRadius = Buckets[bucket];
            paintedSoftness = 1f;
            screenPerPainted = radius / paintedRadius;
        }
        else
        {
            var extent = radius + softness;
            var bucket = Bucket(extent);
            var ratio = Math.Clamp((int)MathF.Round(softness / extent * RatioSteps), 1, RatioSteps);
            key = 1 << 16 | ratio << 8 | bucket;
            var paintedExtent = Buckets[bucket];
            paintedSoftness = paintedExtent * ratio / RatioSteps;
            paintedRadius = paintedExtent - paintedSoftness;
            screenPerPainted = extent / paintedExtent;
        }
        if (!_sets.TryGetValue(key, out var set))
        {
            set = Paint(paintedRadius, paintedSoftness);
            _sets.Add(key, set);
        }
        return set;
    }

    private static int Bucket(float size)
    {
        for (var i = 0; i < Buckets.Length; i++)
        {
            if (Buckets[i] >= size) return i;
        }
        return Buckets.Length - 1;
    }

    private ShapeSet Paint(float radius, float softness)
    {
        // The blur reaches half the softness outside the edge and half inside; the curve reaches the radius inside.
        var corner = (int)MathF.Ceiling(softness * 0.5f + MathF.Max(radius, softness * 0.5f) + 1f);
        var size = corner * 2 + 2;
        var master = new Bitmap(size, size);
        var inset = softness * 0.5f;
        master.FillRoundedRect(inset, inset, size - softness, size - softness, radius, Color.White, MathF.Max(softness, 1f));
        var far = size - corner;
        return new ShapeSet(
            corner,
            softness * 0.5f,
            Piece(master, 0, far, corner, corner),
            Piece(master, far, far, corner, corner),
            Piece(master, 0, 0, corner, corner),
            Piece(master, far, 0, corner, corner),
            Piece(master, corner, far, 2, corner),
            Piece(master, corner, 0, 2, corner),
            Piece(master, 0, corner, corner, 2),
            Piece(master, far, corner, corner, 2));
    }

    private int Piece(Bitmap master, int x, int y, int width, int height)
    {
        var piece = new Bitmap(width, height);
        for (var row = 0; row < height; row++)
        {
            Array.Copy(master.Pixels, ((y + row) * master.Width + x) * 4, piece.Pixels, row * width * 4, width * 4);
        }
        return _art.Add(null, piece);
    }
}
