namespace Driftholm.Platform.Tests.Window;

/// <summary>The interface test view drawn through the Raylib backend, at the game's window size and at its reference size.</summary>
public sealed class UiPictureTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("driftholm-ui-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void The_shop_view_is_laid_out_at_the_window_size() => Check(540, 960);

    [WindowFact]
    public void The_shop_view_is_laid_out_at_the_reference_size() => Check(1080, 1920);

    private void Check(int width, int height)
    {
        var path = Path.Combine(_folder, $"ui-{width}.png");

        var (exit, output, errors) = DotnetProgram.Run("tests/WindowTests.Host", ["ui-test-view", path, $"{width}x{height}", "45"]);

        Assert.True(exit == 0, $"exit {exit}: {errors}");
        Assert.Contains("Missing glyphs: none", output);
        var image = PngImage.Load(path);
        Assert.Equal((width, height), (image.Width, image.Height));
        // Points of the 1080 x 1920 layout, scaled to the picture.
        (byte R, byte G, byte B, byte A) At(float x, float y) => image[(int)(x * width / 1080f), (int)(y * height / 1920f)];

        var panel = At(100f, 1220f);
        Assert.True(panel.R > 240 && panel.G > 230 && panel.B > 205, $"panel is {panel}");
        var buy = At(760f, 628f);
        Assert.True(buy.G > buy.R + 40 && buy.G > buy.B + 40, $"buy button is {buy}");
        var disabled = At(760f, 1170f);
        Assert.True(Math.Abs(disabled.R - disabled.G) < 25 && Math.Abs(disabled.G - disabled.B) < 35 && disabled.R > 120, $"disabled button is {disabled}");
        // The list is cut at its viewport: the fifth row would start just below it.
        var belowList = At(500f, 1222f);
        Assert.True(belowList.R > 230 && belowList.B > 195, $"below the list is {belowList}");

        var gold = 0;
        for (var y = height * 1542 / 1920; y < height * 1658 / 1920; y++)
        {
            for (var x = width * 560 / 1080; x < width * 946 / 1080; x++)
            {
                var p = image[x, y];
                if (p.R > 190 && p.G > 130 && p.B < 90) gold++;
            }
        }
        Assert.True(gold > width / 20, $"only {gold} gold pixels of the coin on the claim button");
    }
}
