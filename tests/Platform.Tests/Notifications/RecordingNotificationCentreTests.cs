/*
 * Sends notifications timed around a fixed noon to a recording notification centre, then reads
 * back what it scheduled, displayed, sent, cancelled and dismissed. The test framework builds a
 * new instance of the class for each test, so each begins with an unused centre that knows just
 * the "Away" channel. Time passes only through the argument given to DeliverDue, so no test waits
 * for a clock.
 */
using Driftholm.Platform.Notifications;

namespace Driftholm.Platform.Tests.Notifications;

public sealed class RecordingNotificationCentreTests
{
    private static readonly DateTime Noon = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Local);

    private readonly RecordingNotificationCentre _centre = new();

    public RecordingNotificationCentreTests()
    {
        _centre.RegisterChannel(new NotificationChannel("Away", "Away", "", 4, false, true, false, true, 1, null));
    }

    [Fact]
    public void Given_ids_count_up_past_those_in_use_and_wrap_round_instead_of_overflowing()
    {
        // Two ids are taken beforehand so that the counter meets an occupied one just before the
        // wrap and another just after it.
        _centre.SendNotificationWithExplicitId(At(Noon), "Away", int.MaxValue - 1);
        _centre.SendNotificationWithExplicitId(At(Noon), "Away", 1);
        _centre.NextId = int.MaxValue - 2;

        // From int.MaxValue - 2 the first id is free, int.MaxValue - 1 is skipped as taken,
        // int.MaxValue is used, and after the wrap 1 is taken, which leaves 2. ToArray runs the
        // three sends here, before the assertions look at the centre.
        var ids = Enumerable.Range(0, 3).Select(_ => _centre.SendNotification(At(Noon), "Away")).ToArray();

        Assert.Equal([int.MaxValue - 2, int.MaxValue, 2], ids);
        Assert.All(_centre.Scheduled, n => Assert.True(n.Id > 0));
    }

    [Fact]
    public void Keeps_its_own_copy_and_an_explicit_id_replaces_what_it_held()
    {
        var record = At(Noon);
        record.Title = "first";
        _centre.SendNotificationWithExplicitId(record, "Away", 7);
        record.Title = "second";
        _centre.SendNotificationWithExplicitId(record, "Away", 7);
        record.Title = "changed after sending";

        var scheduled = Assert.Single(_centre.Scheduled);
        Assert.Equal("second", scheduled.Notification.Title);
        // The second send replaced the first in Scheduled, but Sent still counts both.
        Assert.Equal(2, _centre.Sent.Count);
    }

    [Fact]
    public void Delivering_moves_a_due_notification_to_the_shown_ones_and_tells_the_application()
    {
        var received = new List<int>();
        _centre.NotificationReceived += n => received.Add(n.Id);
        var early = _centre.SendNotification(At(Noon.AddHours(1)), "Away");
        var late = _centre.SendNotification(At(Noon.AddHours(3)), "Away");

        // At 14:00 the 13:00 notification is due and the 15:00 one is not, so one is delivered and
        // one stays to be cancelled.
        Assert.Equal(1, _centre.DeliverDue(Noon.AddHours(2)));
        _centre.CancelScheduledNotification(late);
        _centre.CancelDisplayedNotification(early);

        Assert.Equal([early], received);
        Assert.Empty(_centre.Scheduled);
        Assert.Empty(_centre.Displayed);
        Assert.Equal([late], _centre.Cancelled);
        Assert.Equal([early], _centre.Dismissed);
    }

    [Fact]
    public void A_channel_that_was_never_registered_is_refused()
    {
        var error = Assert.Throws<InvalidOperationException>(() => _centre.SendNotification(At(Noon), "Fishing"));

        Assert.Contains("\"Fishing\"", error.Message);
        Assert.Empty(_centre.Sent);
    }

    [Fact]
    public void A_permission_request_stays_pending_until_answered()
    {
        var request = _centre.RequestPermission();
        Assert.Equal(PermissionStatus.RequestPending, request.Status);

        _centre.AnswerPermissionRequests(allowed: false);

        Assert.Equal(PermissionStatus.Denied, request.Status);
    }

    private static Notification At(DateTime time) => new() { FireTime = time };
}
