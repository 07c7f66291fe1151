/*
 * Checks what the game schedules when the player leaves and what is cleared on return. Each test
 * builds a rig, usually runs its first frame with Begin so that the channels are registered, sets
 * features and tickets, and then calls Leave. Results are read from the recording notification
 * centre as ids with delays in seconds from the rig's clock.
 */
using Driftholm.Platform;
using OrvaneFramework.Managers;

namespace Driftholm.Tests.Core.Notifications;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel, which matters because the rig loads
/// static configuration.
/// </summary>
[Collection("GameStatics")]
public sealed class GameNotificationsManagerTests
{
    private const int H = 3600;

    [Fact]
    public void Leaving_schedules_the_seven_notifications_on_the_away_channel_with_their_delays_and_texts()
    {
        var rig = new GameNotificationsRig().Begin();
        rig.Tickets.Features.EnableAwayIncome();
        rig.Tickets.Features.EnableFisherman();
        rig.Tickets.Hold(25);
        rig.Tickets.Play(500);

        rig.Leave();

        // With 500 s played, the cycle has 100 s left, which is the delay of 2000. From 25
        // tickets, being full takes two more cycles of 600 s, so 3000 is due after 1300 s. The
        // delays can be compared exactly because the clock stands still between Leave and this
        // check.
        Assert.Equal(
            [(1000, 7200), (1001, 24 * H), (1002, 48 * H), (1003, 96 * H), (1004, 192 * H), (2000, 100), (3000, 100 + 600 * 2)],
            rig.Scheduled());
        Assert.All(rig.Centre.Scheduled, n =>
        {
            Assert.Equal("AwayNotifications", n.Channel);
            Assert.Equal(("logo_large", "logo_small", true), (n.Notification.LargeIcon, n.Notification.SmallIcon, n.Notification.ShouldAutoCancel));
        });
        // The expected strings carry the translation keys, so this checks which texts were asked
        // for.
        var tickets = rig.Centre.Scheduled.Single(n => n.Id == 3000).Notification;
        Assert.Equal(("text of notification:fishing:tickets:max:header", "text of notification:fishing:tickets:max:body"), (tickets.Title, tickets.Text));
        Assert.Equal(["AwayNotifications", "FishingTicketsMaxed", "FishingTicketsReady"], rig.Centre.Channels.Select(c => c.Id));
        Assert.All(rig.Centre.Channels, c => Assert.Equal((4, 1, true, true, false), (c.Importance, c.LockScreenVisibility, c.CanShowBadge, c.EnableVibration, c.EnableLights)));
    }

    /// <summary>
    /// Without away income only 1000 is missing; without the fisherman, or with 50 tickets held,
    /// both 2000 and 3000 are. The last two rows mark a limit: with 15 s of the cycle left 2000 is
    /// dropped, with 16 s it is kept, and 3000 stays in both.
    /// </summary>
    [Theory]
    [InlineData(false, true, 25, 500, new[] { 1001, 1002, 1003, 1004, 2000, 3000 })]
    [InlineData(true, false, 25, 500, new[] { 1000, 1001, 1002, 1003, 1004 })]
    [InlineData(true, true, 50, 500, new[] { 1000, 1001, 1002, 1003, 1004 })]
    [InlineData(true, true, 25, 585, new[] { 1000, 1001, 1002, 1003, 1004, 3000 })]
    [InlineData(true, true, 25, 584, new[] { 1000, 1001, 1002, 1003, 1004, 2000, 3000 })]
    public void Each_notification_is_made_only_while_its_condition_holds(bool awayIncome, bool fisherman, int held, int secondsIntoCycle, int[] expected)
    {
        var rig = new GameNotificationsRig().Begin();
        if (awayIncome) rig.Tickets.Features.EnableAwayIncome();
        if (fisherman) rig.Tickets.Features.EnableFisherman();
        rig.Tickets.Hold(held);
        rig.Tickets.Play(secondsIntoCycle);

        rig.Leave();

        // Scheduled sorts by id, so the expected arrays must be in ascending order.
        Assert.Equal(expected, rig.Scheduled().Select(n => n.Id));
        // A condition that fails skips the cancel too.
        Assert.Equal(awayIncome, rig.Centre.Cancelled.Contains(1000));
        Assert.Equal(fisherman, rig.Centre.Cancelled.Contains(2000));
    }

    [Fact]
    public void Leaving_twice_schedules_each_notification_once_and_returning_clears_them()
    {
        var rig = new GameNotificationsRig().Begin();
        rig.Tickets.Features.EnableAwayIncome();

        rig.Leave();
        // A second loss of focus with no return between must leave one entry per id, not two.
        rig.Leave();
        Assert.Equal([1000, 1001, 1002, 1003, 1004], rig.Scheduled().Select(n => n.Id));

        rig.Return();
        Assert.Empty(rig.Centre.Scheduled);
        Assert.Empty(rig.Manager.PendingNotifications);

        rig.Leave();
        Assert.Equal([1000, 1001, 1002, 1003, 1004], rig.Scheduled().Select(n => n.Id));
        // The version byte 1 and a four-byte count of zero: none of these notifications is saved
        // for rescheduling.
        Assert.Equal([1, 0, 0, 0, 0], rig.Files.ReadAllBytes(rig.Folder.GetFilePath("notifications.bin")));
    }

    [Fact]
    public void The_tickets_maxed_notification_comes_when_the_tickets_are_full()
    {
        var rig = new GameNotificationsRig().Begin();
        rig.Tickets.Features.EnableFisherman();
        rig.Tickets.Hold(13);
        rig.Tickets.Play(42);
        rig.Leave();
        // The promised time is taken before the clock moves on, then compared with the moment the
        // tickets are really full. The loop plays one second at a time, hence the second of
        // tolerance.
        var due = rig.Centre.Scheduled.Single(n => n.Id == GameNotificationsManager.FishingTicketsMaxedNotificationId).Notification.FireTime;

        while (!rig.Tickets.Tickets.CapacityMaxed) rig.Tickets.Play(1);

        // Tickets are granted on the first tick after a cycle ends.
        Assert.InRange((rig.LocalNow - due).TotalSeconds, 0, 1);
    }

    [Fact]
    public void Leaving_before_the_channels_are_registered_fails_in_the_handler_and_schedules_nothing()
    {
        // Begin is left out on purpose, so no frame has run and the manager is not yet
        // initialised.
        var rig = new GameNotificationsRig();

        rig.Leave();

        // The exception does not reach the test through Leave; it shows up as an error in the log.
        Assert.Contains(rig.Tickets.Config.Sink.Messages(LogLevel.Error), m => m.Contains("Must call Initialize() first."));
        Assert.Empty(rig.Centre.Sent);
    }
}
