using System.CommandLine;
using System.Globalization;
using Driftholm.Art;
using Driftholm.Platform;
using Driftholm.Platform.Devices;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Raylib;
using Driftholm.Platform.Resources;
using Driftholm.Platform.Storage;
using Driftholm.Platform.UI;
using Driftholm.Scenes;

namespace Driftholm.Desktop;

public static class Program
{
    private const int NoDisplay = 2;
    private const int StartupFailed = 3;

    public static int Main(string[] args)
    {
        SinceMain.Restart();
        // The sounds need nothing from the command line: they are made from the start. The log gets its sinks once
        // the data folder is known.
        var log = new Log();
        var assets = new GameAssets(log);
        assets.PrepareInBackground();
#if !PRECOMPILED
        // A precompiled build has nothing to compile ahead: there the warm-up would only slow the window down.
        JitWarmUp.Start(typeof(GameBoot).Assembly, typeof(Runtime).Assembly, typeof(Autofac.ContainerBuilder).Assembly, typeof(Newtonsoft.Json.JsonConvert).Assembly);
#endif
        StartupWarmUp.Start(ContentResourceStore.DefaultRoot);
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder for saves, settings and the log (default: $XDG_DATA_HOME/driftholm).", HelpName = "DIR" };
        var screenshot = new Option<string?>("--screenshot") { Description = "Save what the window shows after --frames frames to this PNG file, then exit.", HelpName = "FILE" };
        var frames = new Option<int>("--frames") { Description = "Frames to run before the screenshot (or before exiting).", HelpName = "N", DefaultValueFactory = _ => 10 };
        var size = new Option<string>("--size") { Description = "Window size in pixels.", HelpName = "WxH", DefaultValueFactory = _ => "540x960" };
        screenshot.Validators.Add(result =>
        {
            var value = result.GetValueOrDefault<string?>();
            if (value is not null && !value.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) result.AddError("--screenshot saves PNG files: the name must end in .png.");
        });
        frames.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int>() < 1) result.AddError("--frames must be at least 1.");
        });
        size.Validators.Add(result =>
        {
            if (!TryParseSize(result.GetValueOrDefault<string>(), out _, out _)) result.AddError("--size takes WIDTHxHEIGHT in pixels, each from 100 to 8192, e.g. 540x960.");
        });

        var root = new RootCommand("Driftholm: an idle tycoon game of floating platforms on the water.") { dataDir, screenshot, frames, size };
        root.SetAction(parse =>
        {
            TryParseSize(parse.GetValue(size)!, out var width, out var height);
            var runFrames = parse.GetResult(frames) is { Implicit: false } || parse.GetValue(screenshot) is not null ? parse.GetValue(frames) : 0;
            return Run(new DesktopOptions(parse.GetValue(dataDir), parse.GetValue(screenshot), runFrames, width, height), log, assets);
        });
        return root.Parse(args).Invoke();
    }

    private static int Run(DesktopOptions options, Log log, GameAssets assets)
    {
        var painting = assets.PaintInBackground();
        PersistentDataFolder folder;
        string? folderProblem = null;
        try
        {
            folder = PersistentDataFolder.Locate(options.DataFolder);
        }
        catch (DataFolderException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return StartupFailed;
        }
        try
        {
            folder.Prepare(new DiskFileSystem());
        }
        catch (DataFolderException exception)
        {
            folderProblem = exception.Message;
        }
        if (!Display.IsAvailable(out var problem))
        {
            if (folderProblem is not null) Console.Error.WriteLine(folderProblem);
            Console.Error.WriteLine(problem);
            return folderProblem is null ? NoDisplay : StartupFailed;
        }
        // Without a usable folder there is no log file: the log goes to standard error and the error screen says so.
        string? logProblem = null;
        using var file = folderProblem is null ? FileLogSink.TryOpen(folder.GetFilePath(GameHost.LogFileName), out logProblem) : null;
        log.AddSink(new StandardErrorLogSink());
        if (file is not null) log.AddSink(file);
        if (logProblem is not null) log.Warning("The log goes to standard error only: " + logProblem);
        var runtime = new Runtime(log);
        try
        {
            using var host = RaylibHost.Create(runtime, assets.Art, new WindowOptions { Width = options.Width, Height = options.Height }, painting);
            // The game is set up and its loading frames run on a worker while this thread opens the window.
            var application = new ApplicationInfo(typeof(Program).Assembly.GetName().Version?.ToString(3) ?? "1.0.0", IsDevelopmentBuild);
            var starting = GameStart.Begin(host, assets, folder, application, file?.Path);
            // Logout, shutdown and Ctrl+C end the game as closing its window does, saving first.
            using var signals = new TerminationSignals(host.Quit);
            try
            {
                host.OpenWindow();
            }
            catch
            {
                starting.Join(rethrow: false);
                throw;
            }
            starting.Join(rethrow: true);
            var game = starting.Game;
            // The loading screen's frames run unpaced; the town runs at the game's frame rate.
            host.PacesFrames = false;
            ReportFirstGameplayFrame(game, () => host.PacesFrames = true);
            host.Run(options.Frames, options.ScreenshotPath);
            if (signals.Received) log.Info("Stopped by a signal");
            if (options.ScreenshotPath is null) return game.StartupFailure.HasFailed ? StartupFailed : 0;
            if (host.Renderer.ScreenshotSaved == true)
            {
                log.Info($"Screenshot saved to {Path.GetFullPath(options.ScreenshotPath)}");
                return game.StartupFailure.HasFailed ? StartupFailed : 0;
            }
            log.Error($"The screenshot could not be saved to {Path.GetFullPath(options.ScreenshotPath)}");
            return 1;
        }
        catch (DisplayUnavailableException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return NoDisplay;
        }
    }

    private static readonly System.Diagnostics.Stopwatch SinceMain = System.Diagnostics.Stopwatch.StartNew();

    /// <summary>One line in the log: how long the player waits from launch to the town.</summary>
    private static void ReportFirstGameplayFrame(GameHost game, Action shown)
    {
        Action? report = null;
        report = () =>
        {
            // A scene still being built is not shown yet: it counts once activated.
            if (game.SceneLoader.ContextOf(OrvaneFramework.Data.Scenes.Gameplay) is null) return;
            game.Runtime.Drawing -= report;
            shown();
            game.Runtime.Log.Info($"First gameplay frame {SinceMain.Elapsed.TotalMilliseconds:F0} ms after start");
        };
        game.Runtime.Drawing += report;
    }

#if DEBUG
    private const bool IsDevelopmentBuild = true;
#else
    private const bool IsDevelopmentBuild = false;
#endif

    private static bool TryParseSize(string? text, out int width, out int height)
    {
        width = height = 0;
        var parts = text?.Split('x', 'X');
        return parts is { Length: 2 }
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 100 and <= 8192 && height is >= 100 and <= 8192;
    }
}
