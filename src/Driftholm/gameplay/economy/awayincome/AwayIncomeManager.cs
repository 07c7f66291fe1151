using Core.Managers;
using Core.Numbers;
using Driftholm.Platform.Injection;
using OrvaneFramework.Managers.Gameplay.PermanentBonus;

namespace OrvaneFramework.Managers;

/// <summary>
/// Turns time away, capped by a maximum the awayTime bonus raises, into coins at the town's average income
/// raised by the awayProfit bonus, and offers them in the away-income pop-up. What is offered and not claimed is
/// kept by <see cref="FeatureManager"/> in the save, and offered again on the next start.
/// </summary>
public class AwayIncomeManager : IInitializable, IDisposable
{
    private readonly PlaytimeManager _playtimeManager;
    private readonly IGameplayViews _gameplayViewManager;
    private readonly PermanentBonusManager _permanentBonusManager;
    private readonly LevelStateManager _levelStateManager;
    private readonly FeatureManager _featureManager;
    private readonly Action<long> _onReturnFromAwayTime;

    // The playtime keeps a stretch it reports as pending too: once handled here it must not be paid again
    // when the pending time is claimed, by this manager or by the next gameplay scene's.
    private bool _pendingAlreadyHandled;

    public AwayIncomeManager(
        PlaytimeManager playtimeManager,
        IGameplayViews gameplayViewManager,
        PermanentBonusManager permanentBonusManager,
        LevelStateManager levelStateManager,
        FeatureManager featureManager)
    {
        _playtimeManager = playtimeManager;
        _gameplayViewManager = gameplayViewManager;
        _permanentBonusManager = permanentBonusManager;
        _levelStateManager = levelStateManager;
        _featureManager = featureManager;
        _onReturnFromAwayTime = OnReturnFromAwayTime;
    }

    public void Initialize() => _playtimeManager.OnReturnFromAwayTime += _onReturnFromAwayTime;

    public void Dispose()
    {
        _playtimeManager.OnReturnFromAwayTime -= _onReturnFromAwayTime;
        if (_pendingAlreadyHandled) _playtimeManager.ClaimAwayTime();
        _pendingAlreadyHandled = false;
    }

    /// <summary>Handles the time away measured before the session began (the game closed, or another scene).</summary>
    public void CheckPendingAwayTime()
    {
        var awayTime = _playtimeManager.ClaimAwayTime();
        if (_pendingAlreadyHandled)
        {
            _pendingAlreadyHandled = false;
            return;
        }

        if (awayTime > 0) ReturnedFromAwayTime(awayTime);
        else if (_featureManager.UnclaimedAwayIncome > BigDouble.Zero) Offer(BigDouble.Zero, 0, CalculateMaxAwayTime());
    }

    /// <summary>Offers the income of the capped time away; while the feature is off the time is dropped.</summary>
    public void ReturnedFromAwayTime(long awayTime)
    {
        if (!_featureManager.AwayIncomeEnabled) return;
        var maxAwayTime = CalculateMaxAwayTime();
        awayTime = Math.Min(awayTime, maxAwayTime);
        Offer(CalculateAwayIncome(awayTime), awayTime, maxAwayTime);
    }

    public long CalculateMaxAwayTime()
    {
        var bonus = _permanentBonusManager.AwayTime.TotalBonus;
        return bonus > 0 ? Constants.BaseMaxAwayTime + (long)(bonus * Constants.BaseMaxAwayTime) : Constants.BaseMaxAwayTime;
    }

    public BigDouble CalculateAwayIncome(long awayTime)
    {
        var income = _levelStateManager.CalculateAverageIncome();
        var profit = _permanentBonusManager.AwayProfit.TotalBonus;
        if (profit > 0) income += income * profit;
        return income * awayTime;
    }

    /// <summary>The open pop-up adds the income to what it shows; a closed one shows it with what is left unclaimed.</summary>
    private void Offer(BigDouble income, long awayTime, long maxAwayTime)
    {
        var view = _gameplayViewManager.GetView<IAwayIncomeView>();
        if (view is not null)
        {
            if (view.IsVisible) view.UpdateIncome(income, awayTime, maxAwayTime);
            else view.ShowIncome(_featureManager.UnclaimedAwayIncome + income, awayTime, maxAwayTime);
        }

        _featureManager.AddUnclaimedAwayIncome(income);
        if (view is not null) _gameplayViewManager.SwitchInView<IAwayIncomeView>(false);
    }

    private void OnReturnFromAwayTime(long awayTime)
    {
        ReturnedFromAwayTime(awayTime);
        _pendingAlreadyHandled = true;
    }
}
