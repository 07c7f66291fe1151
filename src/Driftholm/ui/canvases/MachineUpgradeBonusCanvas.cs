using Driftholm.Platform;
using Driftholm.Platform.Tweens;
using Driftholm.Platform.UI;

/// <summary>A short pop-up above the upgrade panel ("2x profit", "+1 stand"): shown, held, then faded out.</summary>
public class MachineUpgradeBonusCanvas : Component
{
    public Text bonusText = null!;

    public CanvasGroup canvasGroup = null!;

    /// <summary>Seconds the pop-up stays before it fades (unscaled).</summary>
    public float fadeDelay = 2f;

    public float fadeDuration = 0.5f;

    private Tween _currentTween;
    private Action? _fadeOut;

    public void ShowBonus(string text)
    {
        KillTween();
        bonusText.Value = text;
        Show();
    }

    public void Show()
    {
        canvasGroup.Alpha = 1f;
        GameObject.SetActive(true);
        _currentTween = Runtime.Tweens.DelayedCall(fadeDelay, _fadeOut ??= FadeOut, unscaled: true);
    }

    public void HideBonus() => Hide();

    public void Hide()
    {
        canvasGroup.Alpha = 0f;
        GameObject.SetActive(false);
    }

    // The pop-up stays active at alpha 0 until it is hidden or shown again.
    public void FadeOut() => _currentTween = Runtime.Tweens.Fade(canvasGroup, 0f, fadeDuration);

    protected override void OnDisable()
    {
        KillTween();
        Hide();
    }

    private void KillTween()
    {
        _currentTween.Kill();
        _currentTween = default;
    }
}
