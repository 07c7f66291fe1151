using Core.Numbers;

/// <summary>Holds the two result cards; the cards fade themselves out, the holder stays shown.</summary>
public class FishingRewardCanvas : GameplayCanvas
{
    public FishingRewardSuccessCanvas successCanvas = null!;
    public FishingRewardFailCanvas failCanvas = null!;

    public FishingRewardCanvas()
    {
        _canvasVisible = true;
    }

    public void ShowReward(FishableItem item, BigDouble cashReward, int expReward) => successCanvas.ShowReward(item, cashReward, expReward);

    public void ShowFailed(int expAcquired) => failCanvas.ShowFailed(expAcquired);

    protected override void OnEnable()
    {
        base.OnEnable();
        canvasGroup.Alpha = 1f;
    }

    protected override void OnDisable() => canvasGroup.Alpha = 0f;
}
