using Core.Numbers;
using Driftholm.Platform.UI;

/// <summary>A machine's unlock price with its button; the cost comes as a big number in the data.</summary>
public class UnlockMachineCanvas : GameplayCanvas
{
    public Text costLabel = null!;

    public Button unlockButton = null!;

    public override void InitializeCanvas(object data, Action OnUnlockButtonTap)
    {
        BaseInitialize();
        if (data is BigDouble cost) costLabel.Value = cost.FormatNumber(false);
        SetClickAction(unlockButton, OnUnlockButtonTap);
    }

    public override void HideCanvas()
    {
        base.HideCanvas();
        unlockButton.OnClick.RemoveAllListeners();
    }
}
