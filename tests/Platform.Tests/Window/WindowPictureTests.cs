/*
 * Runs the test host or the game itself in a separate process and checks what it leaves: an exit
 * code, log text and usually a PNG. The pictures are sampled at fixed pixels, so the coordinates
 * hold only for the window size each run uses. Files go to a temporary folder for each test, which
 * Dispose deletes.
 */
namespace Driftholm.Platform.Tests.Window;

/// <summary>Pictures drawn through the Raylib backend in a real window, each in its own process.</summary>
public sealed class WindowPictureTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("driftholm-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Each channel is compared by itself and the limit is inclusive: with 12, a red of 26 accepts
    /// 14 to 38. Alpha is ignored.
    /// </summary>
    private static bool Near((byte R, byte G, byte B, byte A) pixel, byte r, byte g, byte b, int tolerance = 12) =>
        Math.Abs(pixel.R - r) <= tolerance && Math.Abs(pixel.G - g) <= tolerance && Math.Abs(pixel.B - b) <= tolerance;

    private static double Luma((byte R, byte G, byte B, byte A) p) => (0.299 * p.R + 0.587 * p.G + 0.114 * p.B) / 255.0;

    [WindowFact]
    public void The_showcase_shows_shapes_and_every_polish_letter()
    {
        var path = Path.Combine(_folder, "showcase.png");

        var (exit, output, errors) = DotnetProgram.Run("tests/WindowTests.Host", ["showcase", path, "540x960", "20"]);

        Assert.True(exit == 0, $"exit {exit}: {errors}");
        Assert.Contains("Missing glyphs: none", output);
        var image = PngImage.Load(path);
        Assert.Equal((540, 960), (image.Width, image.Height));
        Assert.True(image.DistinctColours() > 500, $"only {image.DistinctColours()} colours");
        // Water above the panel, the cream panel itself, dark ink where the Polish line is written.
        var water = image[10, 10];
        Assert.True(water.B > water.R + 60, $"water is {water}");
        Assert.True(Near(image[60, 480], 245, 232, 205, 20), $"panel is {image[60, 480]}");
        var ink = 0;
        for (var y = 225; y < 265; y++)
        {
            for (var x = 100; x < 440; x++)
            {
                // A limit of 0.35 counts an even grey up to 89 as ink.
                if (Luma(image[x, y]) < 0.35) ink++;
            }
        }
        // The area is 340 x 40, or 13,600 pixels, so about 3 % of it must be dark.
        Assert.True(ink > 400, $"only {ink} dark pixels where the sample text is");
    }

    [WindowFact]
    public void The_screen_origin_is_the_bottom_left_with_y_up_at_any_window_size()
    {
        var path = Path.Combine(_folder, "corners.png");

        var (exit, _, errors) = DotnetProgram.Run("tests/WindowTests.Host", ["corners", path, "800x600", "3"]);

        Assert.True(exit == 0, $"exit {exit}: {errors}");
        var image = PngImage.Load(path);
        Assert.Equal((800, 600), (image.Width, image.Height));
        // The picture counts rows from the top, so y 594 of 600 lies near the bottom edge.
        Assert.True(Near(image[5, 594], 255, 0, 0), $"bottom left is {image[5, 594]}");
        Assert.True(Near(image[794, 5], 0, 255, 0), $"top right is {image[794, 5]}");
        Assert.True(Near(image[400, 300], 26, 31, 41), $"middle is {image[400, 300]}");
        // With y the wrong way up, the red mark would appear here instead of the background.
        Assert.True(Near(image[5, 5], 26, 31, 41), $"top left is {image[5, 5]}");
    }

    [WindowFact]
    public void The_game_saves_a_screenshot_of_its_boot_scene_where_it_is_told()
    {
        // The "nested" folder is not created here, so the run has to make it before writing the
        // picture.
        var path = Path.Combine(_folder, "nested", "boot.png");

        var (exit, _, errors) = DotnetProgram.Run("src/Driftholm.Desktop", ["--screenshot", path, "--frames", "10", "--data-dir", Path.Combine(_folder, "data")]);

        Assert.True(exit == 0, $"exit {exit}: {errors}");
        var image = PngImage.Load(path);
        // No size is passed, so this is the window size the game chooses itself.
        Assert.Equal((540, 960), (image.Width, image.Height));
        Assert.True(image.DistinctColours() > 50, $"only {image.DistinctColours()} colours");
    }

    /// <summary>
    /// WindowFact would skip this test on a machine without a display, though it needs none.
    /// </summary>
    [LinuxFact]
    public void Without_a_display_the_game_explains_how_to_run_it_and_exits_with_2()
    {
        // Both variables are overridden because either could lead the game to a display, X11 or
        // Wayland.
        var (exit, _, errors) = DotnetProgram.Run("src/Driftholm.Desktop", ["--data-dir", Path.Combine(_folder, "data")], new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(2, exit);
        Assert.Contains("xvfb-run", errors);
    }
}
