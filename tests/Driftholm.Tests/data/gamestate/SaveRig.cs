using Core.Managers;
using Core.Managers.GameState;
using Core.Managers.GameState.Migrations;
using Core.Signals;
using Core.Signals.Lifecycle;
using Driftholm.Platform;
using Driftholm.Platform.Signals;
using Driftholm.Platform.Storage;

namespace Driftholm.Tests.Data.GameState;

/// <summary>
/// The save manager with what it works with, headless: a runtime whose log is captured, the application events
/// and the game clock on one object, the signal bus, the playtime service and the given services.
/// Shared with the kill-test host, so it uses public surface only.
/// </summary>
public sealed class SaveRig : IDisposable
{
    public SaveRig(IFileSystem fileSystem, string dataFolder, TimeProvider time, IPersistentService[] services, IMigration[]? migrations = null, bool developmentBuild = false)
    {
        Runtime = new Runtime(new Log(Capture));
        Clock = new Clock(time);
        var project = new GameObject(Runtime, "Project");
        Events = project.AddComponent<ApplicationEventsManager>();
        GameClock = project.AddComponent<GameClockManager>();
        GameClock.Construct(Clock);
        SignalBus.DeclareSignal<GameLoadedSignal>();
        SignalBus.DeclareSignal<SaveGameSignal>();
        Playtime = new PlaytimeManager(SignalBus, GameClock);
        Migrations = new MigrationManager(migrations ?? [new TestMigrationTo1()], Runtime);
        GameStateManager.UseDataFolder(dataFolder);
        Manager = new GameStateManager(
            [.. services, Playtime], Events, Migrations, Playtime, SignalBus, Runtime, Clock,
            new ApplicationInfo("1.2.3", developmentBuild), fileSystem, GameClock);
        Manager.Initialize();
        Playtime.Initialize();
    }

    public CaptureLogSink Capture { get; } = new();

    public Runtime Runtime { get; }

    public Clock Clock { get; }

    public SignalBus SignalBus { get; } = new();

    public ApplicationEventsManager Events { get; }

    public GameClockManager GameClock { get; }

    public PlaytimeManager Playtime { get; }

    public MigrationManager Migrations { get; }

    public GameStateManager Manager { get; }

    /// <summary>What start-up does: load the state, then announce the game as loaded.</summary>
    public void Start()
    {
        Manager.LoadState();
        SignalBus.Fire(new GameLoadedSignal());
    }

    public IEnumerable<string> Lines(LogLevel level) => Capture.Messages(level);

    public void Dispose()
    {
        Playtime.Dispose();
        Manager.Dispose();
    }
}
