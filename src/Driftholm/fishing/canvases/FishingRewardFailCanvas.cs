/*
 * Fills in the card of a missed catch and hands its movement to RewardCardMotion, keeping the
 * returned sequence so that a new showing or a disable can stop it.
 */
using System.Globalization;
using Driftholm.Platform;
using Driftholm.Platform.Tweens;
using Driftholm.Platform.UI;

/// <summary>The card of a miss: only the experience won.</summary>
public class FishingRewardFailCanvas : Component
{
    public CanvasGroup canvasGroup = null!;
    public Text headerText = null!;
    public Text expAmountText = null!;
    public float fadeDelay = 2f;
    public float fadeInDuration = 0.2f;
    public float fadeOutDuration = 0.5f;

    private Sequence _sequence;

    public void ShowFailed(int expReward)
    {
        headerText.Value = "Missed";
        expAmountText.Value = expReward.ToString(CultureInfo.InvariantCulture);
        // The previous run would otherwise go on fading the same group against the new one.
        _sequence.Kill();
        _sequence = RewardCardMotion.Play(this, canvasGroup, fadeInDuration, fadeDelay, fadeOutDuration);
    }

    /// <summary>
    /// The card is active but transparent until ShowFailed plays it.
    /// </summary>
    protected override void OnEnable() => canvasGroup.Alpha = 0f;

    protected override void OnDisable()
    {
        _sequence.Kill();
        canvasGroup.Alpha = 0f;
    }
}
