/*
 * Holds an amount of coins and two times, shows them, and pays the amount out when the claim
 * button is pressed. ShowIncome starts a new amount, UpdateIncome adds to it, and both end in
 * UpdateTexts, so the labels and the bar follow the fields. ClaimAwayIncome empties the amount,
 * clears the saved copy, pays and closes. Construct must run before the view is displayed, because
 * it creates the delegate that BeforeDisplay attaches.
 */
using Core.Numbers;
using Core.UI.Views;
using Driftholm.Platform.UI;
using OrvaneFramework.Managers;
using OrvaneFramework.Managers.Gameplay.Storage;
using Utils.Extensions;

namespace OrvaneFramework.Controllers.Gameplay;

/// <summary>The coins earned while away, with the time away against its cap, claimed with one button.</summary>
public class AwayIncomeViewController : UIView, IAwayIncomeView
{
    public Text awayIncomeLabelText = null!;
    public Text awayIncomeAmountText = null!;
    public Text awayTimeLabelText = null!;
    public Text awayTimeAmountText = null!;
    public Image awayTimeProgressFillImage = null!;
    public Text claimButtonText = null!;
    public Button claimButton = null!;

    private long _awayTime;
    private long _maxAwayTime;
    private BigDouble _awayIncome;
    private GameplayViewManager _gameplayViewManager = null!;
    private StorageManager _storageManager = null!;
    private FeatureManager _featureManager = null!;
    private Action _claim = null!;

    public void Construct(GameplayViewManager gameplayViewManager, StorageManager storageManager, FeatureManager featureManager)
    {
        _gameplayViewManager = gameplayViewManager;
        _storageManager = storageManager;
        _featureManager = featureManager;
        _claim = ClaimAwayIncome;
    }

    /// <summary>The income the claim pays.</summary>
    public BigDouble AwayIncome => _awayIncome;

    public void ShowIncome(BigDouble awayIncome, long awayTime, long maxAwayTime)
    {
        _awayIncome = awayIncome;
        _awayTime = awayTime;
        _maxAwayTime = maxAwayTime;
        UpdateTexts();
    }

    /// <summary>
    /// The income is a further amount on top of the one shown, while both times replace the old
    /// ones. With 100 shown, an update of 30 leaves 130 to claim; ShowIncome with 30 would leave
    /// 30.
    /// </summary>
    public void UpdateIncome(BigDouble awayIncome, long awayTime, long maxAwayTime)
    {
        _awayTime = awayTime;
        _maxAwayTime = maxAwayTime;
        _awayIncome += awayIncome;
        UpdateTexts();
    }

    /// <summary>Pays the shown income once: the saved unclaimed income goes with it.</summary>
    public void ClaimAwayIncome()
    {
        var income = _awayIncome;
        // Zeroed before the payment, so a second call before the window has closed pays zero
        // instead of the same income again.
        _awayIncome = BigDouble.Zero;
        _featureManager.ClearUnclaimedAwayIncome();
        _storageManager.AddResources(StorageIds.Currencies.Coins, income, claimButton.Transform.Position);
        CloseWindow();
    }

    public void CloseWindow() => _gameplayViewManager.SwitchOutView<AwayIncomeViewController>(false);

    protected override void BeforeDisplay()
    {
        claimButton.OnClick.RemoveAllListeners();
        claimButton.OnClick.AddListener(_claim);
    }

    protected override void BeforeHide() => claimButton.OnClick.RemoveAllListeners();

    private void UpdateTexts()
    {
        awayTimeAmountText.Value = _awayTime.FormatTimeLeft() + " / " + _maxAwayTime.FormatTimeLeft();
        awayIncomeAmountText.Value = PriceText.Coins(_awayIncome);
        // The cast makes this a float division; whole numbers would give 0 until the cap is
        // reached. 5400 of 7200 fills 0.75, time beyond the cap stays at 1, and a cap of 0 gives
        // an empty bar instead of a division by zero.
        awayTimeProgressFillImage.FillAmount = _maxAwayTime == 0 ? 0f : Math.Clamp((float)_awayTime / _maxAwayTime, 0f, 1f);
    }
}
