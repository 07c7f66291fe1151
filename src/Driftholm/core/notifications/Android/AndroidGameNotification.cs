/*
 * Adapts the centre's Notification record to IGameNotification, so that the manager can fill in a
 * notification without knowing the platform. Texts, icons, badge and time go straight through to
 * the wrapped record, while the id, the channel and the scheduled mark are held beside it.
 * AndroidNotificationsPlatform creates or wraps the instances, sends the record with that id and
 * channel, and then calls OnScheduled.
 */
using Driftholm.Platform.Notifications;

namespace Core.Managers.Notifications.Android;

/// <summary>A game notification over the notification centre's own record.</summary>
public class AndroidGameNotification : IGameNotification
{
    private Notification _internalNotification;

    public AndroidGameNotification()
    {
        _internalNotification = new Notification();
    }

    /// <summary>Wraps a notification the centre delivered.</summary>
    public AndroidGameNotification(Notification deliveredNotification, int deliveredId, string deliveredChannel)
    {
        _internalNotification = deliveredNotification;
        Id = deliveredId;
        DeliveredChannel = deliveredChannel;
    }

    /// <summary>A copy of the record as it stands.</summary>
    public Notification InternalNotification => _internalNotification;

    public string? DeliveredChannel { get; set; }

    public int? Id { get; set; }

    public string? Title
    {
        get => _internalNotification.Title;
        set => _internalNotification.Title = value;
    }

    public string? Body
    {
        get => _internalNotification.Text;
        set => _internalNotification.Text = value;
    }

    /// <summary>The centre has no subtitles.</summary>
    public string? Subtitle
    {
        get => "";
        set { }
    }

    public string? Data
    {
        get => _internalNotification.IntentData;
        set => _internalNotification.IntentData = value;
    }

    public string? Group
    {
        // Shares its value with DeliveredChannel, so setting either one changes the channel the
        // notification is sent on.
        get => DeliveredChannel;
        set => DeliveredChannel = value;
    }

    public int? BadgeNumber
    {
        // NoNumber in the record reads as null here, and null is written back as NoNumber.
        // Automatic badging depends on that null to see that no number was set by hand.
        get => _internalNotification.Number == Notification.NoNumber ? null : _internalNotification.Number;
        set => _internalNotification.Number = value ?? Notification.NoNumber;
    }

    public bool ShouldAutoCancel
    {
        get => _internalNotification.ShouldAutoCancel;
        set => _internalNotification.ShouldAutoCancel = value;
    }

    public DateTime? DeliveryTime
    {
        get => _internalNotification.FireTime;
        // The interface allows null, but here it throws, so a time can be replaced and not
        // removed.
        set => _internalNotification.FireTime = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>
    /// Turns true through OnScheduled and does not turn back. The manager skips marked
    /// notifications when it hands over its queue.
    /// </summary>
    public bool Scheduled { get; private set; }

    public string? SmallIcon
    {
        get => _internalNotification.SmallIcon;
        set => _internalNotification.SmallIcon = value;
    }

    public string? LargeIcon
    {
        get => _internalNotification.LargeIcon;
        set => _internalNotification.LargeIcon = value;
    }

    internal void OnScheduled() => Scheduled = true;
}
