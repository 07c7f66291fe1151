using Core.Numbers;
using Driftholm.Platform;
using OrvaneFramework.Managers;

/// <summary>Keeps the away income to show until the away-income pop-up exists; it pays nothing by itself.</summary>
public sealed class PendingAwayIncomeView : IAwayIncomeView
{
    private readonly Log _log;

    public PendingAwayIncomeView(Runtime runtime)
    {
        _log = runtime.Log;
    }

    public bool IsVisible { get; private set; }

    public BigDouble Income { get; private set; }

    public void ShowIncome(BigDouble awayIncome, long awayTime, long maxAwayTime) => Income = awayIncome;

    public void UpdateIncome(BigDouble awayIncome, long awayTime, long maxAwayTime) => Income += awayIncome;

    public void SwitchIn()
    {
        IsVisible = true;
        _log.Info($"Away income waiting to be claimed: {Income} coins");
    }
}
