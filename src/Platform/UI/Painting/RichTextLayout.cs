/*
 * Turns a string into positioned pictures for a text element to paint. Update compares its inputs
 * with the last ones and, on a change, runs three steps in a fixed order: Tokenize makes tokens
 * with advances, Break groups them into lines, and Place makes the pieces and links each line to
 * its own. Each step reads the lists the one before it filled. Lines stay left-aligned here; the
 * caller shifts them using their widths.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Driftholm.Platform.Drawing;

namespace Driftholm.Platform.UI;

/// <summary>
/// Lays out one text element in its own units: colour tags (<c>&lt;color=#RRGGBB&gt;</c>, <c>#RRGGBBAA</c> or a few
/// names, closed by <c>&lt;/color&gt;</c>), inline sprites (<c>&lt;sprite="Name" sprite name="Name"&gt;</c>, drawn as
/// the named picture the height of the text), line breaks and wrapping at spaces. The result is kept until an input
/// changes, and its lists are reused, so a steady text costs nothing per frame.
/// </summary>
internal sealed class RichTextLayout
{
    /// <summary>
    /// These three are fractions of the font size: an icon's height, its centre's depth below the
    /// line top, and the space after it.
    /// </summary>
    private const float IconHeight = 0.9f;
    private const float IconCentre = 0.48f;
    private const float IconGap = 0.04f;

    // Room for a short text from the start: a label first shown in a running town (a new customer's bubble) lays
    // out without growing its lists.
    private readonly List<Token> _tokens = new(4);
    private readonly List<Piece> _pieces = new(4);
    private readonly List<Line> _lines = new(1);
    /// <summary>
    /// Open colour tags, innermost last, so closing one returns to the colour around it.
    /// </summary>
    private readonly List<Color> _colorStack = new();

    private int _textVersion = -1;
    /// <summary>
    /// Null until the first Update, so the first call cannot match the kept inputs and has to lay
    /// out.
    /// </summary>
    private FontFace? _font;
    private float _fontSize;
    private float _pixelSize;
    private float _wrapWidth;
    private bool _rich;
    private float _lineSpacing;
    private int _artVersion = -1;

    public IReadOnlyList<Piece> Pieces => _pieces;

    /// <summary>
    /// Refilled in place by the next Update that finds a change, so don't hold on to lines or
    /// pieces across calls.
    /// </summary>
    public IReadOnlyList<Line> Lines => _lines;

    /// <summary>Size of the laid-out block: the widest line, and the lines' height.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Width of the widest line without wrapping.</summary>
    public float NaturalWidth { get; private set; }

    public float LineHeight { get; private set; }

    /// <summary>Lays <paramref name="text"/> out again unless nothing changed; <paramref name="textVersion"/> changes with the text.</summary>
    public void Update(ReadOnlySpan<char> text, int textVersion, FontFace font, ArtLibrary art, float fontSize, float pixelScale, float wrapWidth, bool rich, float lineSpacing)
    {
        // Compared as well as the font size because a new canvas scale may pick another strike
        // while the size in text units stays the same.
        var pixelSize = fontSize * pixelScale;
        if (textVersion == _textVersion && font == _font && fontSize == _fontSize && pixelSize == _pixelSize && wrapWidth == _wrapWidth
            && rich == _rich && lineSpacing == _lineSpacing && art.Version == _artVersion) return;
        _textVersion = textVersion;
        _font = font;
        _fontSize = fontSize;
        _pixelSize = pixelSize;
        _wrapWidth = wrapWidth;
        _rich = rich;
        _lineSpacing = lineSpacing;
        _artVersion = art.Version;

        var strike = font.Pick(MathF.Max(pixelSize, 1f));
        // Converts strike pixels to text units: size 36 from a 48-pixel strike gives 0.75.
        var scale = fontSize / strike.PixelSize;
        // Set before Place runs, which reads it to step from line to line.
        LineHeight = strike.LineHeight * scale * lineSpacing;
        Tokenize(text, strike, scale, art, fontSize, rich);
        Break(wrapWidth);
        Place(strike, scale, art, fontSize);
    }

    private void Tokenize(ReadOnlySpan<char> text, FontStrike strike, float scale, ArtLibrary art, float fontSize, bool rich)
    {
        _tokens.Clear();
        _colorStack.Clear();
        var natural = 0f;
        var line = 0f;
        var index = 0;
        while (index < text.Length)
        {
            var rest = text[index..];
            if (rich && rest[0] == '<' && TryTag(rest, art, out var consumed, out var icon))
            {
                index += consumed;
                // Colour tags and sprites whose name isn't found are consumed without leaving a
                // token.
                if (icon < 0) continue;
                var picture = art[icon];
                // A square picture at font size 50 advances 50 × (0.9 + 0.04) = 47: 45 drawn and 2
                // of gap.
                var advance = fontSize * (IconHeight * picture.Width / picture.Height + IconGap);
                _tokens.Add(new Token(0, icon, Current(), HasColor(), advance));
                line += advance;
                continue;
            }
            Rune.DecodeFromUtf16(rest, out var rune, out var used);
            // Advances by at least one char so the loop ends; an unpaired surrogate decodes to the
            // replacement character.
            index += Math.Max(1, used);
            // Dropped so that a CR LF pair counts as one line break.
            if (rune.Value == '\r') continue;
            var glyphAdvance = rune.Value == '\n' ? 0f : strike.Get(rune.Value).Advance * scale;
            _tokens.Add(new Token(rune.Value, -1, Current(), HasColor(), glyphAdvance));
            if (rune.Value == '\n')
            {
                // Natural width follows only written line breaks, so it doesn't depend on the wrap
                // width.
                natural = MathF.Max(natural, line);
                line = 0f;
            }
            else
            {
                line += glyphAdvance;
            }
        }
        NaturalWidth = MathF.Max(natural, line);
    }

    private void Break(float wrapWidth)
    {
        _lines.Clear();
        var start = 0;
        var width = 0f;
        var lastSpace = -1;
        var i = 0;
        while (i < _tokens.Count)
        {
            var token = _tokens[i];
            if (token.CodePoint == '\n')
            {
                // The newline token itself belongs to no line, so Place never looks up a glyph for
                // it.
                _lines.Add(new Line(start, i, Trimmed(start, i)));
                start = i + 1;
                width = 0f;
                lastSpace = -1;
                i++;
                continue;
            }
            var isSpace = token.Icon < 0 && IsSpace(token.CodePoint);
            // Spaces may overhang the edge, and a line keeps at least one token, so one wider than
            // the wrap width still gets placed and the loop moves on. An infinite wrap width never
            // breaks here. With advances of 20 and a width of 100, "aaaa bbbb" reaches 100 after
            // the space; the first b would make 120, so the line ends after the space with a
            // trimmed width of 80.
            if (!isSpace && width + token.Advance > wrapWidth && i > start)
            {
                // Break after the last space of the line, or inside a word too long for a line of its own.
                var end = lastSpace >= start ? lastSpace + 1 : i;
                _lines.Add(new Line(start, end, Trimmed(start, end)));
                start = end;
                while (start < _tokens.Count && _tokens[start].Icon < 0 && _tokens[start].CodePoint == ' ') start++;
                // Goes back to the new line's start, so the part of the word already measured is
                // counted again there.
                i = start;
                width = 0f;
                lastSpace = -1;
                continue;
            }
            if (isSpace) lastSpace = i;
            width += token.Advance;
            i++;
        }
        // Added even when no tokens remain, so empty text has one line and a trailing newline
        // leaves an empty last one.
        _lines.Add(new Line(start, _tokens.Count, Trimmed(start, _tokens.Count)));
    }

    /// <summary>
    /// Measures a line without its trailing blanks, so they don't shift centred or right-aligned
    /// text. The tokens stay in the line's range.
    /// </summary>
    private float Trimmed(int start, int end)
    {
        while (end > start && _tokens[end - 1].Icon < 0 && IsSpace(_tokens[end - 1].CodePoint)) end--;
        var width = 0f;
        for (var i = start; i < end; i++) width += _tokens[i].Advance;
        return width;
    }

    private void Place(FontStrike strike, float scale, ArtLibrary art, float fontSize)
    {
        _pieces.Clear();
        var widest = 0f;
        for (var l = 0; l < _lines.Count; l++)
        {
            var line = _lines[l];
            widest = MathF.Max(widest, line.Width);
            // y points up, so each further line starts lower, at a more negative value.
            var lineTop = -l * LineHeight;
            var pen = 0f;
            var first = _pieces.Count;
            for (var i = line.Start; i < line.End; i++)
            {
                var token = _tokens[i];
                if (token.Icon >= 0)
                {
                    var picture = art[token.Icon];
                    var height = fontSize * IconHeight;
                    var width = height * picture.Width / picture.Height;
                    // A piece's y is its bottom edge. At font size 50 on the first line that is
                    // -24 - 22.5 = -46.5, with the top at -1.5.
                    _pieces.Add(new Piece(token.Icon, pen, lineTop - fontSize * IconCentre - height * 0.5f, width, height, true, token.Color, token.HasColor));
                }
                else
                {
                    var glyph = strike.Get(token.CodePoint);
                    // Glyphs with nothing to draw give no piece, but the pen below still moves by
                    // their advance.
                    if (glyph.Region >= 0 && glyph.Width > 0f)
                    {
                        _pieces.Add(new Piece(glyph.Region, pen + glyph.OffsetX * scale, lineTop - (glyph.OffsetY + glyph.Height) * scale,
                            glyph.Width * scale, glyph.Height * scale, false, token.Color, token.HasColor));
                    }
                }
                pen += token.Advance;
            }
            // A line's pieces lie side by side in the shared list, so a start and a count are
            // enough to find them.
            _lines[l] = line with { FirstPiece = first, PieceCount = _pieces.Count - first };
        }
        Size = new Vector2(widest, _lines.Count == 0 ? 0f : (_lines.Count - 1) * LineHeight + fontSize);
    }

    /// <summary>
    /// White is only a filler when no tag is open; HasColor tells the painter to use the text's own
    /// colour instead.
    /// </summary>
    private Color Current() => _colorStack.Count > 0 ? _colorStack[^1] : Color.White;

    private bool HasColor() => _colorStack.Count > 0;

    private static bool IsSpace(int codePoint) => codePoint == ' ' || codePoint == '\t';

    /// <summary>Reads a colour or sprite tag; anything else is not a tag and is drawn as written.</summary>
    private bool TryTag(ReadOnlySpan<char> rest, ArtLibrary art, out int consumed, out int icon)
    {
        icon = -1;
        consumed = 0;
        var close = rest.IndexOf('>');
        if (close < 0) return false;
        var tag = rest[1..close];
        if (tag.StartsWith("sprite", StringComparison.Ordinal))
        {
            // Any tag starting with "sprite" is swallowed, whether or not a picture is found.
            consumed = close + 1;
            // The first quoted value is the name, so both ways of writing the tag are read alike.
            var open = tag.IndexOf('"');
            if (open >= 0)
            {
                var value = tag[(open + 1)..];
                var end = value.IndexOf('"');
                if (end >= 0 && art.TryFind(value[..end], out var id)) icon = id;
            }
            return true;
        }
        if (tag.SequenceEqual("/color"))
        {
            // A closing tag with nothing open is still consumed and has no effect.
            if (_colorStack.Count > 0) _colorStack.RemoveAt(_colorStack.Count - 1);
            consumed = close + 1;
            return true;
        }
        // When the colour can't be read, the tag isn't consumed and its characters are drawn one
        // by one.
        if (tag.StartsWith("color=", StringComparison.Ordinal) && TryParseColor(tag[6..].Trim('"'), out var color))
        {
            _colorStack.Add(color);
            consumed = close + 1;
            return true;
        }
        return false;
    }

    /// <summary>
    /// Names must match in lower case. On failure the colour is white and the result false.
    /// </summary>
    internal static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        color = Color.White;
        if (value.Length > 0 && value[0] == '#')
        {
            var hex = value[1..];
            if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var bits)) return false;
            // Six digits get full alpha: FF8000 becomes FF8000FF, giving red 1, green 128/255,
            // blue 0 and alpha 1.
            if (hex.Length == 6) bits = bits << 8 | 0xFF;
            color = new Color((bits >> 24 & 0xFF) / 255f, (bits >> 16 & 0xFF) / 255f, (bits >> 8 & 0xFF) / 255f, (bits & 0xFF) / 255f);
            return true;
        }
        switch (value)
        {
            case "white": color = Color.White; return true;
            case "black": color = Color.Black; return true;
            case "red": color = new Color(1f, 0f, 0f, 1f); return true;
            case "green": color = new Color(0f, 1f, 0f, 1f); return true;
            case "blue": color = new Color(0f, 0f, 1f, 1f); return true;
            case "yellow": color = new Color(1f, 0.92f, 0.016f, 1f); return true;
            case "orange": color = new Color(1f, 0.5f, 0f, 1f); return true;
            default: return false;
        }
    }

    /// <summary>
    /// Either a character, with Icon -1, or a picture, with code point 0 and Icon its art region.
    /// </summary>
    private readonly record struct Token(int CodePoint, int Icon, Color Color, bool HasColor, float Advance);

    /// <summary>One drawn picture: its rectangle from the line's left end and the block's top (y up, so below is negative).</summary>
    internal readonly record struct Piece(int Region, float X, float Y, float Width, float Height, bool Icon, Color Color, bool HasColor);

    /// <summary>
    /// Start and End index tokens, End exclusive; the piece range stays zero until Place fills it
    /// in.
    /// </summary>
    internal readonly record struct Line(int Start, int End, float Width, int FirstPiece = 0, int PieceCount = 0);
}
