using Driftholm.Platform.Tweens;
using Driftholm.Platform.UI;

/// <summary>A waiter's ordering progress; the duration comes as a float in the data, else one second.</summary>
public class WaiterCanvas : GameplayCanvas, IWaiterPanel
{
    private const float DefaultDuration = 1f;

    public Image progressImage = null!;

    public override void InitializeCanvas(object data, Action customAction)
    {
        var duration = data is float seconds ? seconds : DefaultDuration;
        BaseInitialize();
        progressImage.FillAmount = 0f;
        // The fill stays full until the next start.
        Runtime.Tweens.Fill(progressImage, 1f, duration)
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                customAction?.Invoke();
                HideCanvas();
            });
    }

    void IWaiterPanel.InitializeCanvas(float orderingTime, Action customAction) => InitializeCanvas(orderingTime, customAction);
}
