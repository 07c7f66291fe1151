/*
 * Animates a button from pointer events, choosing by whether it is interactable: a press shrinks
 * or shakes it, and release or leaving brings back the scale stored in Start. One tween handle is
 * shared, so each new animation first kills the one before.
 */
using System.Numerics;
using Driftholm.Platform;
using Driftholm.Platform.Tweens;
using Driftholm.Platform.UI;

namespace Core.UI.Components;

/// <summary>Press feedback: a usable button shrinks while held; an unusable one shakes.</summary>
public sealed class ButtonAnimator : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public float pressedScale = 0.9f;
    public float animationDuration = 0.2f;
    public float shakeDuration = 0.5f;
    public float shakeStrength = 0.1f;

    private Vector3 _originalScale;
    private Tween _currentTween;
    private Button _button = null!;

    protected override void Awake()
    {
        _button = GetComponent<Button>() ?? throw new InvalidOperationException($"'{Name}' needs a Button to animate.");
    }

    /// <summary>
    /// Measured once before any press, since a scale read in mid-animation would become the new
    /// resting size.
    /// </summary>
    protected override void Start() => _originalScale = Transform.LocalScale;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!_button.Interactable)
        {
            _currentTween.Kill();
            _currentTween = Runtime.Tweens.ShakePosition(Transform, shakeDuration, shakeStrength, 10, 90f, fadeOut: true).SetEase(Ease.OutQuad);
            return;
        }
        // Computed from the resting scale and not the current one, so quick repeated presses stay
        // at 0.9 of it instead of shrinking further to 0.81.
        ScaleTo(_originalScale * pressedScale);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (_button.Interactable) ScaleTo(_originalScale);
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (_button.Interactable) ScaleTo(_originalScale);
    }

    protected override void OnDisable()
    {
        _currentTween.Kill();
        Runtime.Tweens.Kill(Transform);
    }

    private void ScaleTo(Vector3 target)
    {
        _currentTween.Kill();
        _currentTween = Runtime.Tweens.Scale(Transform, target, animationDuration).SetEase(Ease.OutQuad);
    }
}
