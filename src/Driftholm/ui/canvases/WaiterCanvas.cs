using Driftholm.Platform.Tweens;
using Driftholm.Platform.UI;

/// <summary>A waiter's ordering progress; the duration comes as a float in the data, else one second.</summary>
public class WaiterCanvas : GameplayCanvas, IWaiterPanel
{
    private const float DefaultDuration = 1f;

    public Image progressImage = null!;

    // One ordering at a time: the waiter waits for it, so its step is kept and the start allocates nothing.
    private Action? _customAction;
    private Action? _onFilled;

    public override void InitializeCanvas(object data, Action customAction) =>
        Run(data is float seconds ? seconds : DefaultDuration, customAction);

    void IWaiterPanel.InitializeCanvas(float orderingTime, Action customAction) => Run(orderingTime, customAction);

    private void Run(float duration, Action customAction)
    {
        BaseInitialize();
        progressImage.FillAmount = 0f;
        _customAction = customAction;
        // The fill stays full until the next start.
        Runtime.Tweens.Fill(progressImage, 1f, duration)
            .SetEase(Ease.Linear)
            .OnComplete(_onFilled ??= OnFilled);
    }

    private void OnFilled()
    {
        _customAction?.Invoke();
        HideCanvas();
    }
}
