/*
 * Checks the general notifications manager: queueing, the saved file, badge numbers, expiry and
 * delivery. Tests take an initialised manager from the rig, queue notifications built by Make, and
 * report focus changes by hand, where false means leaving and true returning. In the default mode,
 * leaving passes the queue to the platform and writes the file, while returning clears what was
 * scheduled. Time moves only when a test advances the rig's clock, so limits and delivery times
 * can be checked exactly.
 */
using Core.Managers.Notifications;
using Driftholm.Platform;
using Driftholm.Platform.Storage;

namespace Driftholm.Tests.Core.Notifications;

public sealed class NotificationsManagerTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so files, clock and centre are not shared
    /// between tests.
    /// </summary>
    private readonly NotificationsRig _rig = new();

    [Fact]
    public void In_the_default_mode_notifications_reach_the_platform_only_on_leaving_and_are_cleared_on_return()
    {
        var manager = _rig.Initialized();
        manager.ScheduleNotification(Make(manager, TimeSpan.FromHours(1), id: 5));
        Assert.Empty(_rig.Centre.Sent);

        manager.ApplicationFocusCallback(false);
        var sent = Assert.Single(_rig.Centre.Scheduled);
        Assert.Equal((5, "Away"), (sent.Id, sent.Channel));

        // Counted just before the return, so that only the cancel made by returning is measured.
        var cancelsBefore = _rig.Centre.CancelAllCount;
        manager.ApplicationFocusCallback(true);
        Assert.Empty(_rig.Centre.Scheduled);
        Assert.Equal(cancelsBefore + 1, _rig.Centre.CancelAllCount);
        Assert.Empty(manager.PendingNotifications);
    }

    [Fact]
    public void Without_entries_to_reschedule_the_file_holds_the_version_and_a_count_of_zero()
    {
        var manager = _rig.Initialized();
        manager.ScheduleNotification(Make(manager, TimeSpan.FromHours(1)));

        manager.ApplicationFocusCallback(false);

        // Version 1, then the count as four bytes, lowest first. The notification queued above was
        // not marked with Reschedule, so it is not counted.
        Assert.Equal(new byte[] { 1, 0, 0, 0, 0 }, _rig.Files.ReadAllBytes(_rig.FilePath));
    }

    [Fact]
    public void A_notification_to_reschedule_is_written_field_by_field_and_comes_back_on_return()
    {
        var manager = _rig.Initialized(new GameNotificationChannel("AwayNotifications", "Away notifications", "Away"));
        var notification = Make(manager, TimeSpan.FromHours(2), id: 1000);
        // At 130 characters the title no longer fits a one-byte length, which ends at 127, so the
        // two-byte form is covered as well.
        notification.Title = new string('a', 130);
        notification.Body = "Wróć";
        notification.Data = "d";
        notification.BadgeNumber = 3;
        // Reschedule belongs to the pending entry that scheduling returns, not to the
        // notification, so it can be set only after this call.
        manager.ScheduleNotification(notification)!.Reschedule = true;

        manager.ApplicationFocusCallback(false);

        // Version and count come first, then the entry. Optional numbers follow a flag byte: 1 and
        // then E8 03 00 00 for id 1000. Strings carry their UTF-8 length in groups of seven bits:
        // 130 is 82 01, since 2 + 1 * 128 = 130, and "Wróć" takes 6 bytes because ó and ć need two
        // each. A lone 0 is an empty string. The group holds the channel's id, though the test
        // never set it. Data, badge number and eight bytes of delivery time close the entry.
        byte[] expected =
        [
            1, 1, 0, 0, 0,
            1, 0xE8, 0x03, 0, 0,
            0x82, 0x01, .. Enumerable.Repeat((byte)'a', 130),
            6, 0x57, 0x72, 0xC3, 0xB3, 0xC4, 0x87,
            0,
            17, .. "AwayNotifications"u8.ToArray(),
            1, (byte)'d',
            1, 3, 0, 0, 0,
            0x00, 0xB0, 0x47, 0xEF, 0x89, 0xA7, 0xDE, 0x08,
        ];
        Assert.Equal(expected, _rig.Files.ReadAllBytes(_rig.FilePath));

        _rig.Advance(TimeSpan.FromHours(1));
        manager.ApplicationFocusCallback(true);
        var back = Assert.Single(manager.PendingNotifications);
        Assert.True(back.Reschedule);
        Assert.Equal((1000, "Wróć", "AwayNotifications", "d", 3), (back.Notification.Id, back.Notification.Body, back.Notification.Group, back.Notification.Data, back.Notification.BadgeNumber));
        // The saved time is absolute: set two hours ahead, it is one hour ahead once an hour has
        // passed.
        Assert.Equal(_rig.Now.AddHours(1), back.Notification.DeliveryTime);
    }

    [Fact]
    public void A_file_of_version_0_is_read_without_data_strings()
    {
        // One entry with id 9, title T, body B and two empty strings. The next 0 already says that
        // there is no badge number, and the delivery time follows. A reader expecting a data
        // string here would take that flag for its length and lose its place.
        byte[] file =
        [
            0, 1, 0, 0, 0,
            1, 9, 0, 0, 0,
            1, (byte)'T', 1, (byte)'B', 0, 0,
            0,
            0x00, 0xB0, 0x47, 0xEF, 0x89, 0xA7, 0xDE, 0x08,
        ];
        // The file must exist before the manager is initialised, because that is when saved
        // entries are read.
        _rig.Files.WriteAllBytes(_rig.FilePath, file);
        var manager = _rig.Initialized();

        var pending = Assert.Single(manager.PendingNotifications).Notification;

        Assert.Equal((9, "T", "B", null), (pending.Id, pending.Title, pending.Body, pending.Data));
        Assert.Equal(new DateTime(2026, 5, 1, 14, 0, 0), pending.DeliveryTime);
    }

    /// <summary>
    /// The first file ends in the middle of the id, the second claims int.MaxValue entries with one
    /// byte behind the count, and the third lacks even the version.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 1, 0, 0, 0, 1, 0xE8 })]
    [InlineData(new byte[] { 1, 0xFF, 0xFF, 0xFF, 0x7F, 0 })]
    [InlineData(new byte[0])]
    public void A_damaged_file_is_logged_and_read_as_no_saved_notifications(byte[] file)
    {
        _rig.Files.WriteAllBytes(_rig.FilePath, file);

        var manager = _rig.Initialized();

        Assert.Empty(manager.PendingNotifications);
        Assert.Single(_rig.Capture.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_failing_write_is_logged_and_leaves_the_previous_file()
    {
        var manager = _rig.Initialized();
        manager.ApplicationFocusCallback(false);
        // The first leave, with an empty queue, wrote a complete file. The entry queued next would
        // change its contents, so equal bytes afterwards show that the failed write left it alone.
        var before = _rig.Files.ReadAllBytes(_rig.FilePath);
        _rig.Files.Fail(FileOperation.Write, StorageFailure.DiskFull);
        var notification = Make(manager, TimeSpan.FromHours(1));
        manager.ScheduleNotification(notification)!.Reschedule = true;

        manager.ApplicationFocusCallback(false);

        Assert.Equal(before, _rig.Files.ReadAllBytes(_rig.FilePath));
        Assert.Single(_rig.Capture.Messages(LogLevel.Error));
    }

    [Fact]
    public void Auto_badging_numbers_the_queue_by_delivery_time_and_clears_the_numbers_afterwards()
    {
        var manager = _rig.Initialized();
        // Queued out of order, with the hours doubling as ids. The soonest gets badge 1, so id and
        // number must match in each pair.
        foreach (var hours in new[] { 3, 1, 2 }) manager.ScheduleNotification(Make(manager, TimeSpan.FromHours(hours), id: hours));

        manager.ApplicationFocusCallback(false);

        Assert.Equal([(1, 1), (2, 2), (3, 3)], _rig.Centre.Scheduled.Select(n => (n.Id, n.Notification.Number)).Order());
        Assert.All(manager.PendingNotifications, p => Assert.Null(p.Notification.BadgeNumber));
    }

    [Fact]
    public void Leaving_drops_notifications_due_in_less_than_two_seconds()
    {
        var manager = _rig.Initialized();
        // The clock stands still until the leave, so 1.9 s falls under the limit and exactly 2 s
        // is kept.
        manager.ScheduleNotification(Make(manager, TimeSpan.FromSeconds(1.9), id: 1));
        manager.ScheduleNotification(Make(manager, TimeSpan.FromSeconds(2), id: 2));

        manager.ApplicationFocusCallback(false);

        Assert.Equal([2], _rig.Centre.Scheduled.Select(n => n.Id));
    }

    [Fact]
    public void A_queued_notification_without_an_id_gets_a_non_negative_one_and_an_id_given_stays()
    {
        var manager = _rig.Initialized();

        var generated = manager.ScheduleNotification(Make(manager, TimeSpan.FromHours(1)))!.Notification.Id;
        var given = manager.ScheduleNotification(Make(manager, TimeSpan.FromHours(1), id: 42))!.Notification.Id;

        Assert.True(generated >= 0);
        Assert.Equal(42, given);
    }

    /// <summary>
    /// int.MinValue is the hard case: it has no positive counterpart in an int, so negating it or
    /// calling Math.Abs would not do.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(int.MaxValue)]
    public void An_id_from_any_hash_is_non_negative(int hash)
    {
        Assert.InRange(NotificationsManager.NonNegative(hash), 0, int.MaxValue);
    }

    [Fact]
    public void A_notification_received_is_reported_only_while_the_game_is_in_front()
    {
        var manager = _rig.Initialized();
        manager.mode = NotificationsManager.OperatingMode.NoQueue;
        var delivered = new List<int?>();
        manager.LocalNotificationDelivered += p => delivered.Add(p.Notification.Id);
        manager.ScheduleNotification(Make(manager, TimeSpan.FromHours(1), id: 7));
        manager.ScheduleNotification(Make(manager, TimeSpan.FromHours(1), id: 8));

        // No focus callback has come yet, so the manager does not count as in front: the event
        // stays silent and both entries remain pending.
        _rig.Centre.Deliver(7);
        Assert.Empty(delivered);
        Assert.Equal(2, manager.PendingNotifications.Count);

        manager.ApplicationFocusCallback(true);
        // Scheduled again because returning clears the pending entries. Had 7 or the earlier 8
        // survived, the last check would not find the list empty.
        manager.ScheduleNotification(Make(manager, TimeSpan.FromHours(1), id: 8));
        _rig.Centre.Deliver(8);
        Assert.Equal([8], delivered);
        Assert.Empty(manager.PendingNotifications);
    }

    [Fact]
    public void Queued_notifications_whose_time_has_passed_expire()
    {
        var manager = _rig.Initialized();
        var expired = new List<int?>();
        manager.LocalNotificationExpired += p => expired.Add(p.Notification.Id);
        manager.ScheduleNotification(Make(manager, TimeSpan.FromMinutes(1), id: 1));
        manager.ScheduleNotification(Make(manager, TimeSpan.FromMinutes(5), id: 2));

        _rig.Advance(TimeSpan.FromMinutes(2));
        // Advancing the clock expires nothing by itself; the manager notices passed times when a
        // frame runs.
        _rig.Runtime.Step(0.016f);

        Assert.Equal([1], expired);
        Assert.Equal([2], manager.PendingNotifications.Select(p => p.Notification.Id));
    }

    [Fact]
    public void Operations_before_initialising_and_a_second_initialise_fail()
    {
        var manager = _rig.Add<PlainNotificationsManager>();

        var early = Assert.Throws<InvalidOperationException>(() => manager.CancelNotification(1));
        // Unlike CancelNotification, a focus change before initialising must pass without an
        // exception, or the test would stop here.
        manager.ApplicationFocusCallback(false);
        manager.Initialize();
        // Declaring the lambda as an Action settles which Assert.Throws overload takes it.
        Action again = () => manager.Initialize();
        var twice = Assert.Throws<InvalidOperationException>(again);

        Assert.Equal("Must call Initialize() first.", early.Message);
        Assert.Equal("NotificationsManager already initialized.", twice.Message);
    }

    private IGameNotification Make(NotificationsManager manager, TimeSpan delay, int? id = null)
    {
        var notification = manager.CreateNotification()!;
        notification.Id = id;
        // The delay counts from the rig's clock, not the system's. A null id is left for the
        // manager to fill in when the notification is scheduled.
        notification.DeliveryTime = _rig.Now + delay;
        return notification;
    }
}
