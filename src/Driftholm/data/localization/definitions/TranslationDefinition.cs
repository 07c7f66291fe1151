namespace Core.Localization.Definitions;

/// <summary>One row of the translation file: a key and its text in each language.</summary>
public sealed class TranslationDefinition
{
    public string? Ids { get; set; }

    public string? En { get; set; }

    public string? Pl { get; set; }

    public string? GetText(Language language) => language == Language.Pl ? Pl : En;
}
