/*
 * Checks the static Translation class against small JSON files held in the harness's store: key
 * lookup, placeholder words, switching language and the handling of broken files. The constructor
 * points Translation at this test's store and log, and Load then puts a file in place and runs the
 * load in the harness. The loaded table is static and outlasts a test, so a test that translates
 * must load first, and the class joins the GameStatics collection, whose classes do not run in
 * parallel with each other.
 */
using Core.Localization;
using Core.Localization.Definitions;
using Core.Managers;
using Core.Signals.Settings;
using Driftholm.Platform;
using Driftholm.Platform.Signals;
using Driftholm.Platform.Storage;
using Driftholm.Tests.Data.Configs;
using Newtonsoft.Json;

namespace Driftholm.Tests.Data.Localization;

[Collection("GameStatics")]
public sealed class TranslationTests
{
    private const string FilePath = Translation.TranslationsFolder + "/translations";

    // Single quotes keep the files readable; the reader accepts them.
    private const string Basic = """
        {
          'Dictionary': [ { 'Ids': 'coins', 'En': 'coins', 'Pl': 'monety' }, { 'Ids': 'nested', 'En': '{{coins}}!', 'Pl': '' } ],
          'UI': [
            { 'Ids': 'Welcome:Screen:Header', 'En': 'Welcome', 'Pl': 'Witamy' },
            { 'Ids': 'reward', 'En': '{{coins}} and {{coins}}', 'Pl': 'Twoje {{coins}}' },
            { 'Ids': 'capital', 'En': 'Get {{Coins}}', 'Pl': 'Zdobądź {{Coins}}' },
            { 'Ids': 'unknown', 'En': 'Get {{gems}} now', 'Pl': '{{gems}}' },
            { 'Ids': 'nested:use', 'En': '[{{nested}}]', 'Pl': '[{{nested}}]' },
            { 'Ids': 'quest', 'En': 'Sell {amount} × {object}', 'Pl': 'Sprzedaj: {object} × {amount}' },
            { 'Ids': 'english:only', 'En': 'Only English', 'Pl': '' },
            { 'Ids': 'no:polish', 'En': 'Also English', 'Extra': 'ignored' },
            { 'ids': 'lower:names', 'en': 'lower', 'pl': 'małe' }
          ]
        }
        """;

    private readonly ConfigHarness _harness = new();

    public TranslationTests()
    {
        Translation.Resources = _harness.Store;
        Translation.Log = _harness.Runtime.Log;
    }

    /// <summary>
    /// Null takes the file away, so the load meets a missing resource; otherwise the text replaces
    /// the earlier file at the same path.
    /// </summary>
    private Task Load(Language language, string? json = Basic)
    {
        if (json is null) _harness.Store.Remove(FilePath);
        else _harness.Store.AddText(FilePath, json);
        return _harness.Run(() => Translation.Load(language));
    }

    /// <summary>
    /// An unknown key comes back lower-cased in brackets, an empty or null one as unknown_text, and
    /// a row without Polish text as missing_word, not as its English text. Language 0 reads
    /// English. The row lower:names has its property names in lower case and is still read.
    /// </summary>
    [Theory]
    [InlineData(Language.En, "welcome:screen:header", "Welcome")]
    [InlineData(Language.Pl, "WELCOME:Screen:header", "Witamy")]
    [InlineData(Language.En, "Foo", "[foo]")]
    [InlineData(Language.En, "", "unknown_text")]
    [InlineData(Language.En, null, "unknown_text")]
    [InlineData(Language.En, "english:only", "Only English")]
    [InlineData(Language.Pl, "english:only", "missing_word")]
    [InlineData(Language.Pl, "no:polish", "missing_word")]
    [InlineData((Language)0, "english:only", "Only English")]
    [InlineData(Language.Pl, "lower:names", "małe")]
    [InlineData(Language.En, "quest", "Sell {amount} × {object}")]
    [InlineData(Language.Pl, "quest", "Sprzedaj: {object} × {amount}")]
    public async Task Keys_are_found_in_any_case_in_the_loaded_language(Language language, string? key, string expected)
    {
        await Load(language);

        Assert.Equal(expected, Translation.Translate(key));
    }

    /// <summary>
    /// Unlike keys, dictionary words are matched by exact case, so {{Coins}} gives missing_word
    /// although coins exists. Words are put in once and not expanded again: [{{nested}}] becomes
    /// [{{coins}}!] in English. In Polish the word nested is present but empty, which gives [] and
    /// not missing_word.
    /// </summary>
    [Theory]
    [InlineData(Language.En, "reward", "coins and coins")]
    [InlineData(Language.Pl, "reward", "Twoje monety")]
    [InlineData(Language.En, "capital", "Get missing_word")]
    [InlineData(Language.Pl, "unknown", "missing_word")]
    [InlineData(Language.En, "unknown", "Get missing_word now")]
    [InlineData(Language.En, "nested:use", "[{{coins}}!]")]
    [InlineData(Language.Pl, "nested:use", "[]")]
    [InlineData(Language.Pl, "coins", "monety")]
    [InlineData(Language.En, "nested", "coins!")]
    public async Task Placeholders_take_the_words_of_the_dictionary_sheet(Language language, string key, string expected)
    {
        await Load(language);

        Assert.Equal(expected, Translation.Translate(key));
    }

    [Fact]
    public async Task Without_a_dictionary_sheet_placeholders_stay_as_written()
    {
        // The sheet name is matched by exact case: dictionary is an ordinary sheet here, so its
        // row can be looked up as a key but supplies no words.
        await Load(Language.En, "{ 'UI': [ { 'Ids': 'a', 'En': '{{coins}} and {{x}}' } ], 'dictionary': [ { 'Ids': 'coins', 'En': 'coins' } ] }");

        Assert.Equal("{{coins}} and {{x}}", Translation.Translate("a"));
        Assert.Equal("coins", Translation.Translate("coins"));
    }

