/*
 * Each test runs the window test host as a separate process, which leaves a PNG in this instance's
 * temporary folder. The menu theory loads that picture and compares the colour at points worked
 * out from the 1080 x 1920 layout. The exit test looks at the log and the saved files instead.
 * Exit code and log are checked first, so that a failed run reports its own error text and not a
 * missing picture. xUnit makes a new instance for each case, so cases share no folder, and Dispose
 * removes it afterwards.
 */
using System.Globalization;
using System.Text.Json;

namespace Driftholm.Platform.Tests.Window;

/// <summary>
/// The real game in the window with its menus up: the town's settings, the lobby's menu and the welcome screen at the
/// phone sizes and in landscape, in Polish once; and the settings' exit, which ends the run having saved.
/// </summary>
public sealed class MenusPictureTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("driftholm-menus-picture-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static bool Cream((byte R, byte G, byte B, byte A) p) => p.R > 235 && p.G > 220 && p.B > 190;

    /// <summary>
    /// Compares channels with each other, so shading of the button does not matter, while a pale
    /// cream such as (245, 232, 205) fails because its red is above its green.
    /// </summary>
    private static bool Green((byte R, byte G, byte B, byte A) p) => p.G > p.R + 40 && p.G > p.B + 40;

    private static bool Coral((byte R, byte G, byte B, byte A) p) => p.R > p.G + 80 && p.R > p.B + 80;

    /// <param name="below">Where the scene's mark is, in layout units below the middle of the window.</param>
    [WindowTheory]
    [InlineData("settings", 540, 960, 316f, "exit")]
    [InlineData("settings", 1080, 1920, 316f, "exit")]
    [InlineData("settings", 1280, 720, 316f, "exit")]
    [InlineData("settings-pl", 540, 960, 316f, "exit")]
    [InlineData("lobby-menu", 540, 960, 118f, "rate")]
    [InlineData("lobby-menu", 1080, 1920, 118f, "rate")]
    [InlineData("lobby-menu", 1280, 720, 118f, "rate")]
    [InlineData("lobby-menu-pl", 540, 960, 118f, "rate")]
    [InlineData("welcome", 540, 960, 300f, "hint")]
    [InlineData("welcome", 1080, 1920, 300f, "hint")]
    [InlineData("welcome", 1280, 720, 300f, "hint")]
    [InlineData("welcome-pl", 540, 960, 300f, "play")]
    public void The_menu_is_drawn_over_the_game(string scene, int width, int height, float below, string mark)
    {
        var path = Path.Combine(_folder, $"{scene}-{width}x{height}.png");

        var (exit, output, errors) = DotnetProgram.Run("tests/WindowTests.Host", [scene, path, $"{width}x{height}", "150"]);

        Assert.True(exit == 0, $"exit {exit}: {errors}");
        Assert.DoesNotContain("ERROR", output + errors);
        Assert.Contains("Missing glyphs: none", output);
        var image = PngImage.Load(path);
        Assert.Equal((width, height), (image.Width, image.Height));
        // The canvas scales its 1080 x 1920 layout by the mean of the two ratios.
        var scale = MathF.Sqrt(width / 1080f * (height / 1920f));
        // At 540 x 960 both ratios are 0.5, so the scale is 0.5 and the point is (270, 450). At
        // 1280 x 720 they are about 1.185 and 0.375, giving about 0.667. The card has to be cream
        // here, 60 layout units above the middle.
        var middle = image[width / 2, height / 2 - (int)(60 * scale)];
        Assert.True(Cream(middle), $"the middle of the card is {middle}");
        // Left of the middle, clear of the button's label.
        var at = image[width / 2 - (int)(170 * scale), height / 2 + (int)(below * scale)];
        switch (mark)
        {
            case "exit":
                Assert.True(Coral(at), $"exit button is {at}");
                break;
            case "rate":
            case "play":
                Assert.True(Green(at), $"{mark} button is {at}");
                break;
            default:
                // The "hint" mark comes here and asserts only that green is absent. A new mark
                // needs its own case to have its colour checked.
                Assert.False(Green(at), $"Play shows before both toggles are on: {at}");
                break;
        }
    }

    [WindowFact]
    public void The_settings_exit_ends_the_run_after_saving_as_closing_the_window_does()
    {
        var path = Path.Combine(_folder, "exit.png");

        var (exit, output, errors) = DotnetProgram.Run("tests/WindowTests.Host", ["settings-exit", path, "540x960", "1200"]);

        Assert.True(exit == 0, $"exit {exit}: {errors}");
        Assert.Contains("quit asked for: True", output);
        // Takes the text between the label and the next semicolon, so "Frames run: 412; ..." gives
        // 412. Without the label the index fails, and so does the test.
        var frames = int.Parse(output.Split("Frames run: ")[1].Split(';')[0], CultureInfo.InvariantCulture);
        // The upper bound is one below the 1200 passed to the host, so a run that lasts the full
        // count fails.
        Assert.InRange(frames, 30, 1199);
        var data = Path.Combine(_folder, "data");
        using var save = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "state.bin")));
        // Coins is stored as a JSON string, hence GetString and a parse that does not depend on
        // the machine's culture.
        var coins = double.Parse(save.RootElement.GetProperty("StorageManager").GetProperty("r").GetProperty("Coins").GetString()!, CultureInfo.InvariantCulture);
        Assert.True(coins >= 4321, $"saved coins {coins}");
        using var preferences = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "preferences.json")));
        Assert.Equal(0.25f, preferences.RootElement.GetProperty("BackgroundMusicVolume").GetProperty("float").GetSingle());
        var quitting = errors.IndexOf("Quitting at the player's request", StringComparison.Ordinal);
        // Each search starts at the previous hit, so a save logged before the quit request does
        // not count.
        var saved = errors.IndexOf("Game state data saved to file", quitting, StringComparison.Ordinal);
        Assert.True(quitting >= 0 && saved > quitting && errors.IndexOf("Application quit", saved, StringComparison.Ordinal) > saved, errors);
    }
}
