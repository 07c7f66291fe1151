/*
 * Walks the fishing mini-game through its states, Inactive, Ready, Casting, Waiting, Catch and
 * back to Ready, and checks what each passage shows, costs and pays. The tests call the button
 * handlers directly and let FishingTown step the physics until a timed state ends. Its PutKnob and
 * Catch helpers decide between hit and miss, so results do not hang on timing. Tickets, coins,
 * experience and signal counts are then read from the town.
 */
using Core.Configs;
using Driftholm.Platform;
using OrvaneFramework.Signals.Gameplay.Features;
using OrvaneFramework.Signals.Gameplay.Machines;

namespace Driftholm.Tests.Fishing;

[Collection("GameStatics")]
public sealed class FishingMiniGameTests
{
    [Fact]
    public void Each_state_shows_its_controls_and_plays_its_animation()
    {
        using var town = new FishingTown();
        var controls = town.Controls;

        Assert.Equal(FishingStateType.Inactive, town.State);
        Assert.Equal(("Idle_spi", 0f, false, false), (town.Animation, controls.canvasGroup.Alpha, town.Bar.IsVisible, town.Manager.FishingMiniGameInProgress));
        Assert.True(town.MiniGame.sleepFx!.IsPlaying);

        town.Open();
        Assert.Equal(FishingStateType.Ready, town.State);
        Assert.Equal(("Idle_bezwetki", 1f, true, false), (town.Animation, controls.canvasGroup.Alpha, controls.castButton.GameObject.ActiveSelf, controls.fishButton.GameObject.ActiveSelf));
        Assert.True(town.Manager.FishingMiniGameInProgress, "the camera keeps still while fishing");
        Assert.False(town.MiniGame.sleepFx.IsPlaying);

        // While the line is being cast neither button is shown, so there is nothing to press until
        // the bar runs.
        controls.OnCastButtonClick();
        Assert.Equal(("Rzut", false, false), (town.Animation, controls.castButton.GameObject.ActiveSelf, controls.fishButton.GameObject.ActiveSelf));

        town.StepsUntilLeft(FishingStateType.Casting);
        Assert.Equal(FishingStateType.Waiting, town.State);
        Assert.Equal(("Idle", false, true), (town.Animation, controls.castButton.GameObject.ActiveSelf, controls.fishButton.GameObject.ActiveSelf));
        Assert.True(town.Bar.IsVisible && town.Bar.IsPlaying(), "the timing bar runs while waiting");

        // The knob is put inside the zone so that the press is a hit, whatever the bar was doing
        // at that moment.
        town.PutKnob(inZone: true);
        controls.OnFishButtonClick();
        Assert.Equal(("Wylowienie_ryba", false, false), (town.Animation, controls.castButton.GameObject.ActiveSelf, controls.fishButton.GameObject.ActiveSelf));

        town.StepsUntilLeft(FishingStateType.Catch);
        Assert.Equal(FishingStateType.Ready, town.State);
        Assert.False(town.Bar.IsVisible);
        // The state is already Ready again while the reward canvas is still visible, so the two
        // overlap.
        Assert.Equal(1f, town.MiniGame.fishingRewardCanvas.canvasGroup.Alpha);
    }

    [Theory]
    [InlineData(FishingStateType.Casting, 2.0f)]
    [InlineData(FishingStateType.Catch, 0.9f)]
    public void A_timed_state_lasts_one_to_two_physics_steps_beyond_its_duration(FishingStateType state, float duration)
    {
        using var town = new FishingTown();
        town.Open();
        // Catch can be reached only through Casting and Waiting. The knob is not placed here, so
        // the expected length has to hold for a hit and a miss alike.
        if (state == FishingStateType.Catch)
        {
            town.Controls.OnCastButtonClick();
            town.StepsUntilLeft(FishingStateType.Casting);
            town.Controls.OnFishButtonClick();
        }
        else
        {
            town.Controls.OnCastButtonClick();
        }
        Assert.Equal(state, town.State);

        var steps = town.StepsUntilLeft(state);

        // The duration is turned into whole steps. Rounding is needed because the float division
        // may come out just below the whole number, and a plain cast would then lose a step.
        var exact = (int)MathF.Round(duration / FishingTown.Step);
        Assert.InRange(steps, exact + 1, exact + 2);
    }

