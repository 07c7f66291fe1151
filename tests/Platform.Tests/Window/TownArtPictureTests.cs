using System.Text.RegularExpressions;

namespace Driftholm.Platform.Tests.Window;

/// <summary>The town's art sheets drawn through the Raylib backend: every picture found, each where the sheet puts it.</summary>
public sealed class TownArtPictureTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("driftholm-town-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>How many pixels of a world rectangle are within <paramref name="tolerance"/> of a colour, for a camera centred on the origin.</summary>
    private static int Count(PngImage image, float pixelsPerUnit, (float X0, float Y0, float X1, float Y1) world, int rgb, int tolerance = 20)
    {
        var (r, g, b) = (rgb >> 16 & 0xFF, rgb >> 8 & 0xFF, rgb & 0xFF);
        var count = 0;
        for (var x = (int)(image.Width / 2f + world.X0 * pixelsPerUnit); x < image.Width / 2f + world.X1 * pixelsPerUnit; x++)
        {
            for (var y = (int)(image.Height / 2f - world.Y1 * pixelsPerUnit); y < image.Height / 2f - world.Y0 * pixelsPerUnit; y++)
            {
                var p = image[x, y];
                if (Math.Abs(p.R - r) <= tolerance && Math.Abs(p.G - g) <= tolerance && Math.Abs(p.B - b) <= tolerance) count++;
            }
        }
        return count;
    }

    private (PngImage Image, string Output) Draw(string scene)
    {
        var path = Path.Combine(_folder, scene + ".png");
        var (exit, output, errors) = DotnetProgram.Run("tests/WindowTests.Host", [scene, path, "1280x960", "12"]);
        Assert.True(exit == 0, $"exit {exit}: {errors}");
        Assert.DoesNotContain("has no picture", errors);
        Assert.Matches(new Regex(@"Town art: \d+ sprites, \d+ skeletons, painted in \d+ ms"), output);
        var image = PngImage.Load(path);
        Assert.Equal((1280, 960), (image.Width, image.Height));
        Assert.True(image.DistinctColours() > 5000, $"only {image.DistinctColours()} colours");
        return (image, output);
    }

    [WindowFact]
    public void The_world_sheet_shows_each_stand_in_its_colours_and_the_people_on_the_water()
    {
        var (image, _) = Draw("townart");

        const float ppu = 960f / 15f;
        // Stands stand 2.4 units apart from x -8.4, their counters just above y -0.75.
        Assert.True(Count(image, ppu, (-9.2f, -0.7f, -7.6f, 0.4f), 0xFFD84A) > 300, "the lemonade stand is not yellow");
        Assert.True(Count(image, ppu, (5.2f, -0.7f, 6.8f, 0.4f), 0x3C4E8C) > 300, "the sushi stand is not navy");
        Assert.True(Count(image, ppu, (-5.6f, -0.7f, -4.0f, 0.4f), 0xFF8FB1) > 300, "the ice cream stand is not pink");
        // The townspeople's row has faces.
        Assert.True(Count(image, ppu, (-9.5f, -6f, 6f, -4.8f), 0xFFD7B5, 24) > 200, "no light faces in the row of people");
        Assert.True(Count(image, ppu, (-9.5f, -6f, 6f, -4.8f), 0x6B412A, 24) > 100, "no dark faces in the row of people");
        // Water in the corner.
        var corner = image[image.Width - 4, image.Height - 4];
        Assert.True(corner.B > corner.R + 60, $"the corner is {corner}, not water");
    }

    [WindowFact]
    public void The_icon_sheet_shows_the_coin_and_the_prices_with_inline_icons()
    {
        var (image, _) = Draw("townicons");

        const float ppu = 960f / 9.6f;
        // The coin opens the fifth row, at x -5.58; its gold and its deep rim.
        Assert.True(Count(image, ppu, (-6.1f, -1.9f, -5.1f, -0.9f), 0xF4B928, 28) > 800, "no gold coin where the coin should be");
        // The panel's price pill carries the coin tag in front of the number.
        Assert.True(Count(image, ppu, (-4.2f, -4.6f, -3.0f, -4.1f), 0xF4B928, 40) > 40, "no coin in the price");
    }
}
