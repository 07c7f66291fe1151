/*
 * Shows one permanent bonus and buys its next level. HookPermanentBonus sets the bonus and Refresh
 * redraws the card from it; a press runs UpgradeBonus, which checks with PermanentBonusManager,
 * buys, redraws and then raises Upgraded for the other cards. The card keeps no copy of level or
 * price, so a change made elsewhere shows only after another Refresh. Disabling the card forgets
 * its bonus, so it must be hooked again before it can show or buy anything.
 */
using System.Globalization;
using Core.Localization;
using Core.Numbers;
using Core.UI.Components;
using Driftholm.Platform;
using Driftholm.Platform.UI;
using OrvaneFramework.Data;
using OrvaneFramework.Managers.Gameplay.Implementation;
using OrvaneFramework.Managers.Gameplay.PermanentBonus;
using static OrvaneFramework.Managers.Gameplay.PermanentBonus.PermanentBonusManager;

namespace OrvaneFramework.Controllers.Gameplay;

/// <summary>One permanent bonus's card: its level, what it gives now and next, the next level's price and the upgrade button.</summary>
public class PermanentBonusNodeController : Component
{
    public const string MaxText = "MAX";

    public Text levelText = null!;
    public Text nameText = null!;
    public Text resourceNameText = null!;
    public Image resourceIcon = null!;
    public Text resourceAmountText = null!;
    public Text currentBonusText = null!;
    public Text nextBonusText = null!;
    public Button upgradeButton = null!;
    public BaseActivityNotification upgradeButtonNotification = null!;
    public Color redColor;
    public Color brownColor;

    private PermanentBonus? _permanentBonus;
    private PermanentBonusManager _permanentBonusManager = null!;
    private ResourcesManager _resourcesManager = null!;
    private Action? _onClick;

    public void Construct(PermanentBonusManager permanentBonusManager, ResourcesManager resourcesManager)
    {
        _permanentBonusManager = permanentBonusManager;
        _resourcesManager = resourcesManager;
    }

    /// <summary>Raised after this card bought a level, so that every card can show what the wallet now allows.</summary>
    public event Action? Upgraded;

    public PermanentBonus? PermanentBonus => _permanentBonus;

    public void HookPermanentBonus(PermanentBonus permanentBonus)
    {
        _permanentBonus = permanentBonus;
        Refresh();
    }

    /// <summary>The card's three updates, run when hooked and after any purchase.</summary>
    public void Refresh()
    {
        if (_permanentBonus is null) return;
        UpdateInfo();
        UpdateResource();
        UpdateButton();
    }

    /// <summary>Buys the next level only if the wallet covers it now; a card left pressable by an older state just catches up.</summary>
    public void UpgradeBonus()
    {
        if (_permanentBonus is null) return;
        if (_permanentBonusManager.CanUpgrade(_permanentBonus))
        {
            // The order matters: the level is bought first, this card redraws from the new level,
            // and listeners of Upgraded then see the purchase completed.
            _permanentBonusManager.Upgrade(_permanentBonus);
            Refresh();
            Upgraded?.Invoke();
            return;
        }

        Refresh();
    }

    public string FormatBonus(float bonus) => FormatBonus(_permanentBonus?.Id, bonus);

    /// <summary>
    /// Share-like bonuses are fractions, so 0.25 becomes "+25%"; the recovery amount is a plain
    /// count, so 3 becomes "+3". Both are rounded to whole numbers. An unknown or null id gives an
    /// empty text, so a new kind of bonus needs a case here to show a value.
    /// </summary>
    public static string FormatBonus(string? id, float bonus) => id switch
    {
        AwayTimeId or AwayProfitId or TipChanceId or TipPercentageId or FishingTicketsRecoveryCooldownId =>
            string.Format(CultureInfo.InvariantCulture, "+{0:0}%", bonus * 100f),
        FishingTicketsRecoveryAmountId => string.Format(CultureInfo.InvariantCulture, "+{0:0}", bonus),
        _ => "",
    };

    protected override void OnEnable()
    {
        _onClick ??= UpgradeBonus;
        upgradeButton.OnClick.RemoveAllListeners();
        upgradeButton.OnClick.AddListener(_onClick);
    }

    protected override void OnDisable()
    {
        upgradeButton.OnClick.RemoveAllListeners();
        // Refresh and UpgradeBonus do nothing while this is null. OnEnable leaves the field alone,
        // so a bonus hooked while the card is inactive survives its enabling.
        _permanentBonus = null;
    }

    private void UpdateInfo()
    {
        var bonus = _permanentBonus!;
        levelText.Value = string.Format(CultureInfo.InvariantCulture, "Lvl {0}", bonus.Level);
        var name = Translation.Translate("permanent:upgrade:" + bonus.Id);
        nameText.Value = string.IsNullOrEmpty(name) ? "" : name;
        currentBonusText.Value = FormatBonus(bonus.TotalBonus);
        resourceNameText.Value = bonus.UpgradeResourceId ?? "";
        // NextBonus is the step, not the new total: with 0.10 now and a step of 0.05, a percentage
        // bonus shows "+15%".
        nextBonusText.Value = bonus.IsMaxLevel ? MaxText : FormatBonus(bonus.TotalBonus + bonus.NextBonus);
    }

    private void UpdateResource()
    {
        var bonus = _permanentBonus!;
        // The icon is cleared when there is no resource id or no data for it, so a card hooked to
        // another bonus does not keep the previous picture.
        resourceIcon.Sprite = bonus.UpgradeResourceId is { } id ? _resourcesManager.GetResourceData(id)?.resourceSprite : null;
        resourceAmountText.Value = bonus.UpgradeResourceAmount.FormatNumber(false);
    }

    private void UpdateButton()
    {
        var bonus = _permanentBonus!;
        // At the top level there is nothing to buy, so the method returns before asking CanUpgrade
        // or touching the price colour and notification.
        if (bonus.IsMaxLevel)
        {
            upgradeButton.GameObject.SetActive(false);
            resourceNameText.GameObject.SetActive(false);
            return;
        }

        // Switched back on explicitly, because the card may have shown a bonus at its top level
        // before this one.
        upgradeButton.GameObject.SetActive(true);
        resourceNameText.GameObject.SetActive(true);
        // One answer drives the button, the price colour and the notification, so the three cannot
        // disagree.
        var can = _permanentBonusManager.CanUpgrade(bonus);
        upgradeButton.Interactable = can;
        resourceAmountText.Color = can ? brownColor : redColor;
        upgradeButtonNotification.Display(can);
    }
}
