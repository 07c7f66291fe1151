/*
 * Exercises the widgets of the fishing screen: the timing bar, the cast button, the level bar, the
 * level-up toast and the success card. Each test builds a FishingTown, calls a controller
 * directly, steps the physics where an effect needs time, and reads back what the widgets show.
 * Two level-bar tests also reload the static fishing configuration with small tables of their own.
 */
using System.Numerics;
using Core.Configs;
using Driftholm.Art;
using Driftholm.Platform;
using Driftholm.Tests.Data.Configs;
using OrvaneFramework.Managers.Gameplay.Storage;

namespace Driftholm.Tests.Fishing;

/// <summary>
/// Tests here reload the static Configuration.Fishing. xUnit does not run the classes of one
/// collection in parallel with each other, which keeps the fishing tests from seeing one another's
/// tables.
/// </summary>
[Collection("GameStatics")]
public sealed class FishingCanvasTests
{
    private const float BarWidth = 700f;

    /// <summary>
    /// The size is a share held between 0 and 1: 0.25 gives 175 of 700, -0.5 gives 0 and 1.7 the
    /// whole bar.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1f, 1f)]
    [InlineData(1.7f, 1f)]
    public void The_success_zone_takes_its_share_of_the_bar_and_lies_inside_it(float size, float share)
    {
        using var town = new FishingTown();
        var bar = town.Bar;

        // The size does not settle where the zone lies, so the limits are checked over repeated
        // calls.
        for (var i = 0; i < 20; i++)
        {
            bar.AdjustKnobWidth(size);

            Assert.Equal(share * BarWidth, bar.success.Rect.Width, 3);
            // The position is the offset from the bar's centre. A zone 175 wide may lie up to (700
            // - 175) / 2 = 262.5 to either side, and a full-width zone has no room, hence the
            // small tolerance.
            Assert.InRange(MathF.Abs(bar.success.AnchoredPosition.X), 0f, (BarWidth - bar.success.Rect.Width) / 2f + 1e-3f);
        }
    }

    /// <summary>
    /// The first value is a fraction of the zone's width, with 0 at the left edge and 1 at the
    /// right. The left edge counts as inside and the right does not, so two zones side by side
    /// would never share a point.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(1f, false)]
    [InlineData(0.5f, true)]
    [InlineData(1.02f, false)]
    [InlineData(-0.02f, false)]
    public void A_knob_on_the_zones_left_edge_hits_and_on_its_right_edge_misses(float across, bool hit)
    {
        using var town = new FishingTown();
        var bar = town.Bar;
        bar.AdjustKnobWidth(0.25f);
        // The knob must be running before it is placed, because a catch with a stopped knob is a
        // miss wherever it stands.
        bar.PlaySequence(450f);
        var zone = bar.success.Rect;
        // The knob and the zone both ride on the bar.
        bar.knob.Transform.LocalPosition = bar.success.Transform.LocalPosition + new Vector3(zone.XMin + across * zone.Width, zone.Center.Y, 0f);

        Assert.Equal(hit, bar.CatchFish());
        Assert.False(bar.IsPlaying(), "the knob stops where it was caught");
    }

    [Fact]
    public void A_catch_with_the_knob_stopped_is_a_miss_without_a_flash()
    {
        using var town = new FishingTown();
        var bar = town.Bar;
        var colours = (bar.successImage.Color, bar.failImage.Color);

        Assert.False(bar.CatchFish());
        // The steps give a flash time to show before the colours are compared.
        town.Physics(12);

        Assert.Equal(colours, (bar.successImage.Color, bar.failImage.Color));
    }

    [Fact]
    public void Without_tickets_the_cast_button_is_off_the_counter_red_and_a_press_casts_nothing()
    {
        using var town = new FishingTown(tickets: 0);
        var casts = 0;
        town.Controls.OnCast += () => casts++;
        town.Open();

        // This calls the handler directly and so bypasses the disabled button; the handler itself
        // has to refuse when there are no tickets.
        town.Controls.OnCastButtonClick();

        Assert.Equal((false, Theme.PriceUnaffordable, "0", 0), (town.Controls.castButton.Interactable, town.Controls.ticketCostLabel.Color, town.Controls.ticketCostLabel.Value, casts));
        Assert.Equal(FishingStateType.Ready, town.State);

        // The tickets arrive while the screen is open, and the button, colour and count must
        // follow without opening it again.
        town.Storage.AddResources(StorageIds.Tickets.FishingTickets, 3);
        Assert.Equal((true, Theme.PriceAffordable, "3"), (town.Controls.castButton.Interactable, town.Controls.ticketCostLabel.Color, town.Controls.ticketCostLabel.Value));
        town.Controls.OnCastButtonClick();
        Assert.Equal((1, FishingStateType.Casting), (casts, town.State));
    }

    /// <summary>
    /// Progress is counted within the level. At 150 the fisherman is in level 2, which runs from
    /// 100 to 250, so the bar shows 50 of 150, a third. At or past the last threshold of 4000 it
    /// stays full at 800 / 800.
    /// </summary>
    [Theory]
    [InlineData(0, "1", 0f, "0 / 100")]
    [InlineData(150, "2", 1f / 3f, "50 / 150")]
    [InlineData(4000, "10", 1f, "800 / 800")]
    [InlineData(99999, "10", 1f, "800 / 800")]
    public void The_level_bar_counts_from_the_threshold_of_the_level_below(int experience, string level, float fill, string progress)
    {
        using var town = new FishingTown(experience: experience);
        var bar = town.Controls.fishermanLevelBarController;

        town.Open();

        Assert.Equal((level, progress), (bar.levelText.Value, bar.progressText.Value));
        Assert.Equal(fill, bar.fillImage.FillAmount, 4);
    }

