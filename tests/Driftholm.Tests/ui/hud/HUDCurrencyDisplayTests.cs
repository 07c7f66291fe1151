/*
 * Checks how the coin counter shows a change of the wallet. With a trail registered, a gain that
 * has a place flies as icons and the text grows as they land; otherwise the number counts to its
 * new value over one second. The tests use a CounterRig, advance it by frames, and compare the
 * text, the colour and the number of icons at chosen moments, including when a trail or a count is
 * cut short.
 */
using System.Numerics;
using Driftholm.Platform;
using Driftholm.Platform.UI;

namespace Driftholm.Tests.ui.hud;

public sealed class HUDCurrencyDisplayTests
{
    private static readonly Vector3 ClaimButton = new(270f, 400f, 0f);

    /// <summary>
    /// The requested number fits half the amount, rounded down and held between 1 and 100: 3.7
    /// gives 1, 5 gives 2, 1000 gives 100. The trail then flies at most 50 of them and logs a
    /// warning when more were asked for.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(3.7, 1, 1)]
    [InlineData(4, 2, 2)]
    [InlineData(5, 2, 2)]
    [InlineData(200, 100, 50)]
    [InlineData(1000, 100, 50)]
    public void A_gain_at_a_place_flies_as_icons_counted_from_the_amount(double amount, int requested, int flying)
    {
        var rig = new CounterRig();

        rig.Earn(amount, ClaimButton);
        rig.Frame();

        Assert.Equal(flying, rig.IconsOut);
        var warning = $"Invalid configuration, amountRequested:{requested} maxAmount:50";
        Assert.Equal(requested > 50, rig.Ui.Log.Contains(warning));
        // One frame is too short for an icon to arrive, so the gain must not show yet.
        Assert.Equal("0", rig.Text);
    }

    [Fact]
    public void Each_landing_adds_one_share_and_the_rest_appears_when_the_trail_finishes()
    {
        var rig = new CounterRig();
        var shown = new List<string>();
        rig.Earn(1000, ClaimButton);

        for (var i = 0; i < 150; i++)
        {
            rig.Frame();
            // Records a text only when it differs from the last one, giving the sequence of values
            // seen rather than one entry per frame.
            if (shown.Count == 0 || shown[^1] != rig.Text) shown.Add(rig.Text);
        }

        // 50 icons of the 100 asked for each add 10; the other 500 come with the finish.
        Assert.Equal(["0", .. Enumerable.Range(1, 49).Select(i => (i * 10).ToString()), "1k"], shown);
        Assert.Equal(CounterRig.Green, ColorAfterFirstLanding(new CounterRig(), 1000));
        Assert.Equal(Color.White, rig.TextColor);
        Assert.Equal(0, rig.IconsOut);
    }

    [Fact]
    public void A_single_coin_lands_in_the_normal_colour()
    {
        // The only icon is also the last one, so the finish has already put the colour back when
        // the text changes.
        Assert.Equal(Color.White, ColorAfterFirstLanding(new CounterRig(), 1));
    }

    [Fact]
    public void A_trail_stopped_mid_flight_lands_every_icon_once_and_shows_the_full_amount()
    {
        var rig = new CounterRig(coins: 100);
        rig.Seconds(1.2f);
        var landed = new List<int>();
        var finished = 0;
        // Called on the manager directly, past the counter, so the callbacks can record the index
        // of every landing and the number of finishes.
        rig.Trails.ShowCoinsTrail(30, ClaimButton, null, landed.Add, () => finished++);
        rig.Seconds(1.2f);
        Assert.InRange(landed.Count, 1, 29);

        rig.Trails.StopCoinsTrail();

        // Sorted because the order of landing does not matter here; each index from 0 to 29 must
        // occur exactly once, whether it landed in flight or through the stop.
        Assert.Equal(Enumerable.Range(0, 30), landed.Order());
        Assert.Equal(1, finished);
        Assert.Equal(0, rig.IconsOut);

        var counter = new CounterRig();
        counter.Earn(300, ClaimButton);
        counter.Seconds(1.3f);
        Assert.True(counter.Counter.IsTrailing);
        counter.Trails.StopCoinsTrail();
        // No frame is run after the stop, so the full amount, the colour and the state must be
        // settled when the call returns.
        Assert.Equal("300", counter.Text);
        Assert.Equal(Color.White, counter.TextColor);
        Assert.False(counter.Counter.IsTrailing);
        Assert.Equal(300, counter.Counter.DisplayAmount.ToDouble());
    }

