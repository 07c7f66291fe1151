using System.Text.RegularExpressions;
using Core.Configs;
using Core.Configs.Definitions.Fishing;
using Core.Configs.Definitions.Machines;
using Core.Configs.Definitions.PermanentBonus;
using Core.Localization;
using Core.Localization.Definitions;
using Driftholm.Platform.Resources;
using Driftholm.Tests.Data.Configs;
using Newtonsoft.Json;

namespace Driftholm.Tests.Data;

/// <summary>The shipped translation file, read through the real loader, against every key the game asks for.</summary>
[Collection("GameStatics")]
public sealed partial class TranslationContentTests
{
    private static readonly string[] GameKeys =
    [
        "welcome:screen:header", "welcome:screen:info", "welcome:screen:play", "privacy:policy:header", "terms:of:service:header",
        "privacy:policy:url", "terms:of:service:url",
        "settings:window:header", "settings:window:difficulty:button", "button:rate:us", "rate:us:url:android",
        "notification:away:header", "notification:away:body", "notification:retention:header", "notification:retention:body",
        "notification:fishing:tickets:ready:header", "notification:fishing:tickets:ready:body",
        "notification:fishing:tickets:max:header", "notification:fishing:tickets:max:body",
        "quest:collect:tips", "quest:catch:fish", "quest:sell:produce", "quest:upgrade:stand",
        "label:cash", "tooltip:resource:sc:desc",
        "popup:upgrades:header", "popup:upgrades:info", "popup:upgrades:buy", "popup:bonus:header", "popup:bonus:upgrade",
        "popup:bonus:inventory", "popup:away:header", "popup:away:income", "popup:away:time", "popup:away:claim",
    ];

    private static readonly string[] UrlKeys = ["privacy:policy:url", "terms:of:service:url", "rate:us:url:android"];

    // The stands' products are item data of the scene, not of a configuration file.
    private static readonly string[] Products = ["lemonade", "coffee", "ice_cream", "juice", "hot_dog", "pizza", "sushi", "cake"];

    private static readonly Dictionary<string, string> QuestPrefixes = new() { ["Upgrade"] = "stand:", ["Sell"] = "item:", ["Catch"] = "fish:" };

    private readonly ConfigHarness _harness = new(runtime => new ContentResourceStore(runtime, ContentResourceStore.DefaultRoot));

    public TranslationContentTests()
    {
        Translation.Resources = JsonConfigLoader.Resources;
        Translation.Log = _harness.Runtime.Log;
    }

    [Theory]
    [InlineData(Language.En)]
    [InlineData(Language.Pl)]
    public async Task Every_key_of_the_game_and_its_content_has_a_finished_text(Language language)
    {
        var keys = GameKeys.Concat(await ContentKeys()).ToList();

        await _harness.Run(() => Translation.Load(language));

        Assert.Empty(_harness.Errors);
        var unfinished = keys.Where(key => !IsFinished(Translation.Translate(key))).ToList();
        Assert.True(unfinished.Count == 0, language + " lacks " + string.Join(", ", unfinished));
        Assert.All(UrlKeys, key => Assert.StartsWith("https://driftholm.example/", Translation.Translate(key), StringComparison.Ordinal));
    }

    [Fact]
    public void Every_row_has_both_texts_with_the_same_tokens()
    {
        var sheets = JsonConvert.DeserializeObject<Dictionary<string, List<TranslationDefinition>>>(File.ReadAllText(ShippedFile))!;

        Assert.All(sheets.Values.SelectMany(rows => rows), row =>
        {
            Assert.False(string.IsNullOrWhiteSpace(row.En) || string.IsNullOrWhiteSpace(row.Pl), row.Ids);
            Assert.Equal(Tokens(row.En!), Tokens(row.Pl!));
        });
    }

    [Fact]
    public async Task Quest_texts_carry_the_tokens_that_the_quests_replace()
    {
        await _harness.Run(() => Translation.Load(Language.Pl));

        Assert.All(new[] { "quest:upgrade:stand", "quest:sell:produce", "quest:catch:fish" }, key =>
            Assert.Equal(["{amount}", "{object}"], Tokens(Translation.Translate(key))));
        Assert.Equal(["{amount}"], Tokens(Translation.Translate("quest:collect:tips")));
    }

    private static string ShippedFile => Path.Combine(ContentResourceStore.DefaultRoot, Translation.TranslationsFolder, "translations.json");

    private async Task<IEnumerable<string>> ContentKeys()
    {
        await _harness.Run(Configuration.Load);
        var machines = await _harness.Run(() => JsonConfigLoader.LoadRequiredConfig<MachineDefinition[]>("machine_data", "Machines"));
        var fish = await _harness.Run(() => JsonConfigLoader.LoadRequiredConfig<FishingDataDefinition[]>("fishing_data", "Fishing"));
        var bonuses = await _harness.Run(() => JsonConfigLoader.LoadRequiredConfig<PermanentBonusDefinition[]>("permanent_bonus_data", "PermanentBonus"));

        var quests = Configuration.Quests.AllQuests
            .Where(quest => quest.Subtype is not null && !quest.Subtype.Equals("any", StringComparison.OrdinalIgnoreCase) && QuestPrefixes.ContainsKey(quest.Type!))
            .Select(quest => QuestPrefixes[quest.Type!] + quest.Subtype);
        return machines.Select(row => "stand:" + row.Machine)
            .Concat(Products.Select(id => "item:" + id))
            .Concat(fish.Select(row => "fish:" + row.Id))
            .Concat(bonuses.Select(row => "permanent:upgrade:" + row.Type))
            .Concat(quests)
            .Distinct();
    }

    private static bool IsFinished(string text)
    {
        return !string.IsNullOrWhiteSpace(text)
            && !(text.StartsWith('[') && text.EndsWith(']'))
            && !text.Contains(Translation.MissingWordTranslation, StringComparison.Ordinal)
            && !text.Contains("{{", StringComparison.Ordinal);
    }

    private static List<string> Tokens(string text) => Token().Matches(text).Select(match => match.Value).Order(StringComparer.Ordinal).ToList();

    [GeneratedRegex(@"\{\{[^}]+\}\}|\{[^{}]+\}")]
    private static partial Regex Token();
}