    /// <summary>
    /// The level below is the previous row and not the level number minus one. At 450 the row is
    /// level 4, the row before it ends at 300, and the bar shows 450 - 300 = 150 of 600 - 300 =
    /// 300, which is half.
    /// </summary>
    [Fact]
    public async Task The_level_bar_survives_a_gap_in_the_level_numbers()
    {
        using var town = new FishingTown(experience: 450);
        var harness = new ConfigHarness()
            .Add(ConfigFixtures.FishingData, """[{"Id": "Sardine", "Type": "Fish"}]""")
            .Add(ConfigFixtures.FishingSettings, """{"FishingTickets": {"TicketsCapacity": 50, "GenerationInterval": "00:10:00", "TicketsPerCycle": 10}, "FishingRewards": {"CoinRewardMultiplier": 15}}""")
            .Add(ConfigFixtures.FishermanLevels, """
                [{"FishermanLevel": 1, "FishermanExperienceNeeded": 100, "SardineChance": 1},
                 {"FishermanLevel": 2, "FishermanExperienceNeeded": 300, "SardineChance": 1},
                 {"FishermanLevel": 4, "FishermanExperienceNeeded": 600, "SardineChance": 1}]
                """);
        // The load comes after the town is built, since the game loads its own configuration while
        // booting and would replace these tables.
        await harness.Run(Configuration.Fishing.Load);
        var bar = town.Controls.fishermanLevelBarController;

        bar.UpdateFishermanLevelBar();

        Assert.Equal(("4", "150 / 300"), (bar.levelText.Value, bar.progressText.Value));
        Assert.Equal(0.5f, bar.fillImage.FillAmount, 4);
    }

    [Fact]
    public async Task Without_any_level_row_the_bar_says_so_and_keeps_what_it_shows()
    {
        using var town = new FishingTown(experience: 150);
        var bar = town.Controls.fishermanLevelBarController;
        // Opening fills the bar from the regular tables first, so there is a text that the failed
        // update must leave standing.
        town.Open();
        var shown = (bar.levelText.Value, bar.progressText.Value);
        await new ConfigHarness()
            .Add(ConfigFixtures.FishingData, "[]")
            .Add(ConfigFixtures.FishingSettings, "{}")
            .Add(ConfigFixtures.FishermanLevels, "[]")
            .Run(Configuration.Fishing.Load);

        bar.UpdateFishermanLevelBar();

        Assert.Equal(shown, (bar.levelText.Value, bar.progressText.Value));
        Assert.Contains("Shouldn't happen!", town.Game.Log.Messages(LogLevel.Error));
    }

    /// <summary>
    /// The steps add up: after 2 the toast is fully visible, after 12 the level frame is enlarged,
    /// and after 112 the toast is hidden and the frame is back at exactly 1.
    /// </summary>
    [Fact]
    public void The_level_up_toast_bumps_rises_and_goes()
    {
        using var town = new FishingTown();
        var bar = town.Controls.fishermanLevelBarController;
        town.Open();

        bar.ShowLevelUpToast();
        town.Physics(2);
        Assert.True(bar.levelUpToast.GameObject.ActiveSelf);
        Assert.Equal(1f, bar.levelUpToastCanvasGroup.Alpha);
        town.Physics(10);
        Assert.True(bar.levelFrame.Transform.LocalScale.X > 1.01f, "the level bumps");

        town.Physics(100);
        Assert.False(bar.levelUpToast.GameObject.ActiveSelf);
        Assert.Equal((0f, 1f), (bar.levelUpToastCanvasGroup.Alpha, bar.levelFrame.Transform.LocalScale.X));
    }

    [Theory]
    [InlineData("Shoe", "Ups...", "Size: 44", "")]
    [InlineData("Herring", "Whoa!", "Weight: ", "Owned: 4")]
    public void The_success_card_tells_a_fish_by_its_weight_and_trash_by_its_size(string id, string header, string weight, string owned)
    {
        // The last argument is spliced into the save's JSON, so it starts with a comma; it gives
        // the town the four herrings the card must count.
        using var town = new FishingTown(dataFolder: FishingTown.Save(6, true, 5, 0, ",\"Herring\":\"4\""));
        var card = town.MiniGame.fishingRewardCanvas.successCanvas;
        var item = town.Manager.fishData[id];

        card.ShowReward(item, 1234, 11);
        town.Physics(20);

        Assert.Equal((header, item.displayName, owned, "11"), (card.headerText.Value, card.nameText.Value, card.ownedText.Value, card.expAmountText.Value));
        // Only the start is compared, so the fish's actual weight is left open, while the shoe's
        // whole text is given.
        Assert.StartsWith(weight, card.weightText.Value, StringComparison.Ordinal);
        Assert.Equal("<sprite=\"CoinImage\" sprite name=\"CoinImage\">1.23k", card.coinAmountText.Value);
        Assert.Same(item.icon, card.itemIconImage.Sprite);
        Assert.Equal(1f, card.canvasGroup.Alpha);
        // The card goes away without a further call: it is visible after 20 steps and gone 200
        // steps later.
        town.Physics(200);
        Assert.Equal(0f, card.canvasGroup.Alpha);
    }
}
