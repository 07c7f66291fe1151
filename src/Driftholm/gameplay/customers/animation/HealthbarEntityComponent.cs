/*
 * Shows a health fraction as the fill of an image, with the canvas group's alpha deciding whether
 * it is seen. SetHealthbarValue sets both: 0.4 gives a fill of 0.4 and alpha 1, while 1 gives a
 * full bar and alpha 0. OnEnable goes back to 1, so an object enabled again does not keep its
 * former value.
 */
using Driftholm.Platform;
using Driftholm.Platform.UI;

/// <summary>A health bar over an object, hidden while the health is full.</summary>
public class HealthbarEntityComponent : Component
{
    public HealthBarType _healthBarType;

    public Image healthBar = null!;

    public Canvas? canvas;

    public CanvasGroup _canvasGroup = null!;

    protected override void Awake()
    {
        SetHealthbarValue(1f);
        _canvasGroup.Alpha = _healthBarType == HealthBarType.ShowFromStart ? 1f : 0f;
    }

    protected override void OnEnable() => SetHealthbarValue(1f);

    public void SetHealthbarValue(float value)
    {
        healthBar.FillAmount = value;
        _canvasGroup.Alpha = value < 1f ? 1f : 0f;
    }

    public enum HealthBarType
    {
        ShowFromStart = 0,
        ShowAfterFirstDamage = 1,
    }
}
