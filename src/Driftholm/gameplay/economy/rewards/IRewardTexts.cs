/// <summary>The texts of rewards in the player's language: the translation table's look-up.</summary>
public interface IRewardTexts
{
    string Translate(string key);
}
