using Core.Numbers;

/// <summary>A fish (or trash) was caught and paid for.</summary>
public sealed class FishingItemCatchSignal
{
    public FishableItem Item;

    /// <summary>The coins paid for the catch.</summary>
    public BigDouble CashReward;

    public FishingItemCatchSignal(FishableItem item, BigDouble cashReward)
    {
        Item = item;
        CashReward = cashReward;
    }
}
