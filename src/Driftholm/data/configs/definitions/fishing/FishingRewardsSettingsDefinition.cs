namespace Core.Configs.Definitions.Fishing;

public sealed class FishingRewardsSettingsDefinition
{
    /// <summary>Factor on the town's average income per second that gives a catch's coins.</summary>
    public float CoinRewardMultiplier { get; set; }

    /// <summary>Upper end of the random extra share on top of that.</summary>
    public float CoinRewardBonusMultiplier { get; set; }
}
