namespace Driftholm.Platform.Tests.Window;

/// <summary>The real game in the window: a new game, and a saved town with an upgrade panel open, at both window sizes.</summary>
public sealed class TownPictureTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("driftholm-town-picture-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowTheory]
    [InlineData("town-new", 540, 960)]
    [InlineData("town-saved", 540, 960)]
    [InlineData("town-saved", 1080, 1920)]
    public void The_town_is_drawn(string scene, int width, int height)
    {
        var path = Path.Combine(_folder, $"{scene}-{width}.png");

        var (exit, output, errors) = DotnetProgram.Run("tests/WindowTests.Host", [scene, path, $"{width}x{height}", "420"]);

        Assert.True(exit == 0, $"exit {exit}: {errors}");
        Assert.DoesNotContain("ERROR", output + errors);
        var image = PngImage.Load(path);
        Assert.Equal((width, height), (image.Width, image.Height));
        Assert.True(image.DistinctColours() > 3000, $"only {image.DistinctColours()} colours");
    }
}
