namespace Core.Managers.Notifications;

/// <summary>A notification the manager holds until it is delivered, expires, is cancelled or the game returns.</summary>
public class PendingNotification
{
    public PendingNotification(IGameNotification notification)
    {
        Notification = notification ?? throw new ArgumentNullException(nameof(notification));
    }

    /// <summary>Saved on backgrounding and scheduled again after the notifications are cleared.</summary>
    public bool Reschedule;

    public IGameNotification Notification { get; }
}
