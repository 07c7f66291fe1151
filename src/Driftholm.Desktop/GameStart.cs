using System.Runtime.ExceptionServices;
using Driftholm.Art;
using Driftholm.Platform;
using Driftholm.Platform.Raylib;
using Driftholm.Platform.Resources;
using Driftholm.Platform.Storage;
using Driftholm.Scenes;

namespace Driftholm.Desktop;

/// <summary>
/// Sets the game up on its host and runs its loading frames on a worker while the main thread opens the window,
/// which takes longer than anything else at start; the frames go on on the main thread once the window is open.
/// The worker stops early once the town is live, so no frame of the town runs unseen.
/// </summary>
internal sealed class GameStart
{
    private readonly Thread _thread;
    private GameHost? _game;
    private ExceptionDispatchInfo? _failure;

    private GameStart(Func<GameHost> make, RaylibHost host)
    {
        _thread = new Thread(() =>
        {
            try
            {
                var game = make();
                GameBoot.Start(game);
                _game = game;
                host.RunUntilWindowOpens(() => game.SceneLoader.ContextOf(OrvaneFramework.Data.Scenes.Gameplay) is not null);
            }
            catch (Exception exception)
            {
                _failure = ExceptionDispatchInfo.Capture(exception);
            }
        }) { IsBackground = true, Name = "Game start" };
    }

    public static GameStart Begin(RaylibHost host, GameAssets assets, PersistentDataFolder folder, ApplicationInfo application, string? logFilePath)
    {
        var runtime = host.Runtime;
        var start = new GameStart(() => new GameHost(
            runtime,
            new HostDevices(runtime, host.Audio, host.Input, host.Pipeline),
            assets,
            new ContentResourceStore(runtime, ContentResourceStore.DefaultRoot),
            folder,
            new DiskFileSystem(),
            Clock.System,
            application)
        {
            LogFilePath = logFilePath,
        }, host);
        start._thread.Start();
        return start;
    }

    /// <summary>The game, once <see cref="Join"/> has returned.</summary>
    public GameHost Game => _game ?? throw new InvalidOperationException("The game has not been set up.");

    /// <summary>Waits for the worker; with <paramref name="rethrow"/>, a failure there is thrown here.</summary>
    public void Join(bool rethrow)
    {
        _thread.Join();
        if (rethrow) _failure?.Throw();
    }
}
