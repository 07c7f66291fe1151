namespace Driftholm.Platform.Tests.Window;

/// <summary>
/// The economy pop-ups open over a saved town in the real game, portrait at both sizes, landscape, and in Polish. The
/// pictures are kept under the test output's "pictures" folder to be looked at.
/// </summary>
public sealed class PopupPictureTests
{
    private static readonly string Folder = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "pictures")).FullName;

    [WindowTheory]
    [InlineData("popup-upgrades", 540, 960)]
    [InlineData("popup-upgrades", 1080, 1920)]
    [InlineData("popup-upgrades", 1280, 720)]
    [InlineData("popup-bonus", 540, 960)]
    [InlineData("popup-bonus", 1080, 1920)]
    [InlineData("popup-bonus", 1280, 720)]
    [InlineData("popup-inventory", 540, 960)]
    [InlineData("popup-away", 540, 960)]
    [InlineData("popup-away", 1080, 1920)]
    [InlineData("popup-away", 1280, 720)]
    [InlineData("popup-bonus-pl", 540, 960)]
    [InlineData("popup-away-pl", 540, 960)]
    public void The_pop_up_is_a_card_over_the_dimmed_town(string scene, int width, int height)
    {
        var path = Path.Combine(Folder, $"{scene}-{width}x{height}.png");

        var (exit, output, errors) = DotnetProgram.Run("tests/WindowTests.Host", [scene, path, $"{width}x{height}", "420"]);

        Assert.True(exit == 0, $"exit {exit}: {errors}");
        Assert.DoesNotContain("ERROR", output + errors);
        Assert.DoesNotContain("WARN", output + errors);
        Assert.Contains("Missing glyphs: none", output);
        var image = PngImage.Load(path);
        Assert.Equal((width, height), (image.Width, image.Height));
        // Across the middle the cream card takes a good part of the window; the dimmed sea is dark at its edge.
        var cream = 0;
        foreach (var row in new[] { 0.3, 0.4, 0.5, 0.6, 0.7 })
        {
            var count = 0;
            for (var x = 0; x < width; x++)
            {
                var p = image[x, (int)(height * row)];
                if (p.R > 235 && p.G > 220 && p.B > 190) count++;
            }
            cream = Math.Max(cream, count);
        }
        Assert.True(cream > width / 4, $"only {cream} cream pixels across the card");
        // The top corner: the bottom edge now shows the beach, lighter than the sea even when dimmed.
        var edge = image[2, 2];
        Assert.True(edge.R < 90 && edge.G < 130, $"the town at the edge is {edge}, not dimmed");
    }

    [WindowFact]
    public void The_claimed_away_income_flies_as_coins_from_the_claim_button_to_the_counter()
    {
        var path = Path.Combine(Folder, "popup-away-claimed-540x960.png");

        var (exit, output, errors) = DotnetProgram.Run("tests/WindowTests.Host", ["popup-away-claimed", path, "540x960", "420"]);

        Assert.True(exit == 0, $"exit {exit}: {errors}");
        Assert.DoesNotContain("ERROR", output + errors);
        var image = PngImage.Load(path);
        // Below the counter the town shows a few coin badges; the trail's coins are many more.
        var gold = 0;
        for (var y = 150; y < 800; y++)
        {
            for (var x = 0; x < 540; x++)
            {
                var p = image[x, y];
                if (p.R > 200 && p.G > 153 && p.B < 90) gold++;
            }
        }
        Assert.True(gold > 6000, $"only {gold} gold pixels: no coins in flight");
    }
}
