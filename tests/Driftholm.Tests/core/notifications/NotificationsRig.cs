/*
 * Wires a notification manager to doubles that a test can inspect and steer. Add attaches a
 * manager to the inactive Project and injects it; Initialized then activates Project before it
 * calls Initialize. Managers added to one rig share the same clock, files, folder and centre.
 */
using Core.Managers.Notifications;
using Driftholm.Platform;
using Driftholm.Platform.Notifications;
using Driftholm.Platform.Storage;
using Microsoft.Extensions.Time.Testing;

namespace Driftholm.Tests.Core.Notifications;

/// <summary>A notification service on a headless runtime: a fake clock in UTC, files in memory, the recording centre.</summary>
public sealed class NotificationsRig
{
    public static readonly DateTimeOffset Start = new(2026, 5, 1, 12, 0, 0, TimeSpan.Zero);

    public NotificationsRig()
    {
        Time = new FakeTimeProvider(Start);
        // Pins the provider's local zone, so its local time at Start is 12:00 on any machine.
        Time.SetLocalTimeZone(TimeZoneInfo.Utc);
        Clock = new Clock(Time);
        Runtime = new Runtime(new Log(Capture));
        // Property initialisers run before this constructor's body, so Files, Folder and Capture
        // already exist here.
        Files.CreateDirectory(Folder.FullPath);
        Project = new GameObject(Runtime, "Project", active: false);
    }

    public FakeTimeProvider Time { get; }

    public Clock Clock { get; }

    public CaptureLogSink Capture { get; } = new();

    public Runtime Runtime { get; }

    public MemoryFileSystem Files { get; } = new();

    public PersistentDataFolder Folder { get; } = new("/data");

    public RecordingNotificationCentre Centre { get; } = new();

    /// <summary>Inactive until a test has everything in place.</summary>
    public GameObject Project { get; }

    public string FilePath => Folder.GetFilePath(NotificationsManager.DefaultFilename);

    public DateTime Now => Clock.LocalNow;

    public T Add<T>() where T : NotificationsManager, new()
    {
        var manager = Project.AddComponent<T>();
        manager.InjectNotificationCentre(Centre, Clock, Files, Folder);
        return manager;
    }

    /// <summary>A manager of the service alone, initialised on one channel.</summary>
    public PlainNotificationsManager Initialized(params GameNotificationChannel[] channels)
    {
        var manager = Add<PlainNotificationsManager>();
        Project.SetActive(true);
        // Without arguments a single "Away" channel stands in, so Initialize does not get an empty
        // list.
        var task = manager.Initialize(channels.Length > 0 ? channels : [new GameNotificationChannel("Away", "Away", "Away from the town")]);
        // The task is not awaited: one that is still pending or has failed stops the test here.
        Assert.True(task.IsCompletedSuccessfully);
        return manager;
    }

    public void Advance(TimeSpan span) => Time.Advance(span);
}
