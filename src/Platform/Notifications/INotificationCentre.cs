namespace Driftholm.Platform.Notifications;

/// <summary>
/// The operating system's local notifications, as far as the game uses them: channels, notifications sent on a
/// channel for a later time, cancelling scheduled ones and removing shown ones, and the notification that opened
/// the application.
/// </summary>
public interface INotificationCentre
{
    /// <summary>Raised for each notification delivered while the application runs.</summary>
    event Action<IssuedNotification>? NotificationReceived;

    /// <summary>Registers a channel; registering an id again replaces its settings.</summary>
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Schedules the notification on the channel and returns the id the centre gave it.</summary>
    int SendNotification(Notification notification, string channelId);

    /// <summary>Schedules the notification under the caller's id, replacing one that holds it.</summary>
    void SendNotificationWithExplicitId(Notification notification, string channelId, int id);

    void CancelScheduledNotification(int id);

    void CancelDisplayedNotification(int id);

    void CancelAllScheduledNotifications();

    void CancelAllDisplayedNotifications();

    /// <summary>The notification the player opened the application from, or null.</summary>
    IssuedNotification? GetLastNotificationIntent();

    PermissionRequest RequestPermission();
}
