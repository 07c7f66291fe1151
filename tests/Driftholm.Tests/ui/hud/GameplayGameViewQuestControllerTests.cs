/*
 * Checks the quest card on its own, with quests whose counter the tests set by hand. Reload gives
 * the widget a quest and shows it, a frame lets it notice progress, and ConfigureQuest applies
 * whatever Quest holds at that moment. The tests cover the three states, hidden, in progress and
 * finished, and the ways from one to another.
 */
using OrvaneFramework.Controllers.Gameplay;
using State = OrvaneFramework.Controllers.Gameplay.GameplayGameViewQuestController.State;

namespace Driftholm.Tests.ui.hud;

public sealed class GameplayGameViewQuestControllerTests
{
    private const string Tag = "<sprite=\"CoinImage\" sprite name=\"CoinImage\">";

    [Fact]
    public void A_running_quest_shows_its_text_icon_and_progress_and_finishes_on_the_next_frame_once_done()
    {
        var rig = new QuestWidgetRig();
        var quest = new QuestWidgetRig.CountingQuest(4);
        rig.Widget.Reload(quest);
        rig.Frame();

        Assert.Equal((State.InProgress, "Sell lemonade", "0 / 4", 0f), (rig.Widget.CurrentState, rig.Name, rig.Progress, rig.Fill));
        Assert.Same(QuestWidgetRig.UpgradeIcon, rig.Widget.iconImage.Sprite);
        Assert.False(rig.Widget.claimSection.ActiveSelf);
        quest.Counter = 3;
        rig.Frame();
        Assert.Equal(("3 / 4", 0.75f), (rig.Progress, rig.Fill));

        quest.Counter = 4;
        // The frame finds the quest done and switches the state before it writes new progress, so
        // 3 / 4 and 0.75 stay although the counter is at 4.
        rig.Frame();

        // Entered from the running state, the texts and fill keep the last values the widget showed.
        Assert.Equal((State.Finished, "3 / 4", 0.75f), (rig.Widget.CurrentState, rig.Progress, rig.Fill));
        Assert.True(rig.Widget.claimSection.ActiveSelf);
        Assert.Equal(Tag + "120", rig.Widget.rewardText.Value);
        // One listener means that finishing bound the claim button once, so a tap cannot claim
        // twice.
        Assert.Equal(1, rig.Widget.claimButton.OnClick.ListenerCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_quest_already_done_when_first_shown_fills_its_texts_from_the_quest(bool hiddenFirst)
    {
        var rig = new QuestWidgetRig();
        if (hiddenFirst)
        {
            // With no quest set this makes the card transparent first, so the second case also
            // checks that Reload brings the alpha back to 1.
            rig.Widget.ConfigureQuest();
            Assert.Equal(State.Hidden, rig.Widget.CurrentState);
        }

        // No frame follows: Reload alone must enter the finished state and, with no earlier texts
        // to keep, take them from the quest.
        rig.Widget.Reload(new QuestWidgetRig.CountingQuest(5, "Collect 5 tips") { Counter = 5 });

        Assert.Equal((State.Finished, "Collect 5 tips", "5 / 5", 1f), (rig.Widget.CurrentState, rig.Name, rig.Progress, rig.Fill));
        Assert.Equal(1f, rig.Widget.canvasGroup.Alpha);
    }

    [Fact]
    public void Without_a_quest_the_widget_turns_transparent_and_its_claim_section_stays_as_it_was()
    {
        var rig = new QuestWidgetRig();
        rig.Widget.Reload(new QuestWidgetRig.CountingQuest(1) { Counter = 1 });

        rig.Widget.Quest = null;
        // The new value of Quest is applied here. Hiding works through the alpha alone, so the
        // claim section of the finished quest stays active.
        rig.Widget.ConfigureQuest();

        Assert.Equal(State.Hidden, rig.Widget.CurrentState);
        Assert.Equal(0f, rig.Widget.canvasGroup.Alpha);
        Assert.True(rig.Widget.claimSection.ActiveSelf);
    }

    [Fact]
    public void A_partly_transparent_widget_keeps_its_opacity_and_an_unknown_icon_shows_none()
    {
        var rig = new QuestWidgetRig();
        // An alpha above zero is left as it is when a quest is shown; a card hidden at 0 is raised
        // to 1.
        rig.Widget.canvasGroup.Alpha = 0.4f;

        rig.Widget.Reload(new QuestWidgetRig.CountingQuest(2, icon: "quest_unknown"));

        Assert.Equal(0.4f, rig.Widget.canvasGroup.Alpha);
        Assert.Null(rig.Widget.iconImage.Sprite);
    }

    [Fact]
    public void A_claim_raises_the_event_once_and_shows_what_the_quest_is_then()
    {
        var rig = new QuestWidgetRig();
        var quest = new QuestWidgetRig.CountingQuest(1) { Counter = 1 };
        rig.Widget.Reload(quest);
        var next = new QuestWidgetRig.CountingQuest(8, "Upgrade the stand");
        var claims = 0;
        rig.Widget.OnQuestCompleted += () =>
        {
            claims++;
            // The handler swaps the quest while the event is being raised. The widget must read
            // Quest after its handlers have run, or it would show the claimed quest again.
            rig.Widget.Quest = next;
        };

        rig.Widget.claimButton.OnClick.Invoke();

        Assert.Equal(1, claims);
        Assert.Equal((State.InProgress, "Upgrade the stand"), (rig.Widget.CurrentState, rig.Name));
        Assert.False(rig.Widget.claimSection.ActiveSelf);
    }
}
