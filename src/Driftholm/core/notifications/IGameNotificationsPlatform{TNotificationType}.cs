namespace Core.Managers.Notifications;

/// <summary>A notification platform with its own notification type.</summary>
public interface IGameNotificationsPlatform<TNotificationType> : IGameNotificationsPlatform
    where TNotificationType : IGameNotification
{
    new TNotificationType CreateNotification();

    void ScheduleNotification(TNotificationType notification);

    new TNotificationType? GetLastNotification();
}
