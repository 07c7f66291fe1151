/*
 * Passes the manager's requests on to the notification centre and turns what the centre delivers
 * into AndroidGameNotification objects. A notification is created with the default channel, filled
 * in by the caller, then sent by ScheduleNotification, which settles its id and marks it as
 * scheduled. Deliveries travel the other way, from the centre's event through
 * OnLocalNotificationReceived to NotificationReceived. The subscription lasts from the constructor
 * to Dispose.
 */
using Driftholm.Platform.Notifications;
using Driftholm.Platform.Tasks;

namespace Core.Managers.Notifications.Android;

/// <summary>Drives the platform's notification centre for the notifications manager.</summary>
public class AndroidNotificationsPlatform : IGameNotificationsPlatform<AndroidGameNotification>, IDisposable
{
    private readonly INotificationCentre _centre;
    private readonly MainLoopTasks _tasks;

    public AndroidNotificationsPlatform(INotificationCentre centre, MainLoopTasks tasks)
    {
        _centre = centre;
        _tasks = tasks;
        _centre.NotificationReceived += OnLocalNotificationReceived;
    }

    public event Action<IGameNotification>? NotificationReceived;

    /// <summary>The channel new notifications are delivered on.</summary>
    public string? DefaultChannelId { get; set; }

    public async Task RequestNotificationPermission()
    {
        // Checks the request once per frame and completes as soon as it is no longer pending. The
        // outcome is not returned, so completion alone does not mean that permission was given.
        var request = _centre.RequestPermission();
        while (request.Status == PermissionStatus.RequestPending) await _tasks.NextFrame();
    }

    public AndroidGameNotification CreateNotification() => new() { DeliveredChannel = DefaultChannelId };

    IGameNotification IGameNotificationsPlatform.CreateNotification() => CreateNotification();

    public void ScheduleNotification(AndroidGameNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification, "gameNotification");
        // The notification's own channel wins, then the default, then an empty name. Only null
        // falls through: an empty channel on the notification is passed on as it is.
        var channel = notification.DeliveredChannel ?? DefaultChannelId ?? "";
        // With an id, the centre is told to use it, which lets the caller cancel by a number it
        // already knows. Without one, the id the centre returns is stored on the notification for
        // the same purpose.
        if (notification.Id is { } id)
        {
            _centre.SendNotificationWithExplicitId(notification.InternalNotification, channel, id);
        }
        else
        {
            notification.Id = _centre.SendNotification(notification.InternalNotification, channel);
        }
        // Comes after the send, so a send that throws leaves the notification unmarked and still
        // open to another attempt.
        notification.OnScheduled();
    }

    public void ScheduleNotification(IGameNotification gameNotification)
    {
        ArgumentNullException.ThrowIfNull(gameNotification);
        if (gameNotification is not AndroidGameNotification notification)
        {
            throw new InvalidOperationException("Notification provided to ScheduleNotification isn't an AndroidGameNotification.");
        }
        // The variable's type selects the typed overload above; passing gameNotification instead
        // would make this method call itself without end.
        ScheduleNotification(notification);
    }

    public void CancelNotification(int notificationId) => _centre.CancelScheduledNotification(notificationId);

    public void DismissNotification(int notificationId) => _centre.CancelDisplayedNotification(notificationId);

    public void CancelAllScheduledNotifications() => _centre.CancelAllScheduledNotifications();

    public void DismissAllDisplayedNotifications() => _centre.CancelAllDisplayedNotifications();

    /// <summary>
    /// A missing intent gives null; otherwise its record, id and channel are wrapped like those of
    /// a delivery.
    /// </summary>
    public AndroidGameNotification? GetLastNotification() =>
        _centre.GetLastNotificationIntent() is { } intent ? new AndroidGameNotification(intent.Notification, intent.Id, intent.Channel) : null;

    IGameNotification? IGameNotificationsPlatform.GetLastNotification() => GetLastNotification();

    public void OnForeground()
    {
    }

    public void OnBackground()
    {
    }

    public void Dispose()
    {
        // Without this the centre's event would keep this object alive and go on calling it.
        _centre.NotificationReceived -= OnLocalNotificationReceived;
        GC.SuppressFinalize(this);
    }

    private void OnLocalNotificationReceived(IssuedNotification delivered)
    {
        NotificationReceived?.Invoke(new AndroidGameNotification(delivered.Notification, delivered.Id, delivered.Channel));
    }
}
