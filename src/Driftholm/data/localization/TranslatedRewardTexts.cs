namespace Core.Localization;

/// <summary>Reward texts from the translation table.</summary>
public sealed class TranslatedRewardTexts : IRewardTexts
{
    public string Translate(string key) => Translation.Translate(key);
}
