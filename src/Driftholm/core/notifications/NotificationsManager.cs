/*
 * Keeps a list of pending notifications and moves it between memory, the platform and a file as
 * the game gains and loses focus. Initialize must come first: it builds the platform, registers
 * the channels and loads the saved list. While the game runs, ScheduleNotification adds to the
 * list and Update removes what has expired. Loss of focus hands the queue to the platform and
 * saves what must outlive the run; a return discards the list and rebuilds it from the file. The
 * mode flags decide which of these steps take place.
 */
using System.Globalization;
using Core.Managers.Notifications.Android;
using Driftholm.Platform;
using Driftholm.Platform.Injection;
using Driftholm.Platform.Notifications;
using Driftholm.Platform.Storage;

namespace Core.Managers.Notifications;

/// <summary>
/// Local notifications: registers the channels, queues notifications while the game runs, hands them to the
/// platform when the game goes to the background and clears them when it returns, keeping on disk the ones to
/// schedule again.
/// </summary>
public abstract class NotificationsManager : Component
{
    public const string DefaultFilename = "notifications.bin";

    /// <summary>Notifications due sooner than this when the game leaves are dropped.</summary>
    public static readonly TimeSpan MinimumNotificationTime = TimeSpan.FromSeconds(2);

    private const string NotInitialized = "Must call Initialize() first.";

    // Earliest first, notifications without a time last.
    private static readonly Comparison<PendingNotification> ByDeliveryTime = static (left, right) =>
    {
        var a = left.Notification.DeliveryTime;
        var b = right.Notification.DeliveryTime;
        // A notification at 18:00 sorts before one without a time, whichever side it is on; two
        // without a time count as equal.
        if (a.HasValue != b.HasValue) return a.HasValue ? -1 : 1;
        return a.HasValue ? a.GetValueOrDefault().CompareTo(b.GetValueOrDefault()) : 0;
    };

    private INotificationCentre _centre = null!;
    private Clock _clock = null!;
    private IFileSystem _fileSystem = null!;
    private PersistentDataFolder _dataFolder = null!;
    /// <summary>
    /// Set only by ApplicationFocusCallback, so it is false until the first gain of focus.
    /// Deliveries are ignored while it is false.
    /// </summary>
    private bool _inForeground;

    /// <summary>How notifications are queued, cleared and rescheduled.</summary>
    [Flags]
    public enum OperatingMode
    {
        NoQueue = 0,
        Queue = 1,
        ClearOnForegrounding = 2,
        QueueAndClear = Queue | ClearOnForegrounding,
        /// <summary>
        /// Has an effect only together with ClearOnForegrounding: both places that test it do so
        /// after finding that flag.
        /// </summary>
        RescheduleAfterClearing = 4,
        QueueClearAndReschedule = Queue | ClearOnForegrounding | RescheduleAfterClearing,
    }

    /// <summary>
    /// Raised while the notification is still in the list.
    /// </summary>
    public event Action<PendingNotification>? LocalNotificationDelivered;

    /// <summary>
    /// Raised by Update after the notification has left the list. Those dropped on backgrounding do
    /// not raise it.
    /// </summary>
    public event Action<PendingNotification>? LocalNotificationExpired;

    /// <summary>The operating mode for the notifications manager.</summary>
    public OperatingMode mode { get; set; } = OperatingMode.QueueClearAndReschedule;

    /// <summary>
    /// Check to make the notifications manager automatically set badge numbers so that they increment.
    /// Schedule notifications with no numbers manually set to make use of this feature.
    /// </summary>
    public bool autoBadging { get; set; } = true;

    public OperatingMode Mode => mode;

    public bool AutoBadging => autoBadging;

    public IGameNotificationsPlatform? Platform { get; private set; }

    /// <summary>
    /// Holds queued notifications and also those already handed over, told apart by Scheduled.
    /// Initialize replaces the list object, so a reference taken earlier goes stale.
    /// </summary>
    public List<PendingNotification> PendingNotifications { get; private set; } = new();

