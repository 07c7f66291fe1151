/// <summary>The texts of quests in the player's language: the translation table's look-up.</summary>
public interface IQuestTexts
{
    string Translate(string key);
}