    /// <summary>
    /// The signal must name P2 and exactly level 5. A jump to 6 does not unlock fishing, nor does
    /// level 5 of another machine.
    /// </summary>
    [Theory]
    [InlineData("P2", 4, false)]
    [InlineData("P2", 5, true)]
    [InlineData("P2", 6, false)]
    [InlineData("P1", 5, false)]
    public void Fishing_unlocks_when_the_second_machine_reaches_level_5_exactly(string machine, int level, bool unlocks)
    {
        // The town starts at level 3 so that nothing is unlocked before the signal is fired.
        using var town = new FishingTown(p2Level: 3, fishing: false);
        var enabled = 0;
        town.Bus.Subscribe<FishermanEnabledSignal>(() => enabled++);

        town.Bus.Fire(new MachineUpgraded(machine, level));
        // The repeated signal must not announce the unlocking a second time, so the count stays at
        // 1.
        town.Bus.Fire(new MachineUpgraded(machine, level));

        Assert.Equal(unlocks, town.Features.FishermanEnabled);
        Assert.Equal(unlocks ? 1 : 0, enabled);
    }

    /// <summary>
    /// A restored town is judged by level 5 or higher, unlike the upgrade signal, which needs
    /// exactly 5. So a save at level 9 still gets fishing.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(9, true)]
    public void A_restored_town_whose_second_machine_is_past_level_5_gets_fishing_once(int level, bool unlocks)
    {
        using var town = new FishingTown(p2Level: level, fishing: false);

        Assert.Equal(unlocks, town.Features.FishermanEnabled);
        // The second start finds fishing already unlocked in the save and must keep it without
        // logging an error.
        using var again = FishingTown.Restart(town);
        Assert.Equal(unlocks, again.Features.FishermanEnabled);
        Assert.DoesNotContain(again.Game.Log.Entries, entry => entry.Level == LogLevel.Error);
    }

    /// <summary>
    /// The exit handler does not depend on a session being open: the state stays Inactive, yet one
    /// finish is counted.
    /// </summary>
    [Fact]
    public void Leaving_while_inactive_still_reports_the_end_of_fishing()
    {
        using var town = new FishingTown();

        town.Controls.OnExitButtonClick();

        Assert.Equal((FishingStateType.Inactive, 1), (town.State, town.Finishes));
    }

    /// <summary>
    /// The ticket is taken when the catch begins, so leaving during Casting or Waiting costs 0 and
    /// during Catch costs 1. Experience and items come only when the catch has run its course, so
    /// leaving earlier gives none.
    /// </summary>
    [Theory]
    [InlineData(FishingStateType.Casting, false, 0)]
    [InlineData(FishingStateType.Casting, true, 0)]
    [InlineData(FishingStateType.Waiting, false, 0)]
    [InlineData(FishingStateType.Waiting, true, 0)]
    [InlineData(FishingStateType.Catch, false, 1)]
    [InlineData(FishingStateType.Catch, true, 1)]
    public void Leaving_costs_the_ticket_only_once_the_catch_has_begun_and_never_pays(FishingStateType state, bool byOpeningAgain, int ticketsSpent)
    {
        using var town = new FishingTown();
        var tickets = town.Tickets;
        town.Open();
        town.Controls.OnCastButtonClick();
        if (state != FishingStateType.Casting) town.StepsUntilLeft(FishingStateType.Casting);
        if (state == FishingStateType.Catch)
        {
            town.PutKnob(inZone: true);
            town.Controls.OnFishButtonClick();
        }
        Assert.Equal(state, town.State);
        var coins = town.Coins;

        // Opening again in the middle of an attempt drops it and starts over at Ready, while the
        // exit handler ends at Inactive.
        if (byOpeningAgain) town.Open();
        else town.Controls.OnExitButtonClick();
        // The steps give an abandoned cast or catch the time in which it would otherwise still pay
        // out.
        town.Physics(200);

        Assert.Equal(byOpeningAgain ? FishingStateType.Ready : FishingStateType.Inactive, town.State);
        Assert.Equal(tickets - ticketsSpent, town.Tickets);
        Assert.Equal((0, 0, 0), (town.Fisherman.Experience, town.Catches.Count, town.Fails));
        // Customers may pay while the steps run, so the coins can rise and only a loss is ruled
        // out.
        Assert.True(town.Coins >= coins, "nothing is paid for leaving");
        Assert.Equal(0, town.Amount("Sardine") + town.Amount("Herring") + town.Amount("Crab") + town.Amount("Tire") + town.Amount("Shoe") + town.Amount("Bolt"));
    }

