/*
 * Loads the shipped configuration and one language's translations, builds a quest from each
 * definition through the real factory and reads its description. The count check catches missing
 * quests, the pattern check catches unfinished texts, and the two samples per language pin the
 * exact wording for "any" targets.
 */
using Driftholm.Tests.Gameplay.Quests;
using Core.Configs;
using Core.Localization;
using Driftholm.Platform.Injection;
using Driftholm.Platform.Resources;
using Driftholm.Tests.Data.Configs;
using Driftholm.Tests.Gameplay.Resources;
using OrvaneFramework.Managers.Gameplay.Storage;

namespace Driftholm.Tests.ui.hud;

/// <summary>The texts the quest card shows for the shipped chain, in each language.</summary>
[Collection("GameStatics")]
public sealed class QuestDescriptionContentTests
{
    [Theory]
    [InlineData(Language.En, "Catch 3 × any fish", "Sell 40 × any product")]
    [InlineData(Language.Pl, "Złów: dowolna ryba × 3", "Sprzedaj: dowolny produkt × 40")]
    public async Task Every_quest_of_the_shipped_chain_reads_as_a_finished_sentence(Language language, string anyFish, string anyProduct)
    {
        var harness = new ConfigHarness(runtime => new ContentResourceStore(runtime, ContentResourceStore.DefaultRoot));
        // Translation is static, so its resources and log must be set before Load, and the class
        // shares a collection with other users of such state to keep them from running in
        // parallel.
        Translation.Resources = JsonConfigLoader.Resources;
        Translation.Log = harness.Runtime.Log;
        await harness.Run(Configuration.Load);
        await harness.Run(() => Translation.Load(language));
        var container = QuestsRig.QuestServices(new DiContainer(harness.Runtime), GameBus.Create(), new TranslatedTexts());
        container.BindInterfacesAndSelfSingleOnFirstUse<QuestsFactory>();
        container.Build();
        var factory = container.Resolve<QuestsFactory>();

        var descriptions = Configuration.Quests.AllQuests.Select(definition => factory.CreateQuest(definition)!.GetDescription()).ToList();

        Assert.Equal(Configuration.Quests.TotalQuests, descriptions.Count);
        // A brace left in the text means a placeholder was not filled in; the text itself is
        // passed as the message so that a failure names the sentence.
        Assert.All(descriptions, text => Assert.False(text.Contains('{') || text.Contains('[') || string.IsNullOrWhiteSpace(text), text));
        Assert.Contains(anyFish, descriptions);
        Assert.Contains(anyProduct, descriptions);
    }
}
