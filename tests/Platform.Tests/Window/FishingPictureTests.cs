/*
 * Has a separate host program draw a named fishing scene to a PNG, then checks the program's
 * output and the picture. These are checks for a sound drawing, not a comparison with a stored
 * image: what the scene looks like is left to the eye.
 */
namespace Driftholm.Platform.Tests.Window;

/// <summary>The fishing corner of the real game at each moment worth a look, at both window sizes.</summary>
public sealed class FishingPictureTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("driftholm-fishing-picture-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowTheory]
    [InlineData("fishing-asleep", 540, 960)]
    [InlineData("fishing-ready", 540, 960)]
    [InlineData("fishing-bar", 540, 960)]
    [InlineData("fishing-success", 540, 960)]
    [InlineData("fishing-fail", 540, 960)]
    [InlineData("fishing-asleep", 1080, 1920)]
    [InlineData("fishing-bar", 1080, 1920)]
    [InlineData("fishing-success", 1080, 1920)]
    [InlineData("fishing-fail", 1080, 1920)]
    public void The_fishing_corner_is_drawn(string scene, int width, int height)
    {
        var path = Path.Combine(_folder, $"{scene}-{width}.png");

        var (exit, output, errors) = DotnetProgram.Run("tests/WindowTests.Host", [scene, path, $"{width}x{height}", "420"]);

        // Comes first, so that a crashed host is reported with its own error text rather than as a
        // missing picture.
        Assert.True(exit == 0, $"exit {exit}: {errors}");
        Assert.DoesNotContain("ERROR", output + errors);
        Assert.Contains("Missing glyphs: none", output);
        var image = PngImage.Load(path);
        Assert.Equal((width, height), (image.Width, image.Height));
        // A blank or barely drawn window has few colours; a full scene has thousands.
        Assert.True(image.DistinctColours() > 3000, $"only {image.DistinctColours()} colours");
    }
}
