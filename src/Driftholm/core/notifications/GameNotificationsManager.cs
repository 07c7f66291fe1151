/*
 * Decides which notifications the game leaves behind and when they are due. Start registers the
 * channels; after that, each backgrounding event cancels the previous set by its fixed ids and
 * queues a new one from the current game state. The focus event is passed to the base class, which
 * hands the queue to the platform on loss of focus and clears it on return. Because the set is
 * worked out afresh each time, its members are marked as not to be rescheduled.
 */
using Core.Managers;
using Core.Managers.Notifications;
using Driftholm.Platform.Injection;
using Driftholm.Platform.Tasks;
using OrvaneFramework.Managers.Gameplay.PermanentBonus;

namespace OrvaneFramework.Managers;

/// <summary>
/// The game's notifications, renewed each time the game goes to the background: the town slowing down while
/// away, four reminders at growing distances, and the fishing tickets being ready and full.
/// </summary>
public class GameNotificationsManager : NotificationsManager
{
    public const string AwayNotificationChannelId = "AwayNotifications";
    public const string AwayNotificationChannelName = "Away notifications";
    public const string AwayNotificationChannelDescription = "Notifications when driftholm is slowing down";
    public const string FishingTicketsReadyChannelId = "FishingTicketsReady";
    public const string FishingTicketsReadyChannelName = "FishingTicketsReady";
    public const string FishingTicketsReadyChannelDescription = "Fishing tickets ready";
    public const string FishingTicketsMaxedChannelId = "FishingTicketsMaxed";
    public const string FishingTicketsMaxedChannelName = "FishingTicketsMaxed";
    public const string FishingTicketsMaxedChannelDescription = "Fishing tickets reached capacity";
    /// <summary>
    /// The fixed ids here and in Retention must stay distinct, since each notification is cancelled
    /// and replaced by its id alone.
    /// </summary>
    public const int AwayNotificationId = 1000;
    public const int FishingTicketsReadyNotificationId = 2000;
    public const int FishingTicketsMaxedNotificationId = 3000;

    /// <summary>
    /// In seconds: two hours before the away notification, to which the bonus is added.
    /// </summary>
    private const long BaseAwayDelay = 7200;
    /// <summary>
    /// In seconds. A next ticket 15 seconds away gets no notification, one 16 seconds away does.
    /// </summary>
    private const long MinimumTicketsReadyDelay = 16;
    private const string LargeIcon = "logo_large";
    private const string SmallIcon = "logo_small";

    /// <summary>
    /// The distance doubles at each step: 1, 2, 4 and 8 days after leaving.
    /// </summary>
    private static readonly (int Id, long Hours)[] Retention = [(1001, 24), (1002, 48), (1003, 96), (1004, 192)];

    private ApplicationEventsManager _applicationEventsManager = null!;
    private FishingTicketsManager _fishingTicketsManager = null!;
    private FeatureManager _featureManager = null!;
    private PermanentBonusManager _permanentBonusManager = null!;
    private GameClockManager _gameClockManager = null!;
    private INotificationTexts _texts = null!;

    public void Construct(
        ApplicationEventsManager applicationEventsManager,
        FishingTicketsManager fishingTicketsManager,
        FeatureManager featureManager,
        PermanentBonusManager permanentBonusManager,
        GameClockManager gameClockManager)
    {
        _applicationEventsManager = applicationEventsManager;
        _fishingTicketsManager = fishingTicketsManager;
        _featureManager = featureManager;
        _permanentBonusManager = permanentBonusManager;
        _gameClockManager = gameClockManager;
    }

    [Inject]
    public void InjectTexts(INotificationTexts texts) => _texts = texts;

    protected override void Awake()
    {
        // Construct must have run by now, as the events manager is used at once.
        _applicationEventsManager.OnApplicationFocusEvent += ApplicationFocusHandler;
        _applicationEventsManager.OnBackgroundingEvent += BackgroundingHandler;
    }

    /// <summary>
    /// Start cannot await, so the task is let go with the log. Initialize works synchronously, so
    /// the channels are registered before this returns.
    /// </summary>
    protected override void Start() => InitializeChannels().Forget(Runtime.Log);

