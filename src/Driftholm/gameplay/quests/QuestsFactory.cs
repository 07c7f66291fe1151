using Core.Configs.Definitions.Quests;
using Driftholm.Platform.Injection;

/// <summary>Turns a quest definition into a configured quest of its kind, its services injected.</summary>
public class QuestsFactory
{
    private readonly DiContainer _diContainer;

    public QuestsFactory(DiContainer diContainer)
    {
        _diContainer = diContainer;
    }

    /// <summary>Null for no definition or a kind the game does not know.</summary>
    public BaseQuest? CreateQuest(QuestDefinition? definition)
    {
        if (definition is null) return null;
        BaseQuest? quest = definition.Type switch
        {
            "Upgrade" => _diContainer.Instantiate<UpgradeMachineQuest>(),
            "CollectTip" => _diContainer.Instantiate<CollectTipsQuest>(),
            "Sell" => _diContainer.Instantiate<SellProduceQuest>(),
            "Catch" => _diContainer.Instantiate<FishItemsQuest>(),
            _ => null,
        };
        quest?.Configure(definition);
        return quest;
    }
}
