using Driftholm.Platform.Tweens;
using Driftholm.Platform.UI;

/// <summary>A stand's production progress: fills once over the production time, then hands back to the stand.</summary>
public class MachineWorkingCanvas : GameplayCanvas, IMachineWorkingPanel
{
    public Image progressImage = null!;

    // One production at a time: the stand works until it ends, so its step is kept and the start allocates nothing.
    private Action? _customAction;
    private Action? _onFilled;

    public void InitializeCanvas(float productionTime, Action CustomAction)
    {
        BaseInitialize();
        progressImage.FillAmount = 0f;
        _customAction = CustomAction;
        Runtime.Tweens.Fill(progressImage, 1f, productionTime)
            .SetEase(Ease.Linear)
            .OnComplete(_onFilled ??= OnFilled);
    }

    private void OnFilled()
    {
        progressImage.FillAmount = 0f;
        _customAction?.Invoke();
        HideCanvas();
    }
}
