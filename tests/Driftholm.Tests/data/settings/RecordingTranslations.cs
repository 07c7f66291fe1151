using Core.Localization;

namespace Driftholm.Tests.Data.Settings;

/// <summary>Notes every language it is asked to load.</summary>
public sealed class RecordingTranslations : ITranslationLoader
{
    public List<Language> Loaded { get; } = new();

    public Task Load(Language language)
    {
        Loaded.Add(language);
        return Task.CompletedTask;
    }
}
