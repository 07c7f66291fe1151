/*
 * Places text as quads around an anchor, with glyphs and inline icons sharing one pen that moves
 * along each line. Emit first measures the whole block, since its alignment depends on the full
 * size, then walks the lines again and queues a quad for each visible token. Measuring and
 * emitting both read through LineSplitter and TokenReader and must advance by the same amounts, or
 * aligned lines drift from their measured place. Nothing is kept between calls.
 */
using System.Numerics;
using System.Text;

namespace Driftholm.Platform.Drawing;

/// <summary>
/// Lays text out in screen pixels (y up) from a font's glyph metrics, line by line ('\n' breaks), and turns it into
/// quads. The inline tag <c>&lt;sprite="Name"&gt;</c> (also written <c>&lt;sprite name="Name"&gt;</c>, or with both)
/// draws the art region of that name as an icon the height of the text.
/// </summary>
public static class TextLayout
{
    /// <summary>
    /// Fractions of the pixel size: at 20 pixels an icon is 18 high, centred 9.6 below the line's
    /// top, with a gap of 0.8 after it.
    /// </summary>
    private const float IconHeight = 0.9f;
    private const float IconCentre = 0.48f;
    private const float IconGap = 0.04f;

    /// <summary>Size of the laid-out block in pixels.</summary>
    public static Vector2 Measure(FontFace font, ArtLibrary art, ReadOnlySpan<char> text, float pixelSize)
    {
        var strike = font.Pick(pixelSize);
        // Glyph metrics are in the strike's own pixels; a strike of 32 used for text of 16 gives a
        // scale of 0.5.
        var scale = pixelSize / strike.PixelSize;
        var width = 0f;
        var lines = 0;
        foreach (var line in new LineSplitter(text))
        {
            width = MathF.Max(width, MeasureLine(strike, scale, art, line, pixelSize));
            lines++;
        }
        return new Vector2(width, BlockHeight(lines, strike.LineHeight * scale, pixelSize));
    }

    /// <summary>Adds the text's quads to the open item: <paramref name="anchor"/> is where the block's <paramref name="alignment"/> point goes.</summary>
    public static void Emit(RenderQueue queue, FontFace font, ArtLibrary art, ReadOnlySpan<char> text, float pixelSize, Vector2 anchor, TextAnchor alignment, float rotation, Color color)
    {
        // Also keeps out empty text, which has no lines to place.
        if (text.IsEmpty || pixelSize <= 0f || color.A <= 0f) return;
        var strike = font.Pick(pixelSize);
        var scale = pixelSize / strike.PixelSize;
        var lineHeight = strike.LineHeight * scale;
        var size = Measure(font, art, text, pixelSize);
        // Relies on the order of TextAnchor, three columns by three rows: MiddleRight is 5, so 5 %
        // 3 gives 1 (right) and the whole division 5 / 3 gives 0.5 (middle).
        var alignX = (int)alignment % 3 * 0.5f;
        var alignY = 1f - (int)alignment / 3 * 0.5f;
        var left = -alignX * size.X;
        var top = (1f - alignY) * size.Y;
        // Icons keep their own colours and take only the text's opacity.
        var iconColor = new Color(1f, 1f, 1f, color.A);
        var upright = rotation == 0f;

        var lineIndex = 0;
        foreach (var line in new LineSplitter(text))
        {
            // Each line is aligned within the block by its own width: centred in a block 100 wide,
            // a line of 60 starts at -50 + 20 = -30.
            var pen = left + (size.X - MeasureLine(strike, scale, art, line, pixelSize)) * alignX;
            var lineTop = top - lineIndex * lineHeight;
            var reader = new TokenReader(line, art);
            while (reader.Next(out var codePoint, out var icon))
            {
                Vector2 corner;
                Vector2 extent;
                int region;
                Color tint;
                float advance;
                if (icon >= 0)
                {
                    var picture = art[icon];
                    extent = new Vector2(pixelSize * IconHeight * picture.Width / picture.Height, pixelSize * IconHeight);
                    // Corners are the lower left of a quad relative to the anchor, with y up.
                    corner = new Vector2(pen, lineTop - pixelSize * IconCentre - extent.Y * 0.5f);
                    region = icon;
                    tint = iconColor;
                    advance = extent.X + pixelSize * IconGap;
                }
                else
                {
                    var glyph = strike.Get(codePoint);
                    extent = new Vector2(glyph.Width, glyph.Height) * scale;
                    // Glyph offsets run down from the line's top, so the lower edge lies at offset
                    // plus height below it.
                    corner = new Vector2(pen + glyph.OffsetX * scale, lineTop - (glyph.OffsetY + glyph.Height) * scale);
                    region = glyph.Region;
                    tint = color;
                    advance = glyph.Advance * scale;
                }
                pen += advance;
                // The pen has already moved on, so spaces and other tokens without a picture still
                // take up their width.
                if (region < 0 || extent.X <= 0f) continue;
                // Upright text lands on whole pixels, which keeps glyphs drawn at their own size sharp.
                queue.Add(upright
                    ? new QuadCommand(new Vector2(MathF.Round(anchor.X + corner.X), MathF.Round(anchor.Y + corner.Y)), extent, Vector2.Zero, 0f, region, tint)
                    : new QuadCommand(anchor, extent, -corner, rotation, region, tint));
            }
            lineIndex++;
        }
    }

