/*
 * Drives the fishing tickets on a fake clock and checks how many are granted, when the next ones
 * come and how adding and spending are bounded. A test builds a TicketsRig, calls SetUp, then
 * moves time: Play passes seconds one tick at a time, Wait jumps in a single frame. A cycle is
 * granted once the clock has passed its timestamp, not on reaching it, so with the 600 s interval
 * the grant shows at second 601. Growth also needs the fisherman feature switched on.
 */
using Newtonsoft.Json;

namespace Driftholm.Tests.Fishing;

/// <summary>
/// Rigs load static configuration, so these tests share a collection, which xUnit runs one test at
/// a time.
/// </summary>
[Collection("GameStatics")]
public sealed class FishingTicketsManagerTests
{
    /// <summary>
    /// The two ticks played afterwards count too: a gap of 598 ends at exactly 600 s and grants
    /// nothing, 600 ends at 602 and grants one cycle of 10 on top of the 5 held.
    /// </summary>
    [Theory]
    [InlineData(598, 5)]
    [InlineData(600, 15)]
    [InlineData(1800, 35)]
    [InlineData(3 * 24 * 3600, 50)]
    public void Tickets_grow_while_the_game_was_closed_by_whole_intervals_up_to_the_capacity(long gap, double expected)
    {
        var first = new TicketsRig().SetUp();
        first.Give(5);
        var saved = JsonConvert.SerializeObject(first.Tickets.Persist());
        var wallet = first.Storage.Persist();
        // Only the timestamp is in the tickets' own save; the 5 tickets travel in the wallet's.
        Assert.Equal($$"""{"ptt":{{first.Now}}}""", saved);

        var second = new TicketsRig(TicketsRig.Start.AddSeconds(gap)).SetUp();
        second.Tickets.Restore(JsonConvert.DeserializeObject(saved, second.Tickets.StateType()));
        second.Storage.Restore(wallet);
        second.Tickets.Validate();
        second.Features.EnableFisherman();
        // The catch-up spreads over two ticks.
        second.Play(2);

        Assert.Equal(expected, second.Held);
    }

    [Fact]
    public void With_the_feature_off_nothing_grows_and_switching_it_on_grants_what_elapsed_since_start()
    {
        var rig = new TicketsRig().SetUp();

        rig.Play(1300);
        Assert.Equal(0, rig.Held);

        rig.Features.EnableFisherman();
        rig.Play(2);
        Assert.Equal(20, rig.Held);
        // 1302 s hold two whole cycles, hence 20 tickets; the 102 s left over count towards the
        // third, due at 1800.
        Assert.Equal(TicketsRig.Start.ToUnixTimeSeconds() + 1800, rig.Tickets.NextTicketsTimestamp);
    }

    [Fact]
    public void While_full_the_cycle_restarts_so_the_ticket_after_spending_comes_a_whole_interval_later()
    {
        var rig = new TicketsRig().SetUp();
        rig.Features.EnableFisherman();
        rig.Hold(50);
        rig.Play(700);
        // A full wallet pushes the next timestamp on with the clock, so no time is saved up for
        // later.
        Assert.Equal(rig.Now + 600, rig.Tickets.NextTicketsTimestamp);

        Assert.True(rig.Tickets.SubtractTickets(1));
        rig.Play(600);
        Assert.Equal(49, rig.Held);
        rig.Play(1);
        Assert.Equal(50, rig.Held);
        Assert.True(rig.Tickets.CapacityMaxed);
    }

    /// <summary>
    /// Cooldown takes a share off, 600 * (1 - 0.1) = 540, while the amount bonus is added, 10 + 1 =
    /// 11. Totals of 1.0 and 1.5 would give 0 and -300, hence the floor of 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "00:10:00", 600, 10)]
    [InlineData(1, 1, "00:10:00", 540, 11)]
    [InlineData(2, 0, "00:10:00", 1, 10)]
    [InlineData(3, 0, "00:10:00", 1, 10)]
    [InlineData(0, 0, "00:00:00", 1, 10)]
    [InlineData(0, 2, "00:10:00", 600, int.MaxValue)]
    public void Bonuses_shorten_the_interval_to_no_less_than_a_second_and_raise_the_amount_within_range(
        int cooldownLevel, int amountLevel, string interval, long expectedInterval, int expectedAmount)
    {
        var rig = new TicketsRig(interval: interval).SetUp();
        rig.Bonus.FishingTicketsRecoveryCooldown.SetLevel(cooldownLevel);
        rig.Bonus.FishingTicketsRecoveryAmount.SetLevel(amountLevel);

        Assert.Equal(expectedInterval, rig.Tickets.CalculateGenerationInterval());
        Assert.Equal(expectedAmount, rig.Tickets.CalculateGenerationAmount());
    }

