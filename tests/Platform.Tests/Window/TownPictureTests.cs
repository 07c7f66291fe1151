namespace Driftholm.Platform.Tests.Window;

/// <summary>
/// The real game in the window: a new game, a saved town with an upgrade panel open, the whole town in both
/// languages at each window shape (launched at it, and resized to it), and the upgrade panel over closed boxes. The
/// pictures are kept in TestResults/pictures to be looked at.
/// </summary>
public sealed class TownPictureTests
{
    private static readonly string Folder = Directory.CreateDirectory(Path.Combine(DotnetProgram.RepositoryRoot(), "TestResults", "pictures")).FullName;

    [WindowTheory]
    [InlineData("town-new", 540, 960)]
    [InlineData("town-saved", 540, 960)]
    [InlineData("town-saved", 1080, 1920)]
    [InlineData("town-full", 540, 960)]
    [InlineData("town-full", 1080, 1920)]
    [InlineData("town-full", 1280, 720)]
    [InlineData("town-full-pl", 540, 960)]
    [InlineData("town-full-pl", 1080, 1920)]
    [InlineData("town-full-pl", 1280, 720)]
    [InlineData("town-full-resized", 540, 960)]
    [InlineData("town-full-resized", 1080, 1920)]
    [InlineData("town-full-resized", 1280, 720)]
    [InlineData("town-panel", 540, 960)]
    [InlineData("town-panel-pl", 540, 960)]
    [InlineData("town-panel-pl", 1280, 720)]
    public void The_town_is_drawn(string scene, int width, int height)
    {
        var path = Path.Combine(Folder, $"{scene}-{width}x{height}.png");

        var (exit, output, errors) = DotnetProgram.Run("tests/WindowTests.Host", [scene, path, $"{width}x{height}", "420"]);

        Assert.True(exit == 0, $"exit {exit}: {errors}");
        Assert.DoesNotContain("ERROR", output + errors);
        var image = PngImage.Load(path);
        Assert.Equal((width, height), (image.Width, image.Height));
        Assert.True(image.DistinctColours() > 3000, $"only {image.DistinctColours()} colours");
        // The sea reaches every edge: no strip of the window is one flat colour.
        foreach (var (from, to) in new[] { (0, width / 10), (width - width / 10, width) })
        {
            var colours = new HashSet<(byte, byte, byte)>();
            for (var x = from; x < to; x++)
            {
                for (var y = 0; y < height; y += 3) colours.Add((image[x, y].R, image[x, y].G, image[x, y].B));
            }
            Assert.True(colours.Count > 40, $"the band from x {from} to {to} has only {colours.Count} colours");
        }
    }
}
