/*
 * Adds one to the quest counter for each tip signal; with no object prefix, Configure leaves
 * Object null, so CountOne accepts the null id passed here.
 */
using Driftholm.Platform.Signals;
using OrvaneFramework.Signals.Gameplay.Tips;

/// <summary>Collect a number of tips.</summary>
public class CollectTipsQuest : SignalQuest<TipCollectedSignal>
{
    public CollectTipsQuest(GameRewardsManager gameRewardsManager, LevelStateManager levelStateManager, SignalBus signalBus, IQuestTexts texts)
        : base(gameRewardsManager, levelStateManager, signalBus, texts)
    {
    }

    protected override string DescriptionKey => "quest:collect:tips";

    protected override string? ObjectPrefix => null;

    protected override bool Count(TipCollectedSignal signal) => CountOne(null);
}
