using System.Numerics;
using Driftholm.Platform.Drawing;

namespace Driftholm.Platform.UI;

/// <summary>
/// Text in the element's rectangle: a size in canvas units, a colour, an alignment, wrapping at the rectangle's width,
/// colour tags and inline sprite tags (see <see cref="RichTextLayout"/>). Sprites are drawn in their own colours,
/// faded with the text. It offers its laid-out size to layout groups and size fitters.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    private readonly RichTextLayout _layout = new();
    private Canvas? _canvas;

    public Text()
    {
        RaycastTarget = false;
    }

    private TextBuffer _text = new("");

    /// <summary>The text; after <see cref="SetText"/> a string is made only when this is read.</summary>
    public string Value
    {
        get => _text.Value;
        set => _text.Set(value);
    }

    /// <summary>The characters shown, without making a string.</summary>
    public ReadOnlySpan<char> Characters => _text.Characters;

    /// <summary>Shows <paramref name="characters"/>, copied into the text's own buffer: a changing number costs no string.</summary>
    public void SetText(ReadOnlySpan<char> characters) => _text.Set(characters);

    /// <summary>Height of a line's letters in canvas units.</summary>
    public float FontSize { get; set; } = 36f;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    public bool WordWrap { get; set; } = true;

    public bool RichText { get; set; } = true;

    /// <summary>Distance between lines as a multiple of the font's own.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>When above 0 and below <see cref="FontSize"/>, a text too big for its rectangle shrinks, down to this size, until it fits.</summary>
    public float MinFontSize { get; set; }

    /// <summary>The size the text is drawn at: <see cref="FontSize"/>, or smaller when it had to shrink to fit.</summary>
    public float DrawnFontSize => Layout() ? _drawnSize : FontSize;

    /// <summary>Size of the text as laid out now, in canvas units.</summary>
    public Vector2 TextSize => Layout() ? _layout.Size : Vector2.Zero;

    public float MinWidth => -1f;

    public float MinHeight => -1f;

    public float PreferredWidth => Layout() ? _layout.NaturalWidth : 0f;

    public float PreferredHeight => Layout() ? _layout.Size.Y : 0f;

    public float FlexibleWidth => -1f;

    public float FlexibleHeight => -1f;

    public int LayoutPriority => 0;

    internal override void Paint(UiPainter painter)
    {
        var color = DrawColor(painter.Alpha);
        if (color.A <= 0f || Characters.IsEmpty || !Layout()) return;
        var rect = RectTransform.Rect;
        var alignX = (int)Alignment % 3 * 0.5f;
        var row = (int)Alignment / 3;
        var blockHeight = _layout.Size.Y;
        var top = row switch
        {
            0 => rect.YMax,
            1 => rect.YMax - (rect.Height - blockHeight) * 0.5f,
            _ => rect.YMin + blockHeight,
        };
        var pieces = _layout.Pieces;
        var lines = _layout.Lines;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var left = rect.X + (rect.Width - line.Width) * alignX;
            for (var p = line.FirstPiece; p < line.FirstPiece + line.PieceCount; p++)
            {
                var piece = pieces[p];
                var tint = piece.Icon ? new Color(1f, 1f, 1f, color.A) : piece.HasColor ? piece.Color with { A = piece.Color.A * color.A } : color;
                painter.Quad(piece.Region, new Rect(left + piece.X, top + piece.Y, piece.Width, piece.Height), tint, snap: true);
            }
        }
    }

    private bool Layout()
    {
        var wrapWidth = WordWrap && HasRect ? RectTransform.Rect.Width : float.PositiveInfinity;
        if (MinFontSize <= 0f || MinFontSize >= FontSize || !HasRect) return Layout(wrapWidth, FontSize);
        var box = RectTransform.Rect.Size;
        // The fitted size is found once for each text, box and size, so a steady label lays out only once.
        if (_text.Version != _fittedVersion || box != _fittedBox || FontSize != _fittedFor)
        {
            if (!Layout(float.PositiveInfinity, FontSize)) return false;
            // One line, a little smaller, reads better than two; wrapping comes in when one line would get too small.
            _fittedWrap = WordWrap && !Shrink(float.PositiveInfinity, MathF.Max(MinFontSize, FontSize * SingleLineFloor), box);
            if (!WordWrap) Shrink(float.PositiveInfinity, MinFontSize, box);
            if (_fittedWrap) Shrink(wrapWidth, MinFontSize, box);
            _fittedVersion = _text.Version;
            _fittedBox = box;
            _fittedFor = FontSize;
            _fittedSize = _drawnSize;
        }
        return Layout(_fittedWrap ? wrapWidth : float.PositiveInfinity, _fittedSize);
    }

    /// <summary>Lays the text out smaller and smaller, down to <paramref name="floor"/>, until it fits the box; whether it fits.</summary>
    private bool Shrink(float wrapWidth, float floor, Vector2 box)
    {
        var size = FontSize;
        Layout(wrapWidth, size);
        while (!Fits(box))
        {
            if (size <= floor) return false;
            size = MathF.Max(floor, size * ShrinkStep);
            Layout(wrapWidth, size);
        }
        return true;
    }

    private bool Fits(Vector2 box) => _layout.Size.X <= box.X + FitTolerance && _layout.Size.Y <= box.Y + FitTolerance;

    private const float SingleLineFloor = 0.7f;
    private bool _fittedWrap;
    private const float ShrinkStep = 0.94f;
    private const float FitTolerance = 0.5f;
    private int _fittedVersion = -1;
    private Vector2 _fittedBox;
    private float _fittedFor;
    private float _fittedSize;
    private float _drawnSize;

    private bool Layout(float wrapWidth, float fontSize)
    {
        _drawnSize = fontSize;
        if (_canvas is null || _canvas.IsDestroyed || !Transform.IsChildOf(_canvas.Transform)) _canvas = GameObject.GetComponentInParent<Canvas>();
        var resources = _canvas?.Resources;
        if (resources is null) return false;
        // The canvas scale picks the font size to sample, so that glyphs are drawn near their own size.
        _layout.Update(Characters, _text.Version, resources.Font, resources.Art, fontSize, _canvas!.ScaleFactor, wrapWidth, RichText, LineSpacing);
        return true;
    }
}
