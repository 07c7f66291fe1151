using Driftholm.Platform.Drawing;

namespace Driftholm.Platform.Raylib;

/// <summary>A TrueType font's glyphs rasterised at its sizes, not yet in the art library.</summary>
public sealed class RasterisedFont
{
    private readonly Log _log;
    private readonly string _path;
    private readonly string _characters;
    private readonly int _codePoints;
    private readonly IReadOnlyList<Strike> _strikes;

    internal RasterisedFont(Log log, string path, string characters, int codePoints, IReadOnlyList<Strike> strikes)
    {
        _log = log;
        _path = path;
        _characters = characters;
        _codePoints = codePoints;
        _strikes = strikes;
    }

    /// <summary>Adds the glyphs to <paramref name="art"/>, size by size, and returns the face that draws them.</summary>
    public FontFace AddTo(ArtLibrary art)
    {
        var strikes = new List<FontStrike>(_strikes.Count);
        foreach (var strike in _strikes)
        {
            var glyphs = new List<(int CodePoint, Glyph Glyph)>(strike.Entries.Count);
            foreach (var entry in strike.Entries)
            {
                var region = entry.Bitmap is null ? -1 : art.Add(null, entry.Bitmap);
                float width = entry.Bitmap?.Width ?? 0, height = entry.Bitmap?.Height ?? 0;
                glyphs.Add((entry.CodePoint, new Glyph(region, entry.OffsetX, entry.OffsetY, width, height, entry.Advance)));
            }
            strikes.Add(FontLoader.Strike(strike.Size, glyphs));
        }
        var face = new FontFace(Path.GetFileNameWithoutExtension(_path), strikes);
        var missing = FontLoader.Missing(face, _characters);
        _log.Info($"Font: {_path}, {_codePoints} characters at {strikes.Count} sizes" + (missing.Length == 0 ? "" : $", missing {missing}"));
        return face;
    }

    internal sealed record Strike(int Size, List<Entry> Entries);

    /// <summary>One glyph; a space has no bitmap, only its advance.</summary>
    internal sealed record Entry(int CodePoint, Bitmap? Bitmap, float OffsetX, float OffsetY, float Advance);
}
