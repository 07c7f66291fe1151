/*
 * Drives a CanvasGroup's alpha through tweens that start from a fixed value, 0 for Show and 1 for
 * Hide, whatever the alpha was before. Awake has to find the group first.
 */
using Driftholm.Platform.Tweens;
using Driftholm.Platform.UI;

namespace Core.UI.Views;

/// <summary>Fades the canvas group of its object in on display and out on hide.</summary>
public sealed class FadeUIAnimation : UIAnimation
{
    public Ease ease = Ease.OutQuint;
    public float animationTime = 1f;
    public float delay;
    public bool animateHide = true;

    private CanvasGroup _canvasGroup = null!;

    protected override void Awake()
    {
        _canvasGroup = GetComponent<CanvasGroup>() ?? throw new InvalidOperationException($"'{Name}' needs a CanvasGroup to fade.");
    }

    public override Tween Show()
    {
        // Set at once, so the element stays transparent while the tween waits out its delay.
        _canvasGroup.Alpha = 0f;
        return Runtime.Tweens.Fade(_canvasGroup, 1f, animationTime).SetDelay(delay).SetEase(ease).SetUnscaled();
    }

    public override Tween Hide()
    {
        if (!animateHide)
        {
            // The caller still needs a tween to insert, so a zero-length one is returned.
            _canvasGroup.Alpha = 0f;
            return Runtime.Tweens.Fade(_canvasGroup, 0f, 0f).SetUnscaled();
        }
        _canvasGroup.Alpha = 1f;
        return Runtime.Tweens.Fade(_canvasGroup, 0f, animationTime).SetEase(ease).SetUnscaled();
    }
}