    protected override void OnDestroy()
    {
        // The base releases the platform; the two handlers must go as well, or the events manager
        // would keep calling a destroyed component.
        base.OnDestroy();
        _applicationEventsManager.OnApplicationFocusEvent -= ApplicationFocusHandler;
        _applicationEventsManager.OnBackgroundingEvent -= BackgroundingHandler;
    }

    private async Task InitializeChannels()
    {
        // The away channel comes first because Initialize makes the first one the default.
        await Initialize(
            new GameNotificationChannel(AwayNotificationChannelId, AwayNotificationChannelName, AwayNotificationChannelDescription),
            new GameNotificationChannel(FishingTicketsMaxedChannelId, FishingTicketsMaxedChannelName, FishingTicketsMaxedChannelDescription),
            new GameNotificationChannel(FishingTicketsReadyChannelId, FishingTicketsReadyChannelName, FishingTicketsReadyChannelDescription));
    }

    private void ApplicationFocusHandler(bool hasFocus) => ApplicationFocusCallback(hasFocus);

    // Runs before the focus notice, so these are queued first and handed over by the same loss of focus.
    private void BackgroundingHandler()
    {
        // Each block cancels before it queues. The base list does not check for duplicate ids, so
        // skipping the cancel would leave the notification from the last departure beside the new
        // one. CancelNotification throws before Initialize has run.
        if (_featureManager.AwayIncomeEnabled)
        {
            CancelNotification(AwayNotificationId);
            // The next level's bonus, not the total, as the town has always counted it.
            var delay = (long)(_permanentBonusManager.AwayTime.NextBonus + BaseAwayDelay);
            Send(AwayNotificationId, delay, "notification:away:header", "notification:away:body");
        }

        foreach (var (id, hours) in Retention)
        {
            CancelNotification(id);
            // Send takes seconds: 192 hours become 691200.
            Send(id, hours * 3600, "notification:retention:header", "notification:retention:body");
        }

        // One reading of the game clock serves both fishing notifications, so their delays count
        // from the same moment.
        var now = _gameClockManager.LastTimestamp;
        if (_featureManager.FishermanEnabled)
        {
            CancelNotification(FishingTicketsReadyNotificationId);
            // Negative once the next ticket's time has passed, which then fails the minimum below.
            var untilNext = _fishingTicketsManager.NextTicketsTimestamp - now;
            if (!_fishingTicketsManager.CapacityMaxed && untilNext >= MinimumTicketsReadyDelay)
            {
                Send(FishingTicketsReadyNotificationId, untilNext, "notification:fishing:tickets:ready:header", "notification:fishing:tickets:ready:body");
            }
        }

        if (_featureManager.FishermanEnabled)
        {
            // The cancel stands outside the capacity check, so tickets that are already full also
            // remove the earlier notification.
            CancelNotification(FishingTicketsMaxedNotificationId);
            if (!_fishingTicketsManager.CapacityMaxed)
            {
                Send(FishingTicketsMaxedNotificationId, _fishingTicketsManager.CalculateTimeToMaxCapacity(now), "notification:fishing:tickets:max:header", "notification:fishing:tickets:max:body");
            }
        }
    }

    /// <summary>
    /// Builds one notification and queues it through the base class. The delay is checked against
    /// the time left until DateTime.MaxValue before AddSeconds, which would throw beyond it. Short
    /// or negative delays pass here and are dropped by the base on backgrounding, when less than
    /// two seconds remain.
    /// </summary>
    private void Send(int id, long delaySeconds, string titleKey, string bodyKey)
    {
        var now = LocalNow;
        // Tickets that never fill have no time to be told of.
        if (delaySeconds > (DateTime.MaxValue - now).TotalSeconds) return;
        var notification = CreateNotification();
        if (notification is null) return;
        // Set before scheduling, otherwise the base would make up an id from the time and the next
        // cancel could not find it.
        notification.Id = id;
        notification.Title = _texts.Translate(titleKey);
        notification.Body = _texts.Translate(bodyKey);
        notification.Group = AwayNotificationChannelId;
        notification.DeliveryTime = now.AddSeconds(delaySeconds);
        notification.LargeIcon = LargeIcon;
        notification.SmallIcon = SmallIcon;
        notification.ShouldAutoCancel = true;
        // Keeps the notification out of the saved list in the default mode. Restored from there,
        // it would return with a delay worked out for an earlier departure.
        if (ScheduleNotification(notification) is { } pending) pending.Reschedule = false;
    }
}
