namespace Driftholm.Tests.Gameplay.Quests;

/// <summary>Quest and reward texts from a small table; any other key comes back in brackets.</summary>
internal sealed class QuestTexts : IQuestTexts, IRewardTexts
{
    private readonly Dictionary<string, string> _texts = new()
    {
        ["quest:sell:produce"] = "Sell {amount} {object}",
        ["quest:collect:tips"] = "Collect {amount} tips",
        ["item:lemonade"] = "lemonades",
    };

    public string Translate(string key) => _texts.TryGetValue(key, out var text) ? text : "[" + key + "]";
}
