namespace OrvaneFramework.Managers;

/// <summary>The texts of notifications in the player's language: the translation table's look-up.</summary>
public interface INotificationTexts
{
    string Translate(string key);
}
