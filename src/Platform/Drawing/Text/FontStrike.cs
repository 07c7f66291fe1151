namespace Driftholm.Platform.Drawing;

/// <summary>A font rasterised at one pixel size: its glyphs by code point, and a fallback for those it lacks.</summary>
public sealed class FontStrike
{
    // Latin-1 and Latin Extended-A cover the shipped texts; a table is quicker than hashing every character.
    private const int DirectRange = 0x180;
    private readonly Glyph[] _direct = new Glyph[DirectRange];
    private readonly bool[] _present = new bool[DirectRange];
    private readonly Dictionary<int, Glyph> _others = new();

    public FontStrike(int pixelSize, float lineHeight, Glyph fallback)
    {
        PixelSize = pixelSize;
        LineHeight = lineHeight;
        Fallback = fallback;
    }

    public int PixelSize { get; }

    /// <summary>Distance between the tops of two lines.</summary>
    public float LineHeight { get; }

    /// <summary>Drawn for a character the font lacks.</summary>
    public Glyph Fallback { get; }

    public int GlyphCount { get; private set; }

    public void Add(int codePoint, Glyph glyph)
    {
        if (!Contains(codePoint)) GlyphCount++;
        if ((uint)codePoint < DirectRange)
        {
            _direct[codePoint] = glyph;
            _present[codePoint] = true;
        }
        else
        {
            _others[codePoint] = glyph;
        }
    }

    public bool Contains(int codePoint) => (uint)codePoint < DirectRange ? _present[codePoint] : _others.ContainsKey(codePoint);

    public Glyph Get(int codePoint)
    {
        if ((uint)codePoint < DirectRange) return _present[codePoint] ? _direct[codePoint] : Fallback;
        return _others.TryGetValue(codePoint, out var glyph) ? glyph : Fallback;
    }
}