    [Fact]
    public void A_huge_grant_after_a_long_absence_fills_the_capacity_instead_of_overflowing()
    {
        var rig = new TicketsRig().SetUp();
        rig.Bonus.FishingTicketsRecoveryAmount.SetLevel(2);
        rig.Features.EnableFisherman();

        // Ten cycles fall due in one frame, each worth int.MaxValue, so their product does not fit
        // an int.
        rig.Wait(10 * 600);
        rig.Wait(1);

        Assert.Equal(50, rig.Held);
    }

    [Fact]
    public void A_shortened_interval_of_one_second_grants_a_cycle_each_tick()
    {
        var rig = new TicketsRig(capacity: 1000).SetUp();
        rig.Bonus.FishingTicketsRecoveryCooldown.SetLevel(3);
        rig.Tickets.Validate();
        rig.Features.EnableFisherman();

        rig.Play(5);

        // Five ticks make four grants of 10, since the first tick only reaches its timestamp.
        Assert.Equal(40, rig.Held);
        Assert.True(rig.Tickets.NextTicketsTimestamp > rig.Tickets.PreviousTicketsTimestamp);
    }

    /// <summary>
    /// Asked 500 s into a cycle, 100 s remain of it. With 25 held, 25 are missing, which takes
    /// three cycles: 100 + 2 * 600. A cycle that grants nothing never fills the wallet, hence
    /// long.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(25, 10, 100 + 600 * 2)]
    [InlineData(30, 10, 100 + 600)]
    [InlineData(40, 10, 100)]
    [InlineData(45, 10, 100)]
    [InlineData(50, 10, 0)]
    [InlineData(0, 0, long.MaxValue)]
    public void The_time_until_full_is_the_time_the_cycles_still_needed_take(double held, int perCycle, long expected)
    {
        var rig = new TicketsRig(perCycle: perCycle).SetUp();
        rig.Hold(held);

        Assert.Equal(expected, rig.Tickets.CalculateTimeToMaxCapacity(rig.Now + 500));
    }

    [Fact]
    public void The_time_until_full_is_when_the_tickets_do_fill()
    {
        var rig = new TicketsRig().SetUp();
        rig.Features.EnableFisherman();
        rig.Hold(25);
        rig.Play(500);

        var untilFull = rig.Tickets.CalculateTimeToMaxCapacity(rig.Now);
        rig.Play(untilFull);
        Assert.False(rig.Tickets.CapacityMaxed);
        rig.Play(1);

        Assert.True(rig.Tickets.CapacityMaxed);
    }

    [Fact]
    public void Spending_more_than_held_or_a_negative_amount_and_adding_nothing_or_past_full_change_nothing()
    {
        var rig = new TicketsRig().SetUp();
        rig.Hold(3);

        Assert.False(rig.Tickets.SubtractTickets(4));
        Assert.False(rig.Tickets.SubtractTickets(-5));
        Assert.Equal(0, rig.Tickets.AddTickets(-5, addOverTheLimit: false).ToDouble());
        Assert.Equal(0, rig.Tickets.AddTickets(-5, addOverTheLimit: true).ToDouble());
        Assert.Equal(47, rig.Tickets.AddTickets(100, addOverTheLimit: false).ToDouble());
        Assert.Equal(0, rig.Tickets.AddTickets(1, addOverTheLimit: false).ToDouble());
        Assert.Equal(1, rig.Tickets.AddTickets(1, addOverTheLimit: true).ToDouble());

        // 3 + 47 + 1: the return values are what was really added, and the refused calls left no
        // trace.
        Assert.Equal(51, rig.Held);
    }

    [Theory]
    [InlineData(-10, 0f)]
    [InlineData(150, 0.25f)]
    [InlineData(900, 1f)]
    public void Progress_is_the_share_of_the_running_cycle_within_0_and_1(long after, float expected)
    {
        var rig = new TicketsRig().SetUp();

        Assert.Equal(expected, rig.Tickets.GetNextTicketsProgress(rig.Now + after));
    }
}
