using Driftholm.Platform.Signals;

/// <summary>Catch a number of fish, of one kind or any (trash included); misses never count.</summary>
public class FishItemsQuest : SignalQuest<FishingItemCatchSignal>
{
    public FishItemsQuest(GameRewardsManager gameRewardsManager, LevelStateManager levelStateManager, SignalBus signalBus, IQuestTexts texts)
        : base(gameRewardsManager, levelStateManager, signalBus, texts)
    {
    }

    protected override string DescriptionKey => "quest:catch:fish";

    protected override string? ObjectPrefix => "fish:";

    protected override bool Count(FishingItemCatchSignal signal) => CountOne(signal.Item.id);
}
