using System.Diagnostics;
using System.Globalization;
using Core.Managers;
using Core.Managers.GameState;
using Driftholm.Platform;
using Driftholm.Platform.Devices;
using Driftholm.Platform.Resources;
using Driftholm.Platform.Storage;
using Driftholm.Scenes;
using Driftholm.Tests.Data.GameState;

namespace Driftholm.SaveKill;

/// <summary>
/// <c>SaveKill.Host DIR</c> saves the game state in DIR again and again, the counter one higher each time, until it is
/// killed; prints "saved N" once save N is on disk. <c>SaveKill.Host play DIR</c> plays the real game headless from
/// the save in DIR, as fast as it can, printing "played SECONDS" after every frame once the save is loaded; SIGTERM or SIGINT end it as closing
/// the window would, and it prints "quit". Either ends by itself after a while in case nobody stops it.
/// </summary>
public static class Program
{
    private static readonly TimeSpan Lifetime = TimeSpan.FromSeconds(30);

    public static int Main(string[] args)
    {
        if (args is ["play", var folder]) return Play(folder);
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: SaveKill.Host [play] <data folder>");
            return 2;
        }
        var counter = new KillCounter();
        using var rig = new SaveRig(new DiskFileSystem(), args[0], TimeProvider.System, [counter]);
        rig.Manager.LoadState();
        if (!Check(rig)) return 1;
        Console.WriteLine("loaded " + counter.Value);

        var running = Stopwatch.StartNew();
        while (running.Elapsed < Lifetime)
        {
            counter.Value++;
            rig.Manager.SaveState(true);
            if (!Check(rig)) return 1;
            Console.WriteLine("saved " + counter.Value);
        }
        return 0;
    }

    private static int Play(string folder)
    {
        // Warnings and errors go to standard error, where the test expects nothing.
        var runtime = new Runtime(new Log(new StandardErrorLogSink(LogLevel.Warning)), randomSeed: 3);
        var game = GameHost.Headless(
            runtime,
            new ContentResourceStore(runtime, ContentResourceStore.DefaultRoot),
            new PersistentDataFolder(folder),
            new DiskFileSystem(),
            Clock.System,
            new ApplicationInfo("1.0.0", isDevelopmentBuild: false));
        using var signals = new TerminationSignals(() => { });
        var project = GameBoot.Start(game);
        var playtime = project.Resolve<PlaytimeManager>();
        var state = project.Resolve<GameStateManager>();
        var window = new WindowLifecycle(runtime, focused: true, minimised: false);
        var output = Console.Out;
        var running = Stopwatch.StartNew();
        while (!signals.Received && running.Elapsed < Lifetime)
        {
            // Frames of a game at 30 fps, run back to back.
            runtime.Step(1f / 30f);
            // From the first frame on which the saved play time is back.
            if (state.GameStateExists) output.WriteLine("played " + playtime.PlayTimeSeconds.ToString("R", CultureInfo.InvariantCulture));
        }
        window.Close();
        output.WriteLine("quit");
        return 0;
    }

    private static bool Check(SaveRig rig)
    {
        var problems = rig.Capture.Entries.Where(e => e.Level != LogLevel.Information).Select(e => e.Message).ToList();
        rig.Capture.Clear();
        foreach (var problem in problems) Console.Error.WriteLine(problem);
        return problems.Count == 0;
    }
}
