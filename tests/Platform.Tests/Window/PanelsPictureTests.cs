namespace Driftholm.Platform.Tests.Window;

/// <summary>The town's world panels, open with sample data, drawn through the Raylib backend at the game's window size.</summary>
public sealed class PanelsPictureTests : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;

    // The host's camera shows 36 world units from top to bottom.
    private const float PixelsPerUnit = Height / 36f;

    private readonly string _folder = Directory.CreateTempSubdirectory("driftholm-panels-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void The_open_panels_show_their_prices_stars_bars_and_bonuses()
    {
        var path = Path.Combine(_folder, "panels.png");

        var (exit, output, errors) = DotnetProgram.Run("tests/WindowTests.Host", ["panels", path, $"{Width}x{Height}", "30"]);

        Assert.True(exit == 0, $"exit {exit}: {errors}");
        Assert.Contains("Missing glyphs: none", output);
        var image = PngImage.Load(path);
        Assert.Equal((Width, Height), (image.Width, image.Height));
        // Points in world units of the scene, where its panels were put.
        (byte R, byte G, byte B, byte A) At(float x, float y) => image[(int)(Width / 2f + x * PixelsPerUnit), (int)(Height / 2f - y * PixelsPerUnit)];
        static bool Green((byte R, byte G, byte B, byte A) p) => p.G > p.R + 40 && p.G > p.B + 40;
        static bool Gold((byte R, byte G, byte B, byte A) p) => p.R > 190 && p.G > 130 && p.B < 100;
        static bool Cream((byte R, byte G, byte B, byte A) p) => p.R > 235 && p.G > 220 && p.B > 190;

        // The platform's panel at (-4.9, 11.6): a cream face, an affordable (green) buy button near its foot.
        var face = At(-8.1f, 11.6f);
        Assert.True(Cream(face), $"platform panel face is {face}");
        var buy = At(-7.65f, 9.76f);
        Assert.True(Green(buy), $"platform buy button is {buy}");

        // The upgrade panel at the origin: the first two stars gold, the last two not; its bar 60 % full.
        var first = At(-0.09f, 2.44f);
        Assert.True(Gold(first), $"first star is {first}");
        var fourth = At(2.8f, 2.44f);
        Assert.False(Gold(fourth), $"fourth star is {fourth}");
        var filled = At(-1.7f, 1.22f);
        Assert.True(Green(filled), $"filled part of the bar is {filled}");
        var empty = At(2.5f, 1.22f);
        Assert.False(Green(empty), $"empty part of the bar is {empty}");
        var levelUp = At(-3.2f, -2.63f);
        Assert.True(Green(levelUp), $"level-up button is {levelUp}");
        // The first bonus pop-up, gold, above the ribbon.
        var bonus = At(-3.8f, 6.28f);
        Assert.True(Gold(bonus), $"first bonus is {bonus}");

        // The stand's bar at (-5, -7.6), 60 % full of green.
        Assert.True(Green(At(-5.4f, -7.6f)), $"stand bar is {At(-5.4f, -7.6f)}");
        Assert.False(Green(At(-3.6f, -7.6f)), $"stand bar end is {At(-3.6f, -7.6f)}");

        // The order bubble, its tail's tip at (5, -12.4): white, with the dark count on its right.
        var bubble = At(3.85f, -11.4f);
        Assert.True(bubble.R > 235 && bubble.G > 235 && bubble.B > 235, $"order bubble is {bubble}");
        var ink = 0;
        for (var y = Height / 2f + 10.55f * PixelsPerUnit; y < Height / 2f + 11.45f * PixelsPerUnit; y++)
        {
            for (var x = Width / 2f + 5.6f * PixelsPerUnit; x < Width / 2f + 6.35f * PixelsPerUnit; x++)
            {
                var p = image[(int)x, (int)y];
                if (p.R < 110 && p.G < 90 && p.B < 80) ink++;
            }
        }
        Assert.True(ink > 20, $"only {ink} dark pixels of the count");
    }
}
