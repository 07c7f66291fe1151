namespace Core.Localization;

/// <summary>Loads the shared translation table, so the settings can be handed the loader instead of a static.</summary>
public sealed class TranslationLoader : ITranslationLoader
{
    public Task Load(Language language) => Translation.Load(language);
}