    /// <summary>
    /// Passes the words as an argument, so no load is needed. A null and an empty map both leave
    /// {{b}} as written, whereas a loaded dictionary that lacks a word gives missing_word.
    /// </summary>
    [Fact]
    public void A_row_is_expanded_without_words_or_with_an_empty_map_unchanged()
    {
        var row = new TranslationDefinition { Ids = "a", En = "{{b}} {c}", Pl = "{{b}}" };
        var words = new Dictionary<string, TranslationDefinition> { ["b"] = new() { Ids = "b", En = "B", Pl = "Bę" } };

        Assert.Equal("{{b}} {c}", Translation.GetTranslationForLanguage(row, Language.En, null));
        Assert.Equal("{{b}}", Translation.GetTranslationForLanguage(row, Language.Pl, new Dictionary<string, TranslationDefinition>()));
        Assert.Equal("B {c}", Translation.GetTranslationForLanguage(row, Language.En, words));
        Assert.Equal("Bę", Translation.GetTranslationForLanguage(row, Language.Pl, words));
    }

    [Fact]
    public async Task A_new_load_switches_the_whole_table_to_the_other_language()
    {
        await Load(Language.Pl);
        Assert.Equal("Twoje monety", Translation.Translate("reward"));

        // The second file has no reward row, so the bracketed key below shows that old rows are
        // dropped rather than merged.
        await Load(Language.En, "{ 'UI': [ { 'Ids': 'other', 'En': 'Other', 'Pl': 'Inny' } ] }");

        Assert.Equal("Other", Translation.Translate("other"));
        Assert.Equal("[reward]", Translation.Translate("reward"));
    }

    [Fact]
    public async Task The_settings_switch_language_through_the_loader()
    {
        _harness.Store.AddText(FilePath, Basic);
        var files = new MemoryFileSystem();
        files.CreateDirectory("/data");
        var bus = new SignalBus();
        bus.DeclareSignal<LanguageChangedSignal>();
        // The preferences file does not exist yet, so the first load below comes out in English.
        var settings = new GameSettingsManager(bus, new KeyValueStore(files, "/data/preferences.json", new Log()), new TranslationLoader(), _harness.Runtime);

        await _harness.Run(settings.Load);
        Assert.Equal("Welcome", Translation.Translate("welcome:screen:header"));

        await _harness.Run(() => settings.ChangeLanguage(Language.Pl));
        Assert.Equal("Witamy", Translation.Translate("welcome:screen:header"));
    }

    /// <summary>
    /// The text null is valid JSON that yields no object, so it gets past the missing-file check
    /// and gives a different error.
    /// </summary>
    [Theory]
    [InlineData(null, "Unable to load translation file as TextAsset")]
    [InlineData("null", "Unable to deserialize the translation asset")]
    public async Task A_missing_or_null_file_is_logged_and_keeps_the_old_table(string? json, string error)
    {
        await Load(Language.En);

        // Asks for Polish, so Welcome afterwards shows that the failed load changed neither the
        // rows nor the language.
        await Load(Language.Pl, json);

        Assert.Equal([error], _harness.Errors);
        Assert.Equal("Welcome", Translation.Translate("welcome:screen:header"));
    }

    [Fact]
    public async Task A_resource_that_is_no_text_is_logged_like_a_missing_one()
    {
        _harness.Store.Add(FilePath, new object());

        await _harness.Run(() => Translation.Load(Language.En));

        Assert.Equal(["Unable to load translation file as TextAsset"], _harness.Errors);
    }

    /// <summary>
    /// Pairs each file with the exception it must cause. The first three fail as JSON or in its
    /// mapping to rows; the others are well-formed but break a rule: Same and same collide because
    /// keys ignore case across sheets, a dictionary word may not repeat, and a row must not be null
    /// or lack Ids.
    /// </summary>
    public static TheoryData<string, Type> BrokenFiles => new()
    {
        { "{ 'UI': [ { 'Ids': 'a', 'En': 'A' } ", typeof(JsonException) },
        { "{ 'UI': [ { 'Ids': 'a' 'En': 'A' } ] }", typeof(JsonReaderException) },
        { "{ 'UI': { 'Ids': 'a' } }", typeof(JsonSerializationException) },
        { "{ 'UI': [ { 'Ids': 'Same' } ], 'Other': [ { 'Ids': 'same' } ] }", typeof(ArgumentException) },
        { "{ 'Dictionary': [ { 'Ids': 'w', 'En': 'A' }, { 'Ids': 'w', 'En': 'B' } ] }", typeof(ArgumentException) },
        { "{ 'UI': [ { 'En': 'no key' } ] }", typeof(InvalidDataException) },
        { "{ 'UI': [ null ] }", typeof(InvalidDataException) },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public async Task A_malformed_file_fails_the_load_and_keeps_the_old_table(string json, Type error)
    {
        await Load(Language.En);

        var exception = await Assert.ThrowsAnyAsync<Exception>(() => Load(Language.Pl, json));

        // Derived types pass too, so the cut-off file needs only some kind of JsonException.
        Assert.IsAssignableFrom(error, exception);
        Assert.Equal("Welcome", Translation.Translate("welcome:screen:header"));
    }

    [Fact]
    public void A_row_reads_its_text_by_language()
    {
        var row = new TranslationDefinition { En = "en", Pl = "pl" };

        Assert.Equal(("pl", "en", "en"), (row.GetText(Language.Pl), row.GetText(Language.En), row.GetText(0)));
    }
}