    /// <summary>
    /// The last line counts as the pixel size rather than a full line height: three lines at 20
    /// pixels with a line height of 23 make 66.
    /// </summary>
    private static float BlockHeight(int lines, float lineHeight, float pixelSize) => lines == 0 ? 0f : (lines - 1) * lineHeight + pixelSize;

    /// <summary>
    /// Adds up advances, not drawn widths, so the gap after a final icon is included. The icon sum
    /// must match the advance in Emit.
    /// </summary>
    private static float MeasureLine(FontStrike strike, float scale, ArtLibrary art, ReadOnlySpan<char> line, float pixelSize)
    {
        var width = 0f;
        var reader = new TokenReader(line, art);
        while (reader.Next(out var codePoint, out var icon))
        {
            if (icon >= 0)
            {
                var picture = art[icon];
                width += pixelSize * IconHeight * picture.Width / picture.Height + pixelSize * IconGap;
            }
            else
            {
                width += strike.Get(codePoint).Advance * scale;
            }
        }
        return width;
    }

    /// <summary>
    /// Empty text yields no line, but a trailing break yields an empty last one: "a\n" gives "a"
    /// and "".
    /// </summary>
    private ref struct LineSplitter(ReadOnlySpan<char> text)
    {
        private ReadOnlySpan<char> _rest = text;
        private bool _done = text.IsEmpty;

        public ReadOnlySpan<char> Current { get; private set; }

        public readonly LineSplitter GetEnumerator() => this;

        public bool MoveNext()
        {
            if (_done) return false;
            var end = _rest.IndexOf('\n');
            if (end < 0)
            {
                Current = _rest;
                _done = true;
            }
            else
            {
                Current = _rest[..end];
                _rest = _rest[(end + 1)..];
            }
            return true;
        }
    }

    /// <summary>Reads characters and sprite tags; a tag whose picture is unknown draws nothing.</summary>
    private ref struct TokenReader(ReadOnlySpan<char> text, ArtLibrary art)
    {
        private readonly ReadOnlySpan<char> _text = text;
        private int _index;

        /// <summary>
        /// Gives either an icon's region id with code point 0, or a character with icon -1; returns
        /// false at the end of the line.
        /// </summary>
        public bool Next(out int codePoint, out int icon)
        {
            while (_index < _text.Length)
            {
                var rest = _text[_index..];
                if (rest[0] == '<' && rest.StartsWith("<sprite", StringComparison.Ordinal))
                {
                    var close = rest.IndexOf('>');
                    if (close > 0)
                    {
                        _index += close + 1;
                        var name = TagName(rest[..close]);
                        if (!name.IsEmpty && art.TryFind(name, out icon))
                        {
                            codePoint = 0;
                            return true;
                        }
                        // The index is already past the tag, so an unknown or unnamed picture is
                        // skipped without taking any width.
                        continue;
                    }
                }
                // Reached by a tag without a closing bracket too, which is then shown as plain
                // characters. A surrogate pair counts as one character of two units; a lone
                // surrogate becomes the replacement character.
                Rune.DecodeFromUtf16(rest, out var rune, out var consumed);
                _index += Math.Max(1, consumed);
                codePoint = rune.Value;
                icon = -1;
                return true;
            }
            codePoint = 0;
            icon = -1;
            return false;
        }

        /// <summary>
        /// Returns the first quoted value, whichever attribute it belongs to, as a slice of the
        /// text; empty when a quote is missing.
        /// </summary>
        private static ReadOnlySpan<char> TagName(ReadOnlySpan<char> tag)
        {
            var open = tag.IndexOf('"');
            if (open < 0) return default;
            var value = tag[(open + 1)..];
            var end = value.IndexOf('"');
            return end < 0 ? default : value[..end];
        }
    }
}
