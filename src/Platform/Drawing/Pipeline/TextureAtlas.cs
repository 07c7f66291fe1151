namespace Driftholm.Platform.Drawing;

/// <summary>
/// All pictures of an art library packed into one bitmap, rows of pictures sorted by height. Each picture is
/// surrounded by a copy of its own border pixels, so bilinear filtering never samples a neighbour.
/// </summary>
public sealed class TextureAtlas
{
    /// <summary>Free rows kept below the packed pictures, for pictures painted later (the interface's shape pieces for the window's size).</summary>
    public const int DefaultHeadroom = 256;

    private readonly int _padding;
    private PixelRect[] _rects;
    private int _count;

    // The open shelf that later pictures are placed on, below the packed ones.
    private int _shelfX;
    private int _shelfY;
    private int _shelfHeight;

    private TextureAtlas(Bitmap pixels, PixelRect[] rects, int version, int padding, int freeFrom)
    {
        Pixels = pixels;
        _rects = rects;
        _count = rects.Length;
        Version = version;
        _padding = padding;
        _shelfY = freeFrom;
    }

    public Bitmap Pixels { get; }

    public int Width => Pixels.Width;

    public int Height => Pixels.Height;

    /// <summary>The library version this atlas holds the pictures of.</summary>
    public int Version { get; private set; }

    public int RegionCount => _count;

    /// <summary>Where region <paramref name="id"/> lies, without its padding.</summary>
    public PixelRect this[int id] => id < _count ? _rects[id] : throw new ArgumentOutOfRangeException(nameof(id));

    public static TextureAtlas Build(ArtLibrary library, int padding = 2, int maximumSize = 8192, int headroom = DefaultHeadroom)
    {
        var (count, version) = library.Snapshot();
        var sizes = new (int Width, int Height)[count];
        for (var i = 0; i < count; i++) sizes[i] = (library[i].Width, library[i].Height);
        var (width, used, rects) = Pack(sizes, padding, maximumSize);
        var pixels = new Bitmap(width, Math.Min(maximumSize, used + headroom));
        for (var i = 0; i < count; i++) Blit(pixels, library[i].Bitmap, rects[i], padding);
        return new TextureAtlas(pixels, rects, version, padding, used);
    }

    /// <summary>
    /// Places the pictures added to <paramref name="library"/> since this atlas was made into its free rows, so that
    /// only those rows need uploading: rows <paramref name="firstRow"/> to <paramref name="firstRow"/> +
    /// <paramref name="rowCount"/>. False, and the atlas unchanged, when they do not fit: it must then be rebuilt.
    /// </summary>
    public bool TryAppend(ArtLibrary library, out int firstRow, out int rowCount)
    {
        firstRow = _shelfY;
        rowCount = 0;
        var (count, version) = library.Snapshot();
        var placed = new PixelRect[Math.Max(0, count - _count)];
        int x = _shelfX, y = _shelfY, shelf = _shelfHeight;
        for (var i = 0; i < placed.Length; i++)
        {
            var region = library[_count + i];
            var paddedWidth = region.Width + 2 * _padding;
            var paddedHeight = region.Height + 2 * _padding;
            if (paddedWidth > Width) return false;
            if (x + paddedWidth > Width)
            {
                y += shelf;
                x = 0;
                shelf = 0;
            }
            if (y + paddedHeight > Height) return false;
            placed[i] = new PixelRect(x + _padding, y + _padding, region.Width, region.Height);
            x += paddedWidth;
            shelf = Math.Max(shelf, paddedHeight);
        }
        if (_rects.Length < count) Array.Resize(ref _rects, Math.Max(count, _rects.Length * 2));
        for (var i = 0; i < placed.Length; i++)
        {
            _rects[_count + i] = placed[i];
            Blit(Pixels, library[_count + i].Bitmap, placed[i], _padding);
        }
        rowCount = y + shelf - firstRow;
        (_shelfX, _shelfY, _shelfHeight) = (x, y, shelf);
        _count = count;
        Version = version;
        return true;
    }

    /// <summary>Places the rectangles without overlap, padding included, in the narrowest power-of-two width that holds them as a square; the height returned is how far they reach.</summary>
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
                // Only as tall as the shelves reach: every row uploaded costs start-up time.
                var height = Math.Max(16, (used + 15) / 16 * 16);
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
