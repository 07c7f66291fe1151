using System.Text;
using Driftholm.Platform.Drawing;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Driftholm.Platform.Raylib;

/// <summary>
/// Rasterises a TrueType font at a few sizes into the art library, so glyphs share the atlas with the sprites.
/// Raylib loads only ASCII unless given the code points, so every character the shipped texts use is listed.
/// </summary>
public static unsafe class FontLoader
{
    /// <summary>Pixel sizes rasterised; text picks the nearest at or above its size, so it only ever shrinks a little.</summary>
    public static readonly IReadOnlyList<int> DefaultSizes = [14, 20, 28, 40, 56, 80, 112];

    /// <summary>Printable ASCII, Polish letters, the no-break space and common punctuation.</summary>
    public static readonly string ShippedCharacters = BuildShippedCharacters();

    private const float LineSpacing = 1.15f;

    /// <summary>
    /// Loads <paramref name="path"/>, or the system's sans-serif when none is given; without any TrueType font,
    /// logs it and uses Raylib's built-in font (ASCII only), which needs the window to be open.
    /// </summary>
    public static FontFace Load(ArtLibrary art, Log log, string? path = null, IReadOnlyList<int>? sizes = null, string? characters = null) =>
        TryLoadTrueType(art, log, path, sizes, characters) ?? LoadBuiltIn(art, log);

    /// <summary>
    /// Loads <paramref name="path"/>, or the system's sans-serif when none is given; null without any TrueType font.
    /// Needs no window, so it can run on a worker while the window opens.
    /// </summary>
    public static FontFace? TryLoadTrueType(ArtLibrary art, Log log, string? path = null, IReadOnlyList<int>? sizes = null, string? characters = null) =>
        TryRasterise(log, path, sizes, characters)?.AddTo(art);

    /// <summary>
    /// Rasterises the font without touching the art library, so it can run while other workers still paint into it;
    /// <see cref="RasterisedFont.AddTo"/> then adds the glyphs. Null without any TrueType font.
    /// </summary>
    public static RasterisedFont? TryRasterise(Log log, string? path = null, IReadOnlyList<int>? sizes = null, string? characters = null)
    {
        path ??= SystemFont.Find();
        if (path is null) return null;
        characters ??= ShippedCharacters;
        var codePoints = CodePoints(characters);
        var data = File.ReadAllBytes(path);
        var strikes = new List<RasterisedFont.Strike>();
        fixed (byte* file = data)
        fixed (int* points = codePoints)
        {
            foreach (var size in sizes ?? DefaultSizes) strikes.Add(RasteriseStrike(file, data.Length, size, points, codePoints.Length));
        }
        return new RasterisedFont(log, path, characters, codePoints.Length, strikes);
    }

    /// <summary>The characters of <paramref name="text"/> that the font cannot draw (spaces aside), each once.</summary>
    public static string Missing(FontFace font, string text) =>
        string.Concat(text.EnumerateRunes().Where(r => r.Value > ' ' && r.Value != 0xA0 && !font.Contains(r.Value)).Distinct().Select(r => r.ToString()));

    private static RasterisedFont.Strike RasteriseStrike(byte* file, int length, int size, int* points, int count)
    {
        var glyphs = LoadFontData(file, length, size, points, count, FontType.Default);
        if (glyphs is null) throw new InvalidDataException($"The font file could not be read at {size} px.");
        try
        {
            var entries = new List<RasterisedFont.Entry>(count);
            var spaceAdvance = size * 0.3f;
            for (var i = 0; i < count; i++)
            {
                if (glyphs[i].Value == ' ') spaceAdvance = glyphs[i].AdvanceX;
            }
            for (var i = 0; i < count; i++)
            {
                var info = glyphs[i];
                var codePoint = points[i];
                var blank = info.Image.Data is null || info.Image.Width <= 0 || info.Image.Height <= 0;
                if (Rune.IsWhiteSpace(new Rune(codePoint)))
                {
                    // Raylib measures only the plain space; other spaces (the no-break one) are as wide.
                    entries.Add(new RasterisedFont.Entry(codePoint, null, 0f, 0f, spaceAdvance));
                }
                else if (!blank)
                {
                    // A blank glyph (nothing drawn, no advance) means the font lacks the character, which then shows as '?'.
                    var coverage = new ReadOnlySpan<byte>(info.Image.Data, info.Image.Width * info.Image.Height);
                    entries.Add(new RasterisedFont.Entry(codePoint, Bitmap.FromCoverage(info.Image.Width, info.Image.Height, coverage), info.OffsetX, info.OffsetY, info.AdvanceX));
                }
            }
            return new RasterisedFont.Strike(size, entries);
        }
        finally
        {
            UnloadFontData(glyphs, count);
        }
    }

    /// <summary>Copies the glyphs of Raylib's built-in font out of its texture into the art library; needs the window.</summary>
    public static FontFace LoadBuiltIn(ArtLibrary art, Log log)
    {
        log.Info("No TrueType font found (fontconfig and the usual font folders were searched): text uses Raylib's built-in font, ASCII only.");
        var font = GetFontDefault();
        var image = LoadImageFromTexture(font.Texture);
        ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        try
        {
            var pixels = (byte*)image.Data;
            var size = font.BaseSize;
            var glyphs = new List<(int, Glyph)>();
            for (var i = 0; i < font.GlyphCount; i++)
            {
                var rect = font.Recs[i];
                var info = font.Glyphs[i];
                var (x0, y0, w, h) = ((int)rect.X, (int)rect.Y, (int)rect.Width, (int)rect.Height);
                var region = -1;
                if (w > 0 && h > 0 && info.Value != ' ')
                {
                    var coverage = new byte[w * h];
                    for (var y = 0; y < h; y++)
                    {
                        for (var x = 0; x < w; x++) coverage[y * w + x] = pixels[((y0 + y) * image.Width + x0 + x) * 4 + 3];
                    }
                    region = art.Add(null, Bitmap.FromCoverage(w, h, coverage));
                }
                var advance = info.AdvanceX > 0 ? info.AdvanceX : w;
                // Raylib spaces its built-in glyphs one pixel apart at the base size.
                var glyph = new Glyph(region, info.OffsetX, info.OffsetY, w, h, advance + 1);
                glyphs.Add((info.Value, glyph));
            }
            return new FontFace("Raylib built-in", [Strike(size, glyphs)]);
        }
        finally
        {
            UnloadImage(image);
        }
    }

    /// <summary>A strike of the glyphs; characters it lacks show as its '?'.</summary>
    internal static FontStrike Strike(int size, List<(int CodePoint, Glyph Glyph)> glyphs)
    {
        var question = glyphs.FirstOrDefault(g => g.CodePoint == '?');
        var strike = new FontStrike(size, size * LineSpacing, question.CodePoint == '?' ? question.Glyph : new Glyph(-1, 0f, 0f, 0f, 0f, size * 0.5f));
        foreach (var (codePoint, glyph) in glyphs) strike.Add(codePoint, glyph);
        return strike;
    }

    private static int[] CodePoints(string characters) => characters.EnumerateRunes().Select(r => r.Value).Distinct().ToArray();

    private static string BuildShippedCharacters()
    {
        var text = new StringBuilder();
        for (var c = ' '; c <= '~'; c++) text.Append(c);
        text.Append("ąćęłńóśźżĄĆĘŁŃÓŚŹŻ");
        text.Append('\u00A0');
        text.Append("–—…×‘’“”„«»•·°±÷€");
        return text.ToString();
    }
}
