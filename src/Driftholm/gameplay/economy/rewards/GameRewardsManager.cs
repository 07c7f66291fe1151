using Core.Numbers;
using Driftholm.Platform.Injection;

/// <summary>Makes coin rewards, each with its services injected.</summary>
public class GameRewardsManager
{
    private readonly DiContainer _diContainer;

    public GameRewardsManager(DiContainer diContainer)
    {
        _diContainer = diContainer;
    }

    public IGameReward Coins(BigDouble amount) => _diContainer.Instantiate<CoinsReward>().Setup(amount);

    /// <summary>Rewards are claimed where they are shown; there is no reward window.</summary>
    public void ShowRewardWindow(IGameReward reward, bool autoClaimRewards)
    {
    }
}