    [Fact]
    public void A_hit_pays_average_income_times_the_multiplier_and_one_catch()
    {
        using var town = new FishingTown();
        // The game loads its configuration as it boots, so the bonus share is taken out after.
        var rewards = Configuration.Fishing.FishingRewards!;
        // The configuration is static and outlives this town, so the old value is kept here and
        // put back in the finally block even when an assertion fails.
        var bonus = rewards.CoinRewardBonusMultiplier;
        // Without the bonus share the reward is exactly income times multiplier: an income of 100
        // and a multiplier of 15 would pay 1500.
        rewards.CoinRewardBonusMultiplier = 0f;
        try
        {
            var income = town.Game.Project.Resolve<LevelStateManager>().CalculateAverageIncome().ToDouble();
            town.CastAndWait();
            // Read after the cast and still expected to drop by one, because casting alone does
            // not take the ticket.
            var tickets = town.Tickets;

            town.Catch(hit: true);

            var caught = Assert.Single(town.Catches);
            Assert.Equal(income * rewards.CoinRewardMultiplier, caught.CashReward.ToDouble(), 6);
            Assert.Equal(1, town.Amount(caught.Item.id!));
            Assert.Equal(tickets - 1, town.Tickets);
            Assert.Equal(10, town.Fisherman.Experience);
            Assert.Same(town.Manager.fishData[caught.Item.id!], caught.Item);
        }
        finally
        {
            rewards.CoinRewardBonusMultiplier = bonus;
        }
    }

    /// <summary>
    /// A miss costs the ticket and gives the same 10 experience as a hit; only the item and the
    /// reward are lost.
    /// </summary>
    [Fact]
    public void A_miss_gives_the_same_experience_and_the_fail_signal_but_nothing_else()
    {
        using var town = new FishingTown();
        town.CastAndWait();
        var coins = town.Coins;
        var tickets = town.Tickets;

        town.Catch(hit: false);

        Assert.Equal((0, 1, 10), (town.Catches.Count, town.Fails, town.Fisherman.Experience));
        Assert.Equal(tickets - 1, town.Tickets);
        Assert.Equal("Missed", town.MiniGame.fishingRewardCanvas.failCanvas.headerText.Value);
        Assert.True(town.Coins >= coins);
    }

    /// <summary>
    /// Each case makes one hit and one miss. 70 goes to 80 and 90 and stays in level 1. 95 goes to
    /// 105, which enters level 2, and the next attempt adds 11 to make 116. 4500 gains 20 twice and
    /// has no higher row to reach, so no level-up is signalled.
    /// </summary>
    [Theory]
    [InlineData(70, 0, 90)]
    [InlineData(95, 1, 116)]
    [InlineData(4500, 0, 4540)]
    public void The_level_up_signal_compares_the_rows_before_and_after_the_gain(int experience, int levelUps, int after)
    {
        // Level 1 ends at 100 and gives 10 an attempt, level 2 gives 11; 4500 is past the top level's 4000, which holds and gives 20.
        using var town = new FishingTown(experience: experience);
        town.CastAndWait();

        town.Catch(hit: true);
        town.CastAndWait();
        town.Catch(hit: false);

        Assert.Equal(levelUps, town.LevelUps);
        Assert.Equal(after, town.Fisherman.Experience);
        // The single catch belongs to the hit, so the rest of the gain came from the miss.
        Assert.Single(town.Catches);
        Assert.DoesNotContain(town.Game.Log.Entries, entry => entry.Level == LogLevel.Error);
    }

    [Fact]
    public void A_tap_on_the_fisherman_opens_fishing_only_once_it_is_unlocked_whatever_the_state()
    {
        using var town = new FishingTown(p2Level: 3, fishing: false);
        var fisherman = town.MiniGame.fisherman;

        // The tap is ignored while fishing is locked, and the state stays as it was.
        fisherman.OnTap();
        Assert.Equal(FishingStateType.Inactive, town.State);

        town.Features.EnableFisherman();
        fisherman.OnTap();
        Assert.Equal(FishingStateType.Ready, town.State);
        town.Controls.OnCastButtonClick();
        // A tap during a cast opens fishing afresh, which abandons the cast and returns to Ready.
        fisherman.OnTap();
        Assert.Equal(FishingStateType.Ready, town.State);
    }

    [Fact]
    public void Six_fishing_spots_lie_in_the_water_area_and_the_line_stays_collapsed()
    {
        using var town = new FishingTown();
        var area = town.MiniGame.fishingArea!;

        var spots = town.Root.GetComponentsInChildren<FishingPoolElement>();

        Assert.Equal(6, spots.Count);
        // The area is a flat shape, so only X and Y of the spot's position are tested.
        Assert.All(spots, spot => Assert.True(area.OverlapPoint(new System.Numerics.Vector2(spot.Transform.Position.X, spot.Transform.Position.Y))));
        Assert.All(spots, spot => Assert.InRange(spot.fishes.Count(fish => fish.ActiveSelf), 1, 3));
        var line = town.MiniGame.fisherman.veinLineRenderer!;
        // Both ends lie on the same point, so the line has no length to draw.
        Assert.Equal(line.GetPosition(0), line.GetPosition(1));
    }
}
