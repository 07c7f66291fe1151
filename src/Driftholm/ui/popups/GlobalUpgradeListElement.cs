/*
 * Shows one upgrade and lets its owner decide, through two callbacks, whether it can be bought and
 * what buying does. Initialize fills the row, HookCallbacks connects it and CleanUp disconnects it
 * before reuse. The affordable state is asked for again on each Update, so button and price colour
 * follow the wallet without a signal. A row without callbacks counts as not affordable.
 */
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.UI;

namespace OrvaneFramework.Controllers.Gameplay;

/// <summary>One offer of the upgrades window: its icon, texts and price, and a buy button usable while affordable.</summary>
public class GlobalUpgradeListElement : Component
{
    public Image iconImage = null!;
    public Image? buttonBackground;
    public Sprite? activeButtonBackgroundSprite;
    public Sprite? inactiveButtonBackgroundSprite;
    public Text titleLabel = null!;
    public Text descriptionLabel = null!;
    public Text costLabel = null!;
    public Button unlockButton = null!;
    public Color redColor;
    public Color brownColor;

    private Func<bool>? _canPurchaseUpgrade;
    private Action? _purchaseUpgrade;
    private Action? _onClick;

    public void Initialize(GlobalUpgradeType type, GlobalUpgradeModel upgrade, SpritesManager spritesManager)
    {
        // The two machine kinds choose their icon by machine, so their upgrade must carry a
        // machineId; other kinds need only the type.
        iconImage.Sprite = type switch
        {
            GlobalUpgradeType.machine_production_time => spritesManager.GetSpeedUpgradeIcon(upgrade.machineId!),
            GlobalUpgradeType.machine_profit => spritesManager.GetIncomeUpgradeIcon(upgrade.machineId!),
            _ => spritesManager.GetGlobalUpgradeIcon(type),
        };
        SetData(upgrade);
    }

    public void SetData(GlobalUpgradeModel upgradeModel)
    {
        titleLabel.Value = upgradeModel.title ?? "";
        descriptionLabel.Value = upgradeModel.description ?? "";
        costLabel.Value = PriceText.Coins(upgradeModel.cost);
    }

    public void HookCallbacks(Func<bool> canPurchaseUpgrade, Action onPurchaseUpgrade)
    {
        _canPurchaseUpgrade = canPurchaseUpgrade;
        _purchaseUpgrade = onPurchaseUpgrade;
    }

    /// <summary>
    /// Drops the delegates, and with them the offer they captured, so a released row can no longer
    /// buy it.
    /// </summary>
    public void CleanUp()
    {
        _canPurchaseUpgrade = null;
        _purchaseUpgrade = null;
    }

    public void PurchaseUpgrade()
    {
        // Asked again at the press, because the button's state dates from the last update and the
        // wallet may have changed since.
        if (_canPurchaseUpgrade is null || !_canPurchaseUpgrade()) return;
        _purchaseUpgrade?.Invoke();
        // Shows the new state at once instead of on the next Update. Should the purchase have led
        // to CleanUp, the null check there turns the button off.
        UpdateButtonState();
    }

    public void UpdateButtonState()
    {
        var can = _canPurchaseUpgrade is not null && _canPurchaseUpgrade();
        unlockButton.Interactable = can;
        costLabel.Color = can ? brownColor : redColor;
    }

    protected override void OnEnable()
    {
        // Made once and kept, so a pooled row creates no new delegate each time it is enabled.
        _onClick ??= PurchaseUpgrade;
        unlockButton.OnClick.RemoveAllListeners();
        unlockButton.OnClick.AddListener(_onClick);
    }

    protected override void OnDisable() => unlockButton.OnClick.RemoveAllListeners();

    protected override void Update() => UpdateButtonState();
}
