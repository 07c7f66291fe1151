using Core.Numbers;
using OrvaneFramework.Managers;

namespace Driftholm.Tests.Gameplay.Economy;

/// <summary>The pop-up's figures as the player would see them, and every offer made.</summary>
internal sealed class RecordingAwayIncomeView : IAwayIncomeView
{
    public bool IsVisible { get; set; }

    public BigDouble Income { get; private set; }

    public long AwayTime { get; private set; }

    public long MaxAwayTime { get; private set; }

    /// <summary>The seconds of each offer, shown or added.</summary>
    public List<long> Offers { get; } = new();

    public void ShowIncome(BigDouble awayIncome, long awayTime, long maxAwayTime)
    {
        Income = awayIncome;
        Record(awayTime, maxAwayTime);
    }

    public void UpdateIncome(BigDouble awayIncome, long awayTime, long maxAwayTime)
    {
        Income += awayIncome;
        Record(awayTime, maxAwayTime);
    }

    public void SwitchIn() => IsVisible = true;

    private void Record(long awayTime, long maxAwayTime)
    {
        AwayTime = awayTime;
        MaxAwayTime = maxAwayTime;
        Offers.Add(awayTime);
    }
}
