namespace Core.Managers.Notifications;

/// <summary>The platform's notification centre, as the notifications manager drives it.</summary>
public interface IGameNotificationsPlatform
{
    event Action<IGameNotification>? NotificationReceived;

    Task RequestNotificationPermission();

    IGameNotification CreateNotification();

    void ScheduleNotification(IGameNotification gameNotification);

    void CancelNotification(int notificationId);

    void DismissNotification(int notificationId);

    void CancelAllScheduledNotifications();

    void DismissAllDisplayedNotifications();

    /// <summary>The notification that opened the application, or null.</summary>
    IGameNotification? GetLastNotification();

    void OnForeground();

    void OnBackground();
}
