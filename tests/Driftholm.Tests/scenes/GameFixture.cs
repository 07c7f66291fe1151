/*
 * Gives a test one whole game to drive by hand. The constructor makes the log, runtime and clock
 * first because the host takes them, then boots the game and keeps its container in Project. A
 * test moves the game on with Step, which shifts the fake clock and the runtime by the same
 * amount, or with StepUntil, which repeats Step until a condition such as SceneLoaded holds.
 * Dispose ends the run by notifying the runtime of a quit.
 */
using Core.Managers.GameState;
using Driftholm.Platform;
using Driftholm.Platform.Devices;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Sdk;
using Driftholm.Platform.Injection;
using Driftholm.Platform.Resources;
using Driftholm.Platform.Storage;
using Driftholm.Scenes;
using Microsoft.Extensions.Time.Testing;

namespace Driftholm.Tests.Scenes;

/// <summary>Boots the real project context headless: shipped content, a temporary data folder, a fake clock.</summary>
internal sealed class GameFixture : IDisposable
{
    /// <param name="configure">Runs on the host once it is made, before the game boots on it.</param>
    public GameFixture(string? dataFolder = null, IFileSystem? fileSystem = null, Action<GameHost>? configure = null, Func<Runtime, IResourceStore>? resources = null,
        ScriptedInputSource? input = null, Func<ArtLibrary, HeadlessRenderer>? renderer = null, Func<Runtime, ICloudServices>? cloudServices = null, Func<Runtime, WebPageLauncher>? webPages = null, int randomSeed = 11)
    {
        // A test that needs a prepared save passes a folder with the file already in it, since the
        // game boots before this constructor returns.
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("driftholm-game-").FullName;
        Log = new CaptureLogSink();
        Runtime = new Runtime(new Log(Log), randomSeed: randomSeed);
        Time = new FakeTimeProvider(new DateTimeOffset(2026, 12, 30, 12, 0, 0, TimeSpan.Zero));
        Host = GameHost.Headless(
            Runtime,
            resources?.Invoke(Runtime) ?? new ContentResourceStore(Runtime, ContentResourceStore.DefaultRoot),
            new PersistentDataFolder(DataFolder),
            fileSystem ?? new DiskFileSystem(),
            new Clock(Time),
            new ApplicationInfo("1.0.0-test", isDevelopmentBuild: true),
            input,
            renderer,
            cloudServices?.Invoke(Runtime),
            webPages?.Invoke(Runtime));
        configure?.Invoke(Host);
        Project = GameBoot.Start(Host);
    }

    public string DataFolder { get; }

    public CaptureLogSink Log { get; }

    public Runtime Runtime { get; }

    public FakeTimeProvider Time { get; }

    public GameHost Host { get; }

    public DiContainer Project { get; }

    public string SavePath => Path.Combine(DataFolder, GameStateManager.SaveFileName);

    /// <summary>Steps frames of 1/60 s (the fake clock follows) until the condition holds; fails after the limit.</summary>
    public void StepUntil(Func<bool> condition, int maxFrames = 2000)
    {
        // The condition is checked before each step, so one that already holds costs no frame. The
        // default 2000 frames come to about 33 seconds of game time.
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return;
            Step();
        }
        throw new TimeoutException($"Condition not met after {maxFrames} frames. Log: {string.Join(" | ", Log.Entries.TakeLast(40).Select(e => e.Level + ": " + e.Message))}");
    }

    public void Step(float seconds = 1f / 60f)
    {
        // The clock moves first, so code that reads it during the frame sees the time at the
        // frame's end.
        Time.Advance(TimeSpan.FromSeconds(seconds));
        Runtime.Step(seconds);
    }

    public bool SceneLoaded(string name) => Host.SceneLoader.IsLoaded(name) && Log.Contains("Loaded scene " + name);

    public void Dispose()
    {
        Runtime.NotifyQuit();
    }
}
