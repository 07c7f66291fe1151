namespace Core.Configs.Definitions.Utility;

public sealed class QuestsConfigDefinition
{
    /// <summary>Factor on the town's average income per second that gives a quest's coin reward.</summary>
    public float CoinRewardMultiplier { get; set; }
}
