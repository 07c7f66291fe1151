namespace Driftholm.Platform.Drawing;

/// <summary>One typeface at a few pixel sizes; text picks the nearest size at or above what it needs, so glyphs only shrink.</summary>
public sealed class FontFace
{
    private readonly FontStrike[] _strikes;

    public FontFace(string name, IEnumerable<FontStrike> strikes)
    {
        Name = name;
        _strikes = strikes.OrderBy(s => s.PixelSize).ToArray();
        if (_strikes.Length == 0) throw new ArgumentException("A font needs at least one size.", nameof(strikes));
    }

    public string Name { get; }

    public IReadOnlyList<FontStrike> Strikes => _strikes;

    public FontStrike Pick(float pixelSize)
    {
        // A hair of tolerance: a strike a few per cent too small still looks crisp.
        for (var i = 0; i < _strikes.Length; i++)
        {
            if (_strikes[i].PixelSize >= pixelSize * 0.95f) return _strikes[i];
        }
        return _strikes[^1];
    }

    public bool Contains(int codePoint) => _strikes[^1].Contains(codePoint);

    /// <summary>
    /// Boxes for every character, with the proportions of a typical sans-serif: text lays out and draws without a
    /// real font, as in headless tests.
    /// </summary>
    public static FontFace Placeholder()
    {
        const int size = 32;
        var box = new Glyph(ArtLibrary.White, 2f, 6f, 14f, 20f, 18f);
        var strike = new FontStrike(size, size * 1.15f, box);
        var space = new Glyph(-1, 0f, 0f, 0f, 0f, 10f);
        strike.Add(' ', space);
        strike.Add('\u00A0', space);
        return new FontFace("Placeholder", [strike]);
    }
}
