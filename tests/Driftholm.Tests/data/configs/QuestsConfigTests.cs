/*
 * Checks how QuestsConfig maps the short JSON keys of a quest list to its properties, with one
 * test that loads two rows through the harness and reads them back.
 */
using Core.Configs.Features;

namespace Driftholm.Tests.Data.Configs;

[Collection("GameStatics")]
public sealed class QuestsConfigTests
{
    [Fact]
    public async Task Reads_the_quests_under_their_short_keys_and_keeps_file_order()
    {
        // LP runs 2, then 1, so a config that sorted by number would fail the index checks below.
        var harness = new ConfigHarness().Add(ConfigFixtures.Quests, """
            [
              {"LP": 2, "QuestId": "sell", "QuestIcon": "quest_sell", "Type": "Sell", "Object": "lemonade", "Amount": "2.5"},
              {"LP": 1, "QuestId": "tips", "Type": "CollectTip", "Amount": 3}
            ]
            """);
        var config = new QuestsConfig();

        await harness.Run(config.Load);

        Assert.Equal(2, config.TotalQuests);
        var sell = config.AllQuests[0];
        Assert.Equal((2, "sell", "quest_sell", "Sell", "lemonade", "2.5"), (sell.Number, sell.Id, sell.Icon, sell.Type, sell.Subtype, sell.Condition));
        // The JSON number 3 arrives as the text "3", and the absent Object gives null.
        Assert.Equal((1, null, "3"), (config.AllQuests[1].Number, config.AllQuests[1].Subtype, config.AllQuests[1].Condition));
        Assert.Equal("Quests config loaded", Assert.Single(harness.Infos));
    }
}
