/*
 * Adds one to the quest counter for each sale signal whose item id equals the configured Object
 * exactly, case included, or for any sale when Object is null.
 */
using Driftholm.Platform.Signals;
using OrvaneFramework.Signals.Gameplay.Resources;

/// <summary>Sell a number of products, of one kind or any.</summary>
public class SellProduceQuest : SignalQuest<ResourceSoldSignal>
{
    public SellProduceQuest(GameRewardsManager gameRewardsManager, LevelStateManager levelStateManager, SignalBus signalBus, IQuestTexts texts)
        : base(gameRewardsManager, levelStateManager, signalBus, texts)
    {
    }

    protected override string DescriptionKey => "quest:sell:produce";

    protected override string? ObjectPrefix => "item:";

    protected override bool Count(ResourceSoldSignal signal) => CountOne(signal.Item.id);
}
