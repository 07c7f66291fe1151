using Utils.Helpers;
using System.Text.RegularExpressions;
using Core.Localization.Definitions;
using Driftholm.Platform;
using Driftholm.Platform.Resources;
using Newtonsoft.Json;

namespace Core.Localization;

/// <summary>
/// The table of finished texts in the current language, keyed by lower-cased key. Shared words of the
/// "Dictionary" sheet are expanded into the texts once per load, so a lookup is one map access.
/// </summary>
public static partial class Translation
{
    public const string TranslationsFolder = "Translations";
    public const string PlaceholderPatter = @"\{\{(.+?)\}\}";
    public const string WordDictionaryName = "Dictionary";
    public const string UnknownTranslation = "unknown_text";
    public const string MissingWordTranslation = "missing_word";

    private const string TranslationsFile = "translations";

    internal const string FilePath = TranslationsFolder + "/" + TranslationsFile;

    private static Dictionary<string, string> _translations = new(StringComparer.Ordinal);
    private static readonly StartupValue<IResourceStore> _resources = new("Translation.Resources", "loading the translations");
    private static readonly StartupValue<Log> _log = new("Translation.Log", "loading the translations");

    // Start-up sets both once, before the settings load:
    // Translation.Resources = new ContentResourceStore(runtime, ContentResourceStore.DefaultRoot); Translation.Log = runtime.Log;
    public static IResourceStore Resources { get => _resources.Value; set => _resources.Value = value; }

    public static Log Log { get => _log.Value; set => _log.Value = value; }

    /// <summary>
    /// Builds the table for <paramref name="language"/>. A missing file or a literal null is logged and keeps
    /// the old table; a malformed file or duplicate keys fail the task and also keep it.
    /// </summary>
    public static async Task Load(Language language)
    {
        var resource = await Resources.LoadAsync(FilePath);
        if (resource is not TextAsset asset)
        {
            Log.Error("Unable to load translation file as TextAsset");
            return;
        }

        var sheets = JsonConvert.DeserializeObject<Dictionary<string, List<TranslationDefinition?>?>>(asset.Text);
        if (sheets is null)
        {
            Log.Error("Unable to deserialize the translation asset");
            return;
        }

        var words = new Dictionary<string, TranslationDefinition>(StringComparer.Ordinal);
        if (sheets.TryGetValue(WordDictionaryName, out var wordRows) && wordRows is not null)
        {
            foreach (var row in wordRows) words.Add(RequireIds(row, WordDictionaryName), row!);
        }

        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (sheet, rows) in sheets)
        {
            if (rows is null) continue;
            foreach (var row in rows)
            {
                table.Add(RequireIds(row, sheet).ToLowerInvariant(), GetTranslationForLanguage(row!, language, words));
            }
        }

        // One assignment: a lookup never sees a half-built table.
        _translations = table;
    }

    /// <summary>The text for <paramref name="key"/> in any letter case; "[key]" when the table lacks it.</summary>
    public static string Translate(string? key)
    {
        if (string.IsNullOrEmpty(key)) return UnknownTranslation;
        key = key.ToLowerInvariant();
        return _translations.TryGetValue(key, out var text) ? text : "[" + key + "]";
    }

    /// <summary>One row's text in <paramref name="lang"/> with every "{{word}}" replaced by that word's text.</summary>
    public static string GetTranslationForLanguage(
        TranslationDefinition definition,
        Language lang,
        IReadOnlyDictionary<string, TranslationDefinition>? wordsDictionary)
    {
        ArgumentNullException.ThrowIfNull(definition);
        var text = definition.GetText(lang);
        if (string.IsNullOrEmpty(text)) return MissingWordTranslation;
        if (wordsDictionary is null || wordsDictionary.Count == 0) return text;

        var matches = Placeholder().Matches(text);
        foreach (Match match in matches)
        {
            // A word's own placeholders stay as written: words are not expanded recursively.
            var replacement = wordsDictionary.TryGetValue(match.Groups[1].Value, out var word)
                ? word.GetText(lang) ?? string.Empty
                : MissingWordTranslation;
            text = text.Replace(match.Value, replacement, StringComparison.Ordinal);
        }

        return text;
    }

    [GeneratedRegex(PlaceholderPatter)]
    private static partial Regex Placeholder();

    private static string RequireIds(TranslationDefinition? row, string sheet)
    {
        return row?.Ids ?? throw new InvalidDataException("A row of the translation sheet \"" + sheet + "\" has no Ids");
    }
}
