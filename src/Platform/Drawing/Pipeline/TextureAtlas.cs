namespace Driftholm.Platform.Drawing;

/// <summary>
/// All pictures of an art library packed into one bitmap, rows of pictures sorted by height. Each picture is
/// surrounded by a copy of its own border pixels, so bilinear filtering never samples a neighbour.
/// </summary>
public sealed class TextureAtlas
{
    private readonly PixelRect[] _rects;

    private TextureAtlas(Bitmap pixels, PixelRect[] rects, int version)
    {
        Pixels = pixels;
        _rects = rects;
        Version = version;
    }

    public Bitmap Pixels { get; }

    public int Width => Pixels.Width;

    public int Height => Pixels.Height;

    /// <summary>The library version this atlas was built from.</summary>
    public int Version { get; }

    public int RegionCount => _rects.Length;

    /// <summary>Where region <paramref name="id"/> lies, without its padding.</summary>
    public PixelRect this[int id] => _rects[id];

    public static TextureAtlas Build(ArtLibrary library, int padding = 2, int maximumSize = 8192)
    {
        var count = library.Count;
        var sizes = new (int Width, int Height)[count];
        for (var i = 0; i < count; i++) sizes[i] = (library[i].Width, library[i].Height);
        var (width, height, rects) = Pack(sizes, padding, maximumSize);
        var pixels = new Bitmap(width, height);
        for (var i = 0; i < count; i++) Blit(pixels, library[i].Bitmap, rects[i], padding);
        return new TextureAtlas(pixels, rects, library.Version);
    }

    /// <summary>Places the rectangles without overlap, padding included, in the smallest power-of-two square that holds them (the height may end up smaller).</summary>
    public static (int Width, int Height, PixelRect[] Rects) Pack(IReadOnlyList<(int Width, int Height)> sizes, int padding, int maximumSize)
    {
        var order = new int[sizes.Count];
        for (var i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (a, b) => sizes[b].Height != sizes[a].Height ? sizes[b].Height.CompareTo(sizes[a].Height) : a.CompareTo(b));

        var area = 0L;
        var widest = 1;
        foreach (var (w, h) in sizes)
        {
            area += (long)(w + 2 * padding) * (h + 2 * padding);
            widest = Math.Max(widest, w + 2 * padding);
        }
        var width = 64;
        while (width < widest || (long)width * width < area) width *= 2;

        for (; width <= maximumSize; width *= 2)
        {
            var rects = new PixelRect[sizes.Count];
            if (TryShelves(sizes, order, padding, width, width, rects, out var used))
            {
                var height = 64;
                while (height < used) height *= 2;
                return (width, height, rects);
            }
        }
        throw new InvalidOperationException($"The art does not fit a {maximumSize} x {maximumSize} atlas.");
    }

    private static bool TryShelves(IReadOnlyList<(int Width, int Height)> sizes, int[] order, int padding, int width, int maximumHeight, PixelRect[] rects, out int used)
    {
        var x = 0;
        var y = 0;
        var shelf = 0;
        foreach (var index in order)
        {
            var (w, h) = sizes[index];
            var paddedWidth = w + 2 * padding;
            var paddedHeight = h + 2 * padding;
            if (x + paddedWidth > width)
            {
                y += shelf;
                x = 0;
                shelf = 0;
            }
            if (y + paddedHeight > maximumHeight)
            {
                used = 0;
                return false;
            }
            rects[index] = new PixelRect(x + padding, y + padding, w, h);
            x += paddedWidth;
            shelf = Math.Max(shelf, paddedHeight);
        }
        used = y + shelf;
        return true;
    }

    private static void Blit(Bitmap atlas, Bitmap source, PixelRect rect, int padding)
    {
        atlas.Copy(source, 0, 0, source.Width, source.Height, rect.X, rect.Y);
        for (var p = 1; p <= padding; p++)
        {
            atlas.Copy(source, 0, 0, source.Width, 1, rect.X, rect.Y - p);
            atlas.Copy(source, 0, source.Height - 1, source.Width, 1, rect.X, rect.Bottom - 1 + p);
        }
        for (var row = -padding; row < source.Height + padding; row++)
        {
            var y = rect.Y + row;
            for (var p = 1; p <= padding; p++)
            {
                atlas.Copy(atlas, rect.X, y, 1, 1, rect.X - p, y);
                atlas.Copy(atlas, rect.Right - 1, y, 1, 1, rect.Right - 1 + p, y);
            }
        }
    }
}
