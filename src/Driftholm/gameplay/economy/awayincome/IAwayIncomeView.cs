using Core.Numbers;

namespace OrvaneFramework.Managers;

/// <summary>The away-income pop-up as the away income offers to it.</summary>
public interface IAwayIncomeView
{
    bool IsVisible { get; }

    void UpdateIncome(BigDouble income, long awayTime, long maxAwayTime);

    void ShowIncome(BigDouble income, long awayTime, long maxAwayTime);
}
