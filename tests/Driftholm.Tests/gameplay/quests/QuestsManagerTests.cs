/*
 * Checks the quest chain: progress from game signals, rewards, claims, and the record that carries
 * it between sessions. A QuestsRig loads a quest list as configuration, and each Start gives a run
 * with its own bus and services, so a later session is played by loading saved text into a new
 * run. Income sets the level of machine P1, and a reward is ten times that level in coins. Tests
 * usually set the income before the quest is completed, because completion fixes the amount.
 */
using System.Globalization;
using System.Numerics;
using Driftholm.Platform;

namespace Driftholm.Tests.Gameplay.Quests;

[Collection("GameStatics")]
public sealed class QuestsManagerTests
{
    /// <summary>
    /// The third quest targets P1, the same machine whose level sets the income, so Income also
    /// moves that quest's starting point.
    /// </summary>
    private const string Chain = """
        [
          {"LP": 1, "QuestId": "sell", "QuestIcon": "quest_sell", "Type": "Sell", "Object": "lemonade", "Amount": "4"},
          {"LP": 2, "QuestId": "tips", "QuestIcon": "quest_tips", "Type": "CollectTip", "Amount": "2"},
          {"LP": 3, "QuestId": "upgrade", "QuestIcon": "quest_upgrade", "Type": "Upgrade", "Object": "P1", "Amount": "3"}
        ]
        """;

    [Fact]
    public void The_chain_goes_on_across_saves_counting_each_signal_once_and_paying_what_was_fixed_at_completion()
    {
        var rig = new QuestsRig(Chain);
        var first = rig.Start();
        first.Income(1);
        Assert.True(first.Quests.InitializeNextQuest());
        first.Sell("lemonade", 2);
        // Coffee is not the quest's object, so the saved progress stays at 2.
        first.Sell("coffee");
        var midway = first.Save();
        Assert.Equal("""{"cq":{"i":"sell","p":"2.00","c":false},"qc":0}""", midway);

        var second = rig.Start().Load(midway);
        second.Income(1);
        second.Sell("lemonade");
        // Two sales restored from the save plus one new sale make 3 of 4, or 0.75. A signal
        // counted twice would already give 1.
        Assert.Equal(0.75f, second.Quests.CurrentQuest!.Progress);
        second.Sell("lemonade", 2);
        Assert.Equal(1f, second.Quests.CurrentQuest.Progress);
        // The quest was completed at level 1, so its reward stays 1 x 10 = 10, kept after the bar
        // in the saved progress. Recomputing it now would give 30. The extra sale is not saved
        // either: progress stops at 4.
        second.Income(3);
        var done = second.Save();
        Assert.Equal("""{"cq":{"i":"sell","p":"4.00|10","c":false},"qc":0}""", done);

        var third = rig.Start().Load(done);
        // This run never sets an income, so the 10 coins can only come from the saved amount.
        third.Quests.FinishQuest(Vector3.One);
        Assert.Equal(10, third.Coins);
        Assert.Equal(("tips", 1), (third.Current, third.Quests.QuestsCompleted));

        third.Income(2);
        third.Tip(2);
        // The tips quest was completed at level 2 and pays 20; paying by the income at claim time
        // would give 40. Level 4 also lets the upgrade quest start with its target already passed.
        third.Income(4);
        third.Quests.FinishQuest();
        Assert.Equal(10 + 20, third.Coins);
        Assert.Equal(("upgrade", 2), (third.Current, third.Quests.QuestsCompleted));
    }