    /// <summary>
    /// One set before Initialize is kept; otherwise Initialize creates the file serializer.
    /// </summary>
    public IPendingNotificationsSerializer? Serializer { get; set; }

    public bool Initialized { get; private set; }

    /// <summary>The device's local time now.</summary>
    protected DateTime LocalNow => _clock.LocalNow;

    /// <summary>
    /// Must run before Initialize, which uses all four without a null check.
    /// </summary>
    [Inject]
    public void InjectNotificationCentre(INotificationCentre centre, Clock clock, IFileSystem fileSystem, PersistentDataFolder dataFolder)
    {
        _centre = centre;
        _clock = clock;
        _fileSystem = fileSystem;
        _dataFolder = dataFolder;
    }

    public Task Initialize(params GameNotificationChannel[] channels)
    {
        if (Initialized) throw new InvalidOperationException("NotificationsManager already initialized.");
        // Set before the work below because OnForegrounding may call ScheduleNotification, which
        // requires it.
        Initialized = true;

        var platform = new AndroidNotificationsPlatform(_centre, Runtime.Tasks);
        Platform = platform;
        for (var i = 0; i < channels.Length; i++)
        {
            var channel = channels[i];
            // The first channel becomes the default for notifications that name none, so the order
            // of the arguments matters.
            if (i == 0) platform.DefaultChannelId = channel.Id;
            _centre.RegisterChannel(new NotificationChannel(
                channel.Id,
                channel.Name,
                channel.Description,
                (int)channel.Style,
                channel.HighPriority,
                channel.ShowsBadge,
                channel.ShowLights,
                channel.Vibrates,
                (int)channel.Privacy,
                channel.VibrationPattern is { } pattern ? Array.ConvertAll(pattern, static value => (long)value) : null));
        }

        PendingNotifications = new List<PendingNotification>();
        Platform.NotificationReceived += OnNotificationReceived;
        Serializer ??= new DefaultSerializer(_dataFolder.GetFilePath(DefaultFilename), _fileSystem, Runtime.Log);

        // A start clears and reschedules like a return to the game.
        OnForegrounding();
        return Task.CompletedTask;
    }

    public IGameNotification? CreateNotification()
    {
        RequireInitialized();
        return Platform?.CreateNotification();
    }

    /// <summary>
    /// Returns the list entry, or null for a null notification. With the Queue flag and a delivery
    /// time the notification only waits in the list, and OnBackgrounding sends it; otherwise it
    /// goes to the platform at once. It is listed in both cases, and its Scheduled mark prevents a
    /// second send.
    /// </summary>
    public PendingNotification? ScheduleNotification(IGameNotification? notification)
    {
        RequireInitialized();
        if (notification is null || Platform is null) return null;

        if ((mode & OperatingMode.Queue) == 0 || notification.DeliveryTime is null)
        {
            Platform.ScheduleNotification(notification);
        }
        else if (notification.Id is null)
        {
            // The platform's own ids arrive only once it schedules; queued ones need one now to be cancelled by.
            notification.Id = IdFromTime(_clock.LocalNow);
        }

        var pending = new PendingNotification(notification);
        PendingNotifications.Add(pending);
        return pending;
    }

    /// <summary>
    /// Asks the platform even when the notification may only be queued, since the id can belong to
    /// one handed over earlier. The first list entry with the id is removed; an unknown id changes
    /// nothing in the list.
    /// </summary>
    public void CancelNotification(int notificationId)
    {
        RequireInitialized();
        if (Platform is null) return;
        Platform.CancelNotification(notificationId);
        var index = PendingNotifications.FindIndex(p => p.Notification.Id == notificationId);
        if (index >= 0) PendingNotifications.RemoveAt(index);
    }

    public void CancelAllNotifications()
    {
        RequireInitialized();
        if (Platform is null) return;
        Platform.CancelAllScheduledNotifications();
        // The saved file keeps its content until the next loss of focus writes it again.
        PendingNotifications.Clear();
    }

