using OrvaneFramework.Managers;

namespace Core.Localization;

/// <summary>The texts of rewards, quests and notifications, all from the translation table.</summary>
public sealed class TranslatedTexts : IRewardTexts, IQuestTexts, INotificationTexts
{
    public string Translate(string key) => Translation.Translate(key);
}