    [Fact]
    public void Claiming_the_last_quest_twice_pays_once_and_ends_the_chain()
    {
        var run = new QuestsRig("""[{"LP": 1, "QuestId": "tips", "Type": "CollectTip", "Amount": "1"}]""").Start();
        run.Income(1);
        run.Quests.InitializeNextQuest();
        run.Tip();

        run.Quests.FinishQuest();
        // The first claim left no current quest, so this one must change neither the coins nor the
        // count.
        run.Quests.FinishQuest();

        Assert.Equal(10, run.Coins);
        Assert.Equal(1, run.Quests.QuestsCompleted);
        Assert.Null(run.Quests.CurrentQuest);
        Assert.True(run.Quests.AllQuestsCompleted());
        Assert.Equal("""{"cq":null,"qc":1}""", run.Save());
    }

    [Fact]
    public void A_second_claim_after_the_chain_moved_on_does_not_skip_the_unfinished_next_quest()
    {
        var run = new QuestsRig(Chain).Start();
        run.Income(1);
        run.Quests.InitializeNextQuest();
        run.Sell("lemonade", 4);

        run.Quests.FinishQuest();
        // By now the current quest is tips, with no progress. Claiming it must do nothing;
        // otherwise the chain would reach upgrade with a count of 2.
        run.Quests.FinishQuest();

        Assert.Equal(("tips", 1), (run.Current, run.Quests.QuestsCompleted));
    }

    /// <summary>
    /// The income is level 3, worth 30 coins. The first case still pays its saved 25, and a sell
    /// quest with a missing or unreadable amount pays 0. Only the upgrade quest, checked again
    /// against the machine's level, gets a new amount of 30.
    /// </summary>
    [Theory]
    [InlineData("""{"cq":{"i":"sell","p":"4.00|25"},"qc":0}""", 25)]
    [InlineData("""{"cq":{"i":"sell","p":"4.00"},"qc":0}""", 0)]
    [InlineData("""{"cq":{"i":"sell","p":"4.00|lots"},"qc":0}""", 0)]
    [InlineData("""{"cq":{"i":"upgrade","p":"3.00"},"qc":2}""", 30)]
    public void A_done_quest_restored_pays_the_amount_saved_with_it_and_only_an_upgrade_fixes_a_new_one(string saved, double paid)
    {
        var run = new QuestsRig(Chain).Start();
        // The level is set between restoring and validating, so validation can see a machine
        // already at the upgrade target.
        run.Load(saved, beforeValidation: () => run.Income(3));

        run.Quests.FinishQuest();

        Assert.Equal(paid, run.Coins);
    }

    [Fact]
    public void An_upgrade_quest_whose_stand_is_already_at_the_target_is_done_when_it_starts()
    {
        var run = new QuestsRig("""[{"LP": 1, "QuestId": "upgrade", "Type": "Upgrade", "Object": "P1", "Amount": "3"}]""").Start();
        // Income sets the level without firing an upgrade signal, so the quest must read level 4
        // itself when it starts. Its target is 3, but the reward follows the real level: 4 x 10 =
        // 40.
        run.Income(4);

        run.Quests.InitializeNextQuest();

        Assert.True(run.Quests.CurrentQuest!.IsDone);
        Assert.Equal("40", run.Quests.CurrentQuest.Reward.GetAmount());
    }

    /// <summary>
    /// Sales add up, while upgrades count the level reached: one upgrade of P1 to level 2 gives 2.
    /// The word any matches in either case, but a real id must match exactly, so Lemonade does not
    /// count as lemonade.
    /// </summary>
    [Theory]
    [InlineData("Sell", "any", new[] { "lemonade", "coffee" }, 2)]
    [InlineData("Sell", null, new[] { "lemonade", "coffee" }, 2)]
    [InlineData("Sell", "lemonade", new[] { "lemonade", "coffee", "Lemonade" }, 1)]
    [InlineData("Upgrade", "P1", new[] { "P2", "P1" }, 2)]
    [InlineData("Upgrade", "ANY", new[] { "P2" }, 2)]
    public void A_quest_counts_its_object_by_exact_id_or_every_one_without(string type, string? subtype, string[] ids, float counted)
    {
        // A null subtype leaves the Object key out of the JSON altogether, rather than writing an
        // empty value.
        var subtypeJson = subtype is null ? "" : $", \"Object\": \"{subtype}\"";
        var run = new QuestsRig($$"""[{"LP": 1, "QuestId": "q", "Type": "{{type}}"{{subtypeJson}}, "Amount": "9"}]""").Start();
        run.Quests.InitializeNextQuest();

        foreach (var id in ids)
        {
            if (type == "Sell") run.Sell(id);
            else run.Upgrade(id, 2);
        }

        Assert.Equal(counted.ToString(CultureInfo.InvariantCulture), run.Quests.CurrentQuest!.GetProgress().CurrentText);
    }