    public void DismissNotification(int notificationId)
    {
        RequireInitialized();
        Platform?.DismissNotification(notificationId);
    }

    public void DismissAllNotifications()
    {
        RequireInitialized();
        Platform?.DismissAllDisplayedNotifications();
    }

    public IGameNotification? GetLastNotification()
    {
        RequireInitialized();
        return Platform?.GetLastNotification();
    }

    /// <summary>To be called on every change of focus.</summary>
    public void ApplicationFocusCallback(bool hasFocus)
    {
        // Before Initialize there is nothing to hand over or clear, and Initialize does the
        // foreground work itself.
        if (Platform is null || !Initialized) return;
        _inForeground = hasFocus;
        if (hasFocus) OnForegrounding();
        else OnBackgrounding();
    }

    protected override void Update()
    {
        if (PendingNotifications.Count == 0 || (mode & OperatingMode.Queue) == 0) return;
        var now = _clock.LocalNow;
        // Runs backwards so that RemoveAt does not shift entries still to be visited. A
        // notification due exactly now stays until a later frame.
        for (var i = PendingNotifications.Count - 1; i >= 0; i--)
        {
            var pending = PendingNotifications[i];
            if (pending.Notification.DeliveryTime is not { } time || time >= now) continue;
            PendingNotifications.RemoveAt(i);
            LocalNotificationExpired?.Invoke(pending);
        }
    }

    protected override void OnDestroy()
    {
        // Null when Initialize never ran, and then there is nothing to release.
        if (Platform is null) return;
        Platform.NotificationReceived -= OnNotificationReceived;
        (Platform as IDisposable)?.Dispose();
    }

    /// <summary>
    /// A non-negative id from the time text "yyMMddHHmmssffffff". The hash is the same in every run (the
    /// runtime's string hash is not), and its sign bit is dropped rather than negated: negating the smallest
    /// int overflows back to a negative id.
    /// </summary>
    internal static int IdFromTime(DateTime localTime) =>
        NonNegative(StableHash(localTime.ToString("yyMMddHHmmssffffff", CultureInfo.InvariantCulture)));

    /// <summary>
    /// Clears the top bit: -1 becomes 2147483647, and the smallest int becomes 0.
    /// </summary>
    internal static int NonNegative(int hash) => hash & int.MaxValue;

    // 32-bit FNV-1a over the UTF-16 code units.
    internal static int StableHash(string text)
    {
        // Starts at FNV's offset basis; for each character the exclusive or must come before the
        // multiplication by its prime, which wraps at 32 bits. The text "a" gives E40C292C in
        // hexadecimal, which NonNegative turns into 640C292C.
        var hash = 2166136261u;
        foreach (var c in text)
        {
            hash ^= c;
            hash *= 16777619u;
        }
        return unchecked((int)hash);
    }

    private void RequireInitialized()
    {
        if (!Initialized) throw new InvalidOperationException(NotInitialized);
    }

