using Core.Numbers;

namespace OrvaneFramework.Managers;

/// <summary>The away-income pop-up, as away income drives it; claiming in it pays the coins.</summary>
public interface IAwayIncomeView
{
    bool IsVisible { get; }

    /// <summary>Replaces the shown figures.</summary>
    void ShowIncome(BigDouble awayIncome, long awayTime, long maxAwayTime);

    /// <summary>Adds the income to the shown income and replaces the times.</summary>
    void UpdateIncome(BigDouble awayIncome, long awayTime, long maxAwayTime);

    /// <summary>Switches the pop-up in, animated.</summary>
    void SwitchIn();
}
