/*
 * Starts tweens on one property of an interface element by handing the engine the element, a
 * static reader, a static writer and the end value. All values travel in a Vector4: a single
 * number in X, a position in X and Y, the rest zero. Reader, writer, end value and TweenKind must
 * agree on that packing, and the element's type must match the casts, which are checked only at
 * run time.
 */
using System.Numerics;
using Driftholm.Platform.Tweens;

namespace Driftholm.Platform.UI;

/// <summary>
/// Tweens of interface elements: fades of canvas groups and graphics, fills of images, moves of anchored positions.
/// Each has its element as its target, so <see cref="TweenEngine.Kill(object, bool)"/> with the element stops them.
/// </summary>
public static class UiTweens
{
    // Static accessors take the element, so that starting a tween allocates nothing.
    private static readonly Func<object, Vector4> ReadAlpha = static g => new Vector4(((CanvasGroup)g).Alpha, 0f, 0f, 0f);
    private static readonly Action<object, Vector4> WriteAlpha = static (g, v) => ((CanvasGroup)g).Alpha = v.X;
    private static readonly Func<object, Vector4> ReadColorAlpha = static g => new Vector4(((Graphic)g).Color.A, 0f, 0f, 0f);
    /// <summary>
    /// The colour is read again at each write and only its alpha replaced, so a change made to red,
    /// green or blue during the fade survives.
    /// </summary>
    private static readonly Action<object, Vector4> WriteColorAlpha = static (g, v) =>
    {
        var graphic = (Graphic)g;
        graphic.Color = graphic.Color with { A = v.X };
    };
    private static readonly Func<object, Vector4> ReadFill = static i => new Vector4(((Image)i).FillAmount, 0f, 0f, 0f);
    private static readonly Action<object, Vector4> WriteFill = static (i, v) => ((Image)i).FillAmount = v.X;
    private static readonly Func<object, Vector4> ReadAnchored = static r => new Vector4(((RectTransform)r).AnchoredPosition, 0f, 0f);
    private static readonly Action<object, Vector4> WriteAnchored = static (r, v) => ((RectTransform)r).AnchoredPosition = new Vector2(v.X, v.Y);
    private static readonly Func<object, Vector4> ReadAnchoredX = static r => new Vector4(((RectTransform)r).AnchoredPosition.X, 0f, 0f, 0f);
    /// <summary>
    /// Keeps the Y that the element has at that moment, so moves along X and Y can run together on
    /// one element.
    /// </summary>
    private static readonly Action<object, Vector4> WriteAnchoredX = static (r, v) =>
    {
        var rect = (RectTransform)r;
        rect.AnchoredPosition = rect.AnchoredPosition with { X = v.X };
    };
    private static readonly Func<object, Vector4> ReadAnchoredY = static r => new Vector4(((RectTransform)r).AnchoredPosition.Y, 0f, 0f, 0f);
    /// <summary>
    /// The Y coordinate arrives in v.X: for a position of (30, 80) the reader gives (80, 0, 0, 0),
    /// and writing 120 yields (30, 120).
    /// </summary>
    private static readonly Action<object, Vector4> WriteAnchoredY = static (r, v) =>
    {
        var rect = (RectTransform)r;
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = v.X };
    };

    /// <summary>
    /// UiRenderer multiplies a group's alpha into everything below it, so this fades the whole
    /// subtree, except under groups that ignore their parents.
    /// </summary>
    public static Tween Fade(this TweenEngine engine, CanvasGroup group, float end, float duration) =>
        engine.Owned(TweenKind.Float, group, ReadAlpha, WriteAlpha, new Vector4(end, 0f, 0f, 0f), duration);

    public static Tween Fade(this TweenEngine engine, Graphic graphic, float end, float duration) =>
        engine.Owned(TweenKind.Float, graphic, ReadColorAlpha, WriteColorAlpha, new Vector4(end, 0f, 0f, 0f), duration);

    public static Tween Fill(this TweenEngine engine, Image image, float end, float duration) =>
        engine.Owned(TweenKind.Float, image, ReadFill, WriteFill, new Vector4(end, 0f, 0f, 0f), duration);

    /// <summary>
    /// Writes both axes at each step, so it competes with a single-axis move running on the same
    /// element.
    /// </summary>
    public static Tween AnchorMove(this TweenEngine engine, RectTransform rect, Vector2 end, float duration) =>
        engine.Owned(TweenKind.Vector2, rect, ReadAnchored, WriteAnchored, new Vector4(end, 0f, 0f), duration);

    public static Tween AnchorMoveX(this TweenEngine engine, RectTransform rect, float end, float duration) =>
        engine.Owned(TweenKind.Float, rect, ReadAnchoredX, WriteAnchoredX, new Vector4(end, 0f, 0f, 0f), duration);

    public static Tween AnchorMoveY(this TweenEngine engine, RectTransform rect, float end, float duration) =>
        engine.Owned(TweenKind.Float, rect, ReadAnchoredY, WriteAnchoredY, new Vector4(end, 0f, 0f, 0f), duration);
}
