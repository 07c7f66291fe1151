namespace Core.Managers.Notifications;

/// <summary>Keeps the notifications to reschedule between runs.</summary>
public interface IPendingNotificationsSerializer
{
    void Serialize(IList<PendingNotification> notifications);

    /// <summary>The saved notifications made with <paramref name="platform"/>, or null when none could be read.</summary>
    IList<IGameNotification>? Deserialize(IGameNotificationsPlatform platform);
}
