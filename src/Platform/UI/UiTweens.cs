using System.Numerics;
using Driftholm.Platform.Tweens;

namespace Driftholm.Platform.UI;

/// <summary>
/// Tweens of interface elements: fades of canvas groups and graphics, fills of images, moves of anchored positions.
/// Each has its element as its target, so <see cref="TweenEngine.Kill(object, bool)"/> with the element stops them.
/// </summary>
public static class UiTweens
{
    public static Tween Fade(this TweenEngine engine, CanvasGroup group, float end, float duration) =>
        engine.To(() => group.Alpha, a => group.Alpha = a, end, duration).SetTarget(group);

    public static Tween Fade(this TweenEngine engine, Graphic graphic, float end, float duration) =>
        engine.To(() => graphic.Color.A, a => graphic.Color = graphic.Color with { A = a }, end, duration).SetTarget(graphic);

    public static Tween Fill(this TweenEngine engine, Image image, float end, float duration) =>
        engine.To(() => image.FillAmount, f => image.FillAmount = f, end, duration).SetTarget(image);

    public static Tween AnchorMove(this TweenEngine engine, RectTransform rect, Vector2 end, float duration) =>
        engine.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, end, duration).SetTarget(rect);

    public static Tween AnchorMoveX(this TweenEngine engine, RectTransform rect, float end, float duration) =>
        engine.To(() => rect.AnchoredPosition.X, x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x }, end, duration).SetTarget(rect);

    public static Tween AnchorMoveY(this TweenEngine engine, RectTransform rect, float end, float duration) =>
        engine.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, end, duration).SetTarget(rect);
}