    [Fact]
    public void A_new_trail_lands_the_running_one_before_it_starts()
    {
        var rig = new CounterRig();
        rig.Earn(40, ClaimButton);
        rig.Seconds(1.2f);

        rig.Earn(60, ClaimButton);
        rig.Frame();

        // The gain of 60 asks for 30 icons and the earlier 40 asked for 20. Exactly 30 out means
        // the first trail's icons were landed and returned before the new ones started.
        Assert.Equal(30, rig.IconsOut);
        rig.Seconds(3f);
        Assert.Equal("100", rig.Text);
    }

    [Fact]
    public void Without_a_trail_a_gain_counts_up_in_green_over_one_second()
    {
        var rig = new CounterRig(withTrail: false, coins: 100);
        rig.Earn(100, ClaimButton);
        rig.Seconds(0.5f);

        // Half-way from 100 to 200 is 150; the range leaves room for the shape of the count.
        // Another 0.55 s passes the one-second end.
        Assert.InRange(double.Parse(rig.Text), 130, 170);
        Assert.Equal(CounterRig.Green, rig.TextColor);
        rig.Seconds(0.55f);
        Assert.Equal("200", rig.Text);
        Assert.Equal(Color.White, rig.TextColor);
    }

    [Fact]
    public void A_payment_counts_down_in_the_normal_colour_and_a_gain_during_it_joins_the_count()
    {
        var rig = new CounterRig(coins: 100);
        rig.Pay(60);
        rig.Seconds(0.5f);
        Assert.InRange(double.Parse(rig.Text), 60, 80);
        Assert.Equal(Color.White, rig.TextColor);

        rig.Earn(20);
        // The gain changes the goal from 40 to 60 without starting a new second: 0.6 s later the
        // count is over, when a fresh one would still run.
        rig.Seconds(0.6f);

        Assert.Equal("60", rig.Text);
        Assert.False(rig.Counter.IsCounting);
    }

    [Fact]
    public void A_change_that_formats_the_same_is_not_animated()
    {
        var rig = new CounterRig(coins: 1_500_000);
        var before = rig.Text;

        // One coin in 1.5 million does not alter the formatted text, so there is nothing to count
        // through.
        rig.Earn(1);
        rig.Frame(10);

        Assert.False(rig.Counter.IsCounting);
        Assert.Equal(before, rig.Text);
    }

    [Fact]
    public void A_count_builds_a_new_text_only_when_the_shown_amount_changes()
    {
        var rig = new CounterRig(withTrail: false, coins: 1_000_000);
        rig.Earn(20_000);
        var texts = new List<string>();
        var rebuilt = 0;
        var previous = rig.Text;
        for (var i = 0; i < 70; i++)
        {
            rig.Frame();
            // Comparing references finds a string that was built again with the same content,
            // which the comparison of values below cannot see. Equal totals at the end mean that
            // no such string was made.
            if (!ReferenceEquals(previous, rig.Text)) rebuilt++;
            if (previous != rig.Text) texts.Add(rig.Text);
            previous = rig.Text;
        }

        Assert.Equal(["1.01m", "1.02m"], texts);
        Assert.Equal(texts.Count, rebuilt);
    }

    [Fact]
    public void Disabling_the_counter_completes_its_count()
    {
        var rig = new CounterRig(withTrail: false, coins: 10);
        rig.Earn(90);
        rig.Seconds(0.3f);

        rig.Counter.GameObject.SetActive(false);

        // The count had 0.7 s left and gets no more frames, so disabling must itself write the
        // final amount and restore the colour.
        Assert.Equal("100", rig.Text);
        Assert.Equal(Color.White, rig.TextColor);
    }

    [Fact]
    public void Other_resources_leave_the_counter_alone()
    {
        var rig = new CounterRig(coins: 10);
        rig.Storage.AddResources("Fishing_Ticket", 5, ClaimButton);
        rig.Frame(5);
        Assert.Equal("10", rig.Text);
        Assert.Equal(0, rig.IconsOut);
    }

    [Fact]
    public void Outside_a_scene_with_a_trail_the_manager_starts_nothing()
    {
        var manager = new global::Core.Managers.TrailUIManager();
        // With no trail registered the call reports false, which tells the caller to show the gain
        // another way, and it accepts null for the callbacks.
        Assert.False(manager.ShowCoinsTrail(3, Vector3.Zero, null, null, null));
        manager.StopCoinsTrail();
    }

    private static Color ColorAfterFirstLanding(CounterRig rig, double amount)
    {
        rig.Earn(amount, ClaimButton);
        var start = rig.Text;
        // The text first changes when an icon lands, so the colour is read at that moment; the
        // bound of 200 frames ends the loop in any case.
        for (var i = 0; i < 200 && rig.Text == start; i++) rig.Frame();
        return rig.TextColor;
    }
}
