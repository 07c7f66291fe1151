/*
 * Checks that a coin reward pays into storage and announces itself, and that the empty reward does
 * neither. The constructor binds the bus, storage, texts and rewards manager in a container, so
 * the manager is built by injection. Claims are then followed through the storage balance and the
 * recorded ResourceCollectedSignal.
 */
using System.Numerics;
using Core.Numbers;
using Driftholm.Platform;
using Driftholm.Platform.Injection;
using Driftholm.Platform.Signals;
using Driftholm.Tests.Gameplay.Resources;
using OrvaneFramework.Managers.Gameplay.Storage;
using OrvaneFramework.Signals.Gameplay.Resources;

namespace Driftholm.Tests.Gameplay.Economy;

public sealed class GameRewardsManagerTests
{
    private readonly SignalBus _bus = GameBus.Create();
    private readonly StorageManager _storage;
    private readonly GameRewardsManager _rewards;

    public GameRewardsManagerTests()
    {
        var container = new DiContainer(new Runtime(new Log()));
        container.BindInstance(_bus);
        container.BindInterfacesAndSelfSingleAtStart<StorageManager>();
        container.BindInstance<IRewardTexts>(new KeyTexts());
        container.BindInterfacesAndSelfSingleAtStart<GameRewardsManager>();
        // Bindings come before Build, and the services are resolved after it.
        container.Build();
        _storage = container.Resolve<StorageManager>();
        _rewards = container.Resolve<GameRewardsManager>();
    }

    [Fact]
    public void A_coin_reward_pays_at_every_claim_with_the_trail_from_where_it_was_claimed()
    {
        var collected = _bus.Record<ResourceCollectedSignal>();
        var reward = _rewards.Coins(new BigDouble(1.5, 3));
        var source = new Vector3(3, 4, 0);

        // A reward is not used up by a claim: 1.5e3 paid twice leaves 3e3. The first signal
        // carries the given position and the second, claimed without one, carries null.
        reward.Claim(source);
        reward.Claim();

        Assert.Equal(new BigDouble(3, 3), _storage.PeekResourceAmount(StorageIds.Currencies.Coins));
        Assert.Equal([(Vector3?)source, null], collected.Select(signal => signal.Source));
        Assert.Equal(new BigDouble(1.5, 3).FormatNumber(false), reward.GetAmount());
        Assert.Equal(("[label:cash]", "[tooltip:resource:sc:desc]"), (reward.GetTooltipHeader(), reward.GetTooltipDescription()));
        Assert.Null(reward.GetIcon());
        // Each call to Coins gives a new reward object, even for an equal amount.
        Assert.NotSame(reward, _rewards.Coins(new BigDouble(1.5, 3)));
    }

    [Fact]
    public void The_empty_reward_pays_nothing_and_shows_nothing()
    {
        var collected = _bus.Record<ResourceCollectedSignal>();
        IGameReward reward = new EmptyReward();

        reward.Claim(Vector3.One);
        reward.Claim();

        Assert.Empty(collected);
        Assert.Equal<string?[]>([null, null, null], [reward.GetAmount(), reward.GetTooltipHeader(), reward.GetTooltipDescription()]);
        Assert.Null(reward.GetIcon());
    }

    /// <summary>
    /// Puts the key in brackets instead of translating it, so an assertion shows both which key was
    /// asked for and that the text went through Translate.
    /// </summary>
    private sealed class KeyTexts : IRewardTexts
    {
        public string Translate(string key) => "[" + key + "]";
    }
}