    /// <summary>
    /// The order matters: entries due too soon are dropped first so that they use up no badge
    /// number, numbers are set before the platform receives the records, and saving comes last
    /// because it depends on the Scheduled marks made by the handover.
    /// </summary>
    private void OnBackgrounding()
    {
        var platform = Platform!;
        platform.OnBackground();

        if ((mode & OperatingMode.Queue) != 0)
        {
            var now = _clock.LocalNow;
            for (var i = PendingNotifications.Count - 1; i >= 0; i--)
            {
                var notification = PendingNotifications[i].Notification;
                // Times already past give a negative difference and are dropped too. With two
                // seconds as the minimum, one due in 1.5 seconds goes and one due in exactly 2
                // stays.
                if (!notification.Scheduled && notification.DeliveryTime is { } time && time - now < MinimumNotificationTime)
                {
                    PendingNotifications.RemoveAt(i);
                }
            }

            var numbered = false;
            // A single number set by hand turns automatic numbering off for the whole list.
            if (autoBadging && !PendingNotifications.Exists(static p => p.Notification.BadgeNumber.HasValue))
            {
                PendingNotifications.Sort(ByDeliveryTime);
                var badge = 1;
                foreach (var pending in PendingNotifications)
                {
                    // Counts up in order of delivery: of three unsent notifications at 18:00, at
                    // 09:00 and without a time, the one at 09:00 gets 1, the one at 18:00 gets 2
                    // and the last gets none.
                    if (pending.Notification.DeliveryTime.HasValue && !pending.Notification.Scheduled) pending.Notification.BadgeNumber = badge++;
                }
                numbered = true;
            }

            for (var i = PendingNotifications.Count - 1; i >= 0; i--)
            {
                var notification = PendingNotifications[i].Notification;
                // Entries handed over on an earlier loss of focus, or sent directly, are not sent
                // twice.
                if (!notification.Scheduled) platform.ScheduleNotification(notification);
            }

            // Takes the automatic numbers away again, in memory and therefore in the file. Left in
            // place they would look like numbers set by hand, and the next round would not number
            // the list.
            if (numbered)
            {
                foreach (var pending in PendingNotifications)
                {
                    if (pending.Notification.DeliveryTime.HasValue) pending.Notification.BadgeNumber = null;
                }
            }
        }

        var toSave = new List<PendingNotification>();
        foreach (var pending in PendingNotifications)
        {
            var notification = pending.Notification;
            bool keep;
            if ((mode & OperatingMode.ClearOnForegrounding) != 0)
            {
                // The platform's copies will be cancelled on return, so only what is to be queued
                // again is worth saving: handed over, with a time, and marked Reschedule.
                keep = (mode & OperatingMode.RescheduleAfterClearing) != 0
                    && pending.Reschedule && notification.Scheduled && notification.DeliveryTime.HasValue;
            }
            else
            {
                // Nothing is cancelled on return in this mode, so the file records what the
                // platform holds and lets the list be rebuilt.
                keep = notification.Scheduled;
            }
            if (keep) toSave.Add(pending);
        }
        // Written even when empty, so that an older list is not read back on return.
        Serializer!.Serialize(toSave);
    }

    private void OnForegrounding()
    {
        // The list is rebuilt from the file alone; entries not saved at the last loss of focus end
        // here.
        PendingNotifications.Clear();
        Platform!.OnForeground();

        var saved = Serializer?.Deserialize(Platform);
        var now = _clock.LocalNow;
        if ((mode & OperatingMode.ClearOnForegrounding) != 0)
        {
            // Must come before the loop: without the Queue flag ScheduleNotification sends at
            // once, and a later cancel would undo it.
            Platform.CancelAllScheduledNotifications();
            if (saved is null || (mode & OperatingMode.RescheduleAfterClearing) == 0) return;
            foreach (var notification in saved)
            {
                // Past times are skipped, and so is a missing one, since comparing null gives
                // false. The Reschedule mark is not in the file but was a condition for saving, so
                // it is set again here.
                if (notification.DeliveryTime > now && ScheduleNotification(notification) is { } pending) pending.Reschedule = true;
            }
        }
        else if (saved is not null)
        {
            foreach (var notification in saved)
            {
                // Added straight to the list without scheduling, because nothing was cancelled on
                // the platform in this mode.
                if (notification.DeliveryTime > now) PendingNotifications.Add(new PendingNotification(notification));
            }
        }
    }

    private void OnNotificationReceived(IGameNotification delivered)
    {
        if (!_inForeground) return;
        // Matches by id, so listeners receive the entry they queued and not the wrapper made for
        // the delivery. A delivery without an entry is ignored.
        var index = PendingNotifications.FindIndex(p => p.Notification.Id == delivered.Id);
        if (index < 0) return;
        var pending = PendingNotifications[index];
        LocalNotificationDelivered?.Invoke(pending);
        // Looks the entry up again instead of using the index, because a listener may have changed
        // the list in the meantime.
        PendingNotifications.Remove(pending);
    }
}
