using System.Numerics;
using Driftholm.Platform.Tweens;
using Driftholm.Platform.UI;

namespace Core.UI.Views;

/// <summary>
/// Slides its element in from outside its canvas on display and out again on hide, along one axis. The rectangles
/// are cached when created and read again at every show and hide, since the window may have been resized.
/// </summary>
public abstract class SlideUIAnimation : UIAnimation
{
    public Ease ease = Ease.OutQuint;
    public float animationTime = 1f;
    public float delay;
    public bool animateHide = true;

    private Vector2 _cacheAnchorPosition;
    private Canvas? _canvas;
    private Rect _canvasRect;
    private Rect _rect;
    private RectTransform _rectTransform = null!;

    /// <summary>0 slides along x, 1 along y.</summary>
    protected abstract int Axis { get; }

    protected override void Awake()
    {
        _rectTransform = GetComponent<RectTransform>() ?? throw new InvalidOperationException($"'{Name}' needs a RectTransform to slide.");
        _cacheAnchorPosition = _rectTransform.AnchoredPosition;
        _canvas = GameObject.GetComponentInParent<Canvas>();
        ReadRects();
    }

    public override Tween Show()
    {
        ReadRects();
        _rectTransform.AnchoredPosition = Outside(_canvasRect.Size, _rect.Size, _rectTransform.AnchoredPosition);
        var tween = Axis == 0
            ? Runtime.Tweens.AnchorMoveX(_rectTransform, _cacheAnchorPosition.X, animationTime)
            : Runtime.Tweens.AnchorMoveY(_rectTransform, _cacheAnchorPosition.Y, animationTime);
        return tween.SetDelay(delay).SetEase(ease).SetUnscaled();
    }

    public override Tween Hide()
    {
        ReadRects();
        var outside = Outside(_canvasRect.Size, _rect.Size, _rectTransform.AnchoredPosition);
        if (!animateHide)
        {
            _rectTransform.AnchoredPosition = outside;
            return Runtime.Tweens.AnchorMove(_rectTransform, outside, 0f).SetUnscaled();
        }
        _rectTransform.AnchoredPosition = _cacheAnchorPosition;
        return Runtime.Tweens.AnchorMove(_rectTransform, outside, animationTime).SetEase(ease).SetUnscaled();
    }

    /// <summary>Where the element rests outside the canvas, keeping its current position on the other axis.</summary>
    protected abstract Vector2 Outside(Vector2 canvasSize, Vector2 elementSize, Vector2 current);

    private void ReadRects()
    {
        if (_canvas?.GetComponent<RectTransform>() is { } canvasRect) _canvasRect = canvasRect.Rect;
        _rect = _rectTransform.Rect;
    }
}
