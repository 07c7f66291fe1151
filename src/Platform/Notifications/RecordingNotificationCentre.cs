namespace Driftholm.Platform.Notifications;

/// <summary>
/// The desktop has no notification centre: this stand-in shows nothing and records what it is asked (channels,
/// what is scheduled, shown, cancelled and dismissed), so tests can check it and deliver notifications on demand.
/// </summary>
public sealed class RecordingNotificationCentre : INotificationCentre
{
    public const int FirstId = 1;

    private readonly List<NotificationChannel> _channels = new();
    private readonly List<IssuedNotification> _scheduled = new();
    private readonly List<IssuedNotification> _displayed = new();
    private readonly List<IssuedNotification> _sent = new();
    private readonly List<int> _cancelled = new();
    private readonly List<int> _dismissed = new();
    private readonly List<PermissionRequest> _permissionRequests = new();
    private int _nextId = FirstId;

    public event Action<IssuedNotification>? NotificationReceived;

    public IReadOnlyList<NotificationChannel> Channels => _channels;

    /// <summary>Scheduled and not yet delivered or cancelled, in the order sent.</summary>
    public IReadOnlyList<IssuedNotification> Scheduled => _scheduled;

    /// <summary>Delivered and not yet removed.</summary>
    public IReadOnlyList<IssuedNotification> Displayed => _displayed;

    /// <summary>Every notification ever sent, in order.</summary>
    public IReadOnlyList<IssuedNotification> Sent => _sent;

    /// <summary>The ids of single cancels asked for, in order.</summary>
    public IReadOnlyList<int> Cancelled => _cancelled;

    /// <summary>The ids of single removals of shown notifications asked for, in order.</summary>
    public IReadOnlyList<int> Dismissed => _dismissed;

    public int CancelAllCount { get; private set; }

    public int DismissAllCount { get; private set; }

    public IReadOnlyList<PermissionRequest> PermissionRequests => _permissionRequests;

    /// <summary>What <see cref="GetLastNotificationIntent"/> answers: the notification that opened the application.</summary>
    public IssuedNotification? LaunchNotification { get; set; }

    /// <summary>The id the next <see cref="SendNotification"/> is given unless it is in use.</summary>
    public int NextId
    {
        get => _nextId;
        set => _nextId = value < FirstId ? FirstId : value;
    }

    public void RegisterChannel(NotificationChannel channel)
    {
        ArgumentNullException.ThrowIfNull(channel);
        var index = _channels.FindIndex(c => c.Id == channel.Id);
        if (index >= 0) _channels[index] = channel;
        else _channels.Add(channel);
    }

    public NotificationChannel? GetChannel(string id) => _channels.Find(c => c.Id == id);

    public int SendNotification(Notification notification, string channelId)
    {
        var id = TakeFreeId();
        SendNotificationWithExplicitId(notification, channelId, id);
        return id;
    }

    public void SendNotificationWithExplicitId(Notification notification, string channelId, int id)
    {
        if (GetChannel(channelId) is null)
        {
            throw new InvalidOperationException($"No notification channel \"{channelId}\" is registered.");
        }
        Remove(_scheduled, id);
        var issued = new IssuedNotification(id, channelId, notification);
        _scheduled.Add(issued);
        _sent.Add(issued);
    }

    public void CancelScheduledNotification(int id)
    {
        _cancelled.Add(id);
        Remove(_scheduled, id);
    }

    public void CancelDisplayedNotification(int id)
    {
        _dismissed.Add(id);
        Remove(_displayed, id);
    }

    public void CancelAllScheduledNotifications()
    {
        CancelAllCount++;
        _scheduled.Clear();
    }

    public void CancelAllDisplayedNotifications()
    {
        DismissAllCount++;
        _displayed.Clear();
    }

    public IssuedNotification? GetLastNotificationIntent() => LaunchNotification;

    public PermissionRequest RequestPermission()
    {
        var request = new PermissionRequest();
        _permissionRequests.Add(request);
        return request;
    }

    /// <summary>Answers every request that is still pending.</summary>
    public void AnswerPermissionRequests(bool allowed)
    {
        foreach (var request in _permissionRequests)
        {
            if (request.Status == PermissionStatus.RequestPending) request.Status = allowed ? PermissionStatus.Allowed : PermissionStatus.Denied;
        }
    }

    /// <summary>Shows the scheduled notification <paramref name="id"/> now, telling the running application; false when none is scheduled.</summary>
    public bool Deliver(int id)
    {
        var index = _scheduled.FindIndex(n => n.Id == id);
        if (index < 0) return false;
        var issued = _scheduled[index];
        _scheduled.RemoveAt(index);
        Remove(_displayed, id);
        _displayed.Add(issued);
        NotificationReceived?.Invoke(issued);
        return true;
    }

    /// <summary>Delivers, earliest first, every scheduled notification due at <paramref name="localNow"/>; returns how many.</summary>
    public int DeliverDue(DateTime localNow)
    {
        var due = _scheduled.Where(n => n.Notification.FireTime <= localNow).OrderBy(n => n.Notification.FireTime).ToList();
        foreach (var issued in due) Deliver(issued.Id);
        return due.Count;
    }

    // Ids count up and wrap round to the first one instead of overflowing, skipping those still in use.
    private int TakeFreeId()
    {
        for (var attempts = 0L; attempts <= int.MaxValue; attempts++)
        {
            var id = _nextId;
            _nextId = id == int.MaxValue ? FirstId : id + 1;
            if (!InUse(id)) return id;
        }

        throw new InvalidOperationException("Every notification id is in use.");
    }

    private bool InUse(int id) => _scheduled.Exists(n => n.Id == id) || _displayed.Exists(n => n.Id == id);

    private static void Remove(List<IssuedNotification> list, int id) => list.RemoveAll(n => n.Id == id);
}
