using Core.Numbers;
using Core.UI.Components;
using Driftholm.Art;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.UI;

/// <summary>The purchase panel of a platform that is ready to build: the stand, its price and the buy button.</summary>
public class PlatformUnlockCanvas : GameplayCanvas, IPlatformPanel
{
    public Button unlockButton = null!;

    public Text costLabel = null!;

    public Text standNameLabel = null!;

    public Image standImage = null!;

    public BaseActivityNotification? notification;

    public Color redColor = Theme.PriceUnaffordable;

    public Color brownColor = Theme.PriceAffordable;

    private Func<bool>? _canUnlock;

    public void InitializeCanvas(BigDouble unlockCost, string standName, Sprite? standSprite, Action onUnlock, Func<bool> canUnlock)
    {
        BaseInitialize();
        costLabel.Value = CoinSpriteTag + unlockCost.FormatNumber(false);
        standNameLabel.Value = standName;
        standImage.Sprite = standSprite;
        SetClickAction(unlockButton, onUnlock);
        _canUnlock = canUnlock;
    }

    public override void HideCanvas()
    {
        base.HideCanvas();
        unlockButton.OnClick.RemoveAllListeners();
    }

    // Runs whether the panel is shown or not, so the badge follows the player's coins.
    public void UpdateButtonState()
    {
        var can = ShowAffordability(_canUnlock, unlockButton, costLabel, brownColor, redColor);
        notification?.Display(can);
    }

    protected override void Update()
    {
        AutoHide();
        UpdateButtonState();
    }

    protected override void OnDisable()
    {
        _canUnlock = null;
        unlockButton.OnClick.RemoveAllListeners();
    }
}
