namespace Core.Localization;

/// <summary>Builds the translation table for a language; the settings load it at start-up and on a change of language.</summary>
public interface ITranslationLoader
{
    Task Load(Language language);
}
