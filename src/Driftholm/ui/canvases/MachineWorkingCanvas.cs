using Driftholm.Platform.Tweens;
using Driftholm.Platform.UI;

/// <summary>A stand's production progress: fills once over the production time, then hands back to the stand.</summary>
public class MachineWorkingCanvas : GameplayCanvas, IMachineWorkingPanel
{
    public Image progressImage = null!;

    public void InitializeCanvas(float productionTime, Action CustomAction)
    {
        BaseInitialize();
        progressImage.FillAmount = 0f;
        Runtime.Tweens.Fill(progressImage, 1f, productionTime)
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                progressImage.FillAmount = 0f;
                CustomAction?.Invoke();
                HideCanvas();
            });
    }
}
