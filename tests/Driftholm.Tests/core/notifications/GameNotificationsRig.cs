using Core.Managers;
using Driftholm.Platform;
using Driftholm.Platform.Notifications;
using Driftholm.Platform.Storage;
using Driftholm.Tests.Fishing;
using OrvaneFramework.Managers;

namespace Driftholm.Tests.Core.Notifications;

/// <summary>
/// The game's notifications over the tickets rig: the application events and the notifications manager on one
/// inactive object, made live by <see cref="Begin"/>. Loads the static configuration: GameStatics only.
/// </summary>
internal sealed class GameNotificationsRig
{
    public GameNotificationsRig()
    {
        Tickets = new TicketsRig().SetUp();
        Files.CreateDirectory(Folder.FullPath);
        var project = new GameObject(Tickets.Config.Runtime, "Notifications", active: false);
        Events = project.AddComponent<ApplicationEventsManager>();
        Manager = project.AddComponent<GameNotificationsManager>();
        Manager.InjectNotificationCentre(Centre, new Clock(Tickets.Time), Files, Folder);
        Manager.InjectTexts(new RecordingTexts());
        Manager.Construct(Events, Tickets.Tickets, Tickets.Features, Tickets.Bonus, Tickets.Clock);
        project.SetActive(true);
    }

    public TicketsRig Tickets { get; }

    public MemoryFileSystem Files { get; } = new();

    public PersistentDataFolder Folder { get; } = new("/data");

    public RecordingNotificationCentre Centre { get; } = new();

    public ApplicationEventsManager Events { get; }

    public GameNotificationsManager Manager { get; }

    public Runtime Runtime => Tickets.Config.Runtime;

    public DateTime LocalNow => Tickets.Time.GetLocalNow().DateTime;

    /// <summary>The first frame: the manager registers its channels.</summary>
    public GameNotificationsRig Begin()
    {
        Runtime.Step(0.016f);
        Assert.True(Manager.Initialized);
        return this;
    }

    public void Leave() => Runtime.NotifyFocus(false);

    public void Return() => Runtime.NotifyFocus(true);

    /// <summary>The ids scheduled with the centre, each with its delay from now in seconds.</summary>
    public IEnumerable<(int Id, double Delay)> Scheduled() =>
        Centre.Scheduled.Select(n => (n.Id, (n.Notification.FireTime - LocalNow).TotalSeconds)).OrderBy(n => n.Id);
}
