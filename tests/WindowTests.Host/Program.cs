/*
 * Turns a scene name from the command line into one saved screenshot and an exit code. Main finds
 * the scene's build function and runs it against a new Runtime and ArtLibrary before the window
 * opens. It then opens the host on those two objects, calls the action that build returned, and
 * runs the host for the requested frames. The font and atlas reports are for reading only and do
 * not affect the exit code.
 */
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Raylib;

namespace WindowTests.Host;

/// <summary>
/// Draws one test picture through the Raylib backend and saves it: <c>scene output.png [WxH] [frames]</c>.
/// Exit codes: 0 saved, 1 failed, 2 no display, 64 bad arguments.
/// </summary>
public static class Program
{
    /// <summary>
    /// A scene works in two stages: the function fills the runtime and the art library, and the
    /// action it returns runs once a host exists. Entries written with a polish argument are calls
    /// made while this table is initialised, and their results are the build functions. Keys match
    /// case-sensitively.
    /// </summary>
    private static readonly Dictionary<string, Func<Runtime, ArtLibrary, Action<RaylibHost>>> Scenes = new()
    {
        ["showcase"] = ShowcaseScene.Build,
        ["corners"] = CornersScene.Build,
        ["ui-test-view"] = UiTestScene.Build,
        ["townart"] = TownArtScene.Build,
        ["townicons"] = TownIconsScene.Build,
        ["panels"] = PanelsScene.Build,
        ["town-new"] = TownScene.NewGame,
        ["town-saved"] = TownScene.Saved,
        ["hud-new"] = HudScene.NewGame,
        ["hud-saved"] = HudScene.Saved,
        ["hud-saved-pl"] = HudScene.SavedPolish,
        ["hud-trail"] = HudScene.Trail,
        ["settings"] = MenusScene.Settings(polish: false),
        ["settings-pl"] = MenusScene.Settings(polish: true),
        ["lobby-menu"] = MenusScene.LobbyMenu(polish: false),
        ["lobby-menu-pl"] = MenusScene.LobbyMenu(polish: true),
        ["welcome"] = MenusScene.Welcome(polish: false),
        ["welcome-pl"] = MenusScene.Welcome(polish: true),
        ["joystick-held"] = JoystickScene.Build,
        ["broken-town"] = BrokenTownScene.Build,
    };

    public static int Main(string[] args)
    {
        Func<Runtime, ArtLibrary, Action<RaylibHost>>? build;
        // Kept out of the table because its build function needs the output path, which is known
        // only after the arguments are read.
        if (args.Length >= 2 && args[0] == "settings-exit") build = MenusScene.Exit(args[1]);
        else if (args.Length < 2 || !Scenes.TryGetValue(args[0], out build))
        {
            Console.Error.WriteLine($"Usage: WindowTests.Host {string.Join("|", Scenes.Keys)}|settings-exit output.png [WIDTHxHEIGHT] [frames]");
            return 64;
        }
        var (width, height) = args.Length > 2 ? ParseSize(args[2]) : (540, 960);
        var frames = args.Length > 3 ? int.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture) : 10;

        var runtime = new Runtime(new Log(new StandardErrorLogSink()), randomSeed: 5);
        var art = new ArtLibrary();
        // Runs before Open, so the scene's objects and sprites are already in place when the host
        // receives them.
        var afterOpen = build(runtime, art);
        try
        {
            using var host = RaylibHost.Open(runtime, art, new WindowOptions { Width = width, Height = height, Audio = false, Title = "Driftholm window test" });
            afterOpen(host);
            Console.WriteLine($"Font: {host.Font.Name}");
            var missing = FontLoader.Missing(host.Font, ShowcaseScene.PolishSample + ShowcaseScene.Punctuation);
            Console.WriteLine($"Missing glyphs: {(missing.Length == 0 ? "none" : missing)}");
            host.Run(frames, args[1]);
            Console.WriteLine($"Atlas: {host.Renderer.AtlasWidth} x {host.Renderer.AtlasHeight}");
            Console.WriteLine($"Frames run: {host.FramesRun}; quit asked for: {runtime.IsQuitRequested}");
            // A game that asks to quit ends before its picture: that run is judged by what it left behind.
            return host.Renderer.ScreenshotSaved == true || runtime.IsQuitRequested ? 0 : 1;
        }
        catch (DisplayUnavailableException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return 2;
        }
    }

    /// <summary>
    /// Needs a lowercase x with a whole number on both sides: "540x960" gives (540, 960). Text
    /// without an x throws, and so does a part that is not a number.
    /// </summary>
    private static (int, int) ParseSize(string text)
    {
        var parts = text.Split('x');
        return (int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
    }
}