    [Theory]
    [InlineData("pl-PL")]
    [InlineData("de-DE")]
    [InlineData("en-US")]
    public void Targets_read_the_same_whatever_the_devices_culture(string culture)
    {
        var previous = CultureInfo.CurrentCulture;
        // Set before the rig is built, because the target is read from the configuration. Polish
        // and German write decimals with a comma, and German takes the dot as a group separator,
        // which could turn 2.5 into 25.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            var run = new QuestsRig("""[{"LP": 1, "QuestId": "sell", "Type": "Sell", "Object": "lemonade", "Amount": "2.5"}]""").Start();
            run.Quests.InitializeNextQuest();
            run.Sell("lemonade", 2);
            var quest = run.Quests.CurrentQuest!;

            Assert.False(quest.IsDone);
            Assert.Equal(("2.5", "2"), (quest.GetProgress().TotalText, quest.GetProgress().CurrentText));
            Assert.Equal("Sell 2.5 lemonades", quest.GetDescription());
            Assert.Equal("2.00", quest.GetSaveData());
            // The third sale passes 2.5, so a fractional target is met by the next whole sale.
            run.Sell("lemonade");
            Assert.True(quest.IsDone);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// The dance quest is in the list but its type cannot be played, so it is counted as completed
    /// and the chain goes from 1 to 2. The id gone is not in the list, so the count stays 0 and the
    /// chain starts at sell.
    /// </summary>
    [Theory]
    [InlineData("""{"cq":{"i":"dance","p":"1.00"},"qc":1}""", "tips", 2)]
    [InlineData("""{"cq":{"i":"gone","p":"1.00"},"qc":0}""", "sell", 0)]
    public void A_saved_quest_that_cannot_be_played_moves_the_chain_on(string saved, string next, int completed)
    {
        var rig = new QuestsRig("""
            [
              {"LP": 1, "QuestId": "sell", "Type": "Sell", "Amount": "3"},
              {"LP": 2, "QuestId": "dance", "Type": "Dance", "Amount": "3"},
              {"LP": 3, "QuestId": "tips", "Type": "CollectTip", "Amount": "2"}
            ]
            """);

        var run = rig.Start().Load(saved);

        Assert.Equal((next, completed), (run.Current, run.Quests.QuestsCompleted));
        Assert.Single(rig.Harness.Warnings);
    }

    [Fact]
    public void The_next_quest_is_the_first_in_file_order_whose_number_is_high_enough()
    {
        var run = new QuestsRig("""
            [
              {"LP": 2, "QuestId": "second", "Type": "CollectTip", "Amount": "1"},
              {"LP": 1, "QuestId": "first", "Type": "CollectTip", "Amount": "1"},
              {"LP": 3, "QuestId": "third", "Type": "CollectTip", "Amount": "1"}
            ]
            """).Start();

        var started = new List<string?>();
        run.Quests.InitializeNextQuest();
        for (var i = 0; i < 3; i++)
        {
            started.Add(run.Current);
            run.Tip();
            run.Quests.FinishQuest();
        }

        // With nothing completed, LP 2 already qualifies and stands first in the file. After one
        // completion it qualifies again, and after two only LP 3 does, so the quest named first is
        // never played.
        Assert.Equal(["second", "second", "third"], started);
        Assert.Null(run.Current);
    }
}
