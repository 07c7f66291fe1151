/*
 * Draws the HUD scenes through the same kind of host process, one picture per scene and window
 * size, and checks the program's output, the size and the wealth of colours. Nothing here judges
 * the layout itself, so an element out of place would still pass.
 */
namespace Driftholm.Platform.Tests.Window;

/// <summary>The HUD over the real town at the three window shapes the game supports, and once in Polish.</summary>
public sealed class HudPictureTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("driftholm-hud-picture-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowTheory]
    [InlineData("hud-new", 540, 960)]
    [InlineData("hud-new", 1080, 1920)]
    [InlineData("hud-new", 1280, 720)]
    [InlineData("hud-saved", 540, 960)]
    [InlineData("hud-saved", 1080, 1920)]
    [InlineData("hud-saved", 1280, 720)]
    [InlineData("hud-saved-pl", 540, 960)]
    [InlineData("hud-trail", 540, 960)]
    [InlineData("hud-trail", 1080, 1920)]
    [InlineData("hud-trail", 1280, 720)]
    public void The_HUD_is_drawn_over_the_town(string scene, int width, int height)
    {
        // The name carries scene and full size, which tells the pictures of the portrait and
        // landscape cases apart.
        var path = Path.Combine(_folder, $"{scene}-{width}x{height}.png");

        var (exit, output, errors) = DotnetProgram.Run("tests/WindowTests.Host", [scene, path, $"{width}x{height}", "420"]);

        Assert.True(exit == 0, $"exit {exit}: {errors}");
        Assert.DoesNotContain("ERROR", output + errors);
        // Warnings fail the test as well as errors, on either stream.
        Assert.DoesNotContain("WARN", output + errors);
        var image = PngImage.Load(path);
        Assert.Equal((width, height), (image.Width, image.Height));
        Assert.True(image.DistinctColours() > 3000, $"only {image.DistinctColours()} colours");
    }
}
