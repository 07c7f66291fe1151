/*
 * Checks how text becomes quads: choice of glyph, fallback for unknown characters, inline icon
 * tags, anchoring and scaling between font sizes. Most tests use a made-up font with simple
 * measures, so positions can be worked out by hand. Its glyphs and the icons live in the same
 * ArtLibrary, which lets each quad's region be turned back into the character or icon it stands
 * for.
 */
using System.Numerics;
using Driftholm.Platform.Drawing;

namespace Driftholm.Platform.Tests.Drawing;

public class TextLayoutTests
{
    private const string Polish = "Zażółć gęślą jaźń ĄĆĘŁŃÓŚŹŻ";

    /// <summary>A font whose every glyph is its own one-pixel picture, named after the character.</summary>
    private static (FontFace Font, ArtLibrary Art) LettersFont(string letters)
    {
        var art = new ArtLibrary();
        // Drawn for characters the strike does not contain, as the "€" case shows.
        var fallback = new Glyph(art.Add("?", new Bitmap(1, 1)), 0f, 0f, 10f, 20f, 12f);
        var strike = new FontStrike(20, 24f, fallback);
        // Repeated letters are dropped because the library refuses a second picture with the same
        // name.
        foreach (var letter in letters.Distinct())
        {
            // A space has no picture, so it produces no quad and only moves the pen on by 6.
            if (letter == ' ') strike.Add(' ', new Glyph(-1, 0f, 0f, 0f, 0f, 6f));
            else strike.Add(letter, new Glyph(art.Add(letter.ToString(), new Bitmap(1, 1)), 1f, 2f, 10f, 16f, 12f));
        }
        return (new FontFace("Letters", [strike]), art);
    }

    private static List<string?> Emit(FontFace font, ArtLibrary art, string text, float size = 20f, TextAnchor anchor = TextAnchor.LowerLeft)
    {
        var queue = new RenderQueue();
        // Text is laid out straight into a queue, without a runtime, so the test has to begin and
        // end the queue itself.
        queue.Begin(100, 100);
        TextLayout.Emit(queue, font, art, text, size, Vector2.Zero, anchor, 0f, Color.White);
        queue.End();
        return queue.Quads.ToArray().Select(q => art[q.Region].Name).ToList();
    }

    [Fact]
    public void Polish_letters_are_drawn_with_their_own_glyphs()
    {
        var (font, art) = LettersFont(Polish);

        var drawn = Emit(font, art, Polish);

        Assert.Equal(Polish.Where(c => c != ' ').Select(c => c.ToString()), drawn);
        Assert.DoesNotContain("?", drawn);
        Assert.Equal("?", Assert.Single(Emit(font, art, "€")));
    }

    /// <summary>
    /// A tag yields one icon even when it names the picture twice, an unknown name draws nothing,
    /// and a "&lt;" that opens no tag is drawn as a character.
    /// </summary>
    [Theory]
    [InlineData("<sprite=\"CoinImage\" sprite name=\"CoinImage\">12", new[] { "CoinImage", "1", "2" })]
    [InlineData("<sprite=\"CoinImage\"> 5", new[] { "CoinImage", "5" })]
    [InlineData("5<sprite name=\"CoinImage\">", new[] { "5", "CoinImage" })]
    [InlineData("<sprite=\"Unknown\">5", new[] { "5" })]
    [InlineData("a<b", new[] { "a", "<", "b" })]
    public void Sprite_tags_draw_the_named_icon(string text, string[] expected)
    {
        var (font, art) = LettersFont("0123456789ab< ");
        var coin = new Bitmap(20, 10);
        art.Add("CoinImage", coin);

        Assert.Equal(expected, Emit(font, art, text));
    }

    [Fact]
    public void An_icon_is_as_high_as_the_text_and_keeps_its_proportions()
    {
        var (font, art) = LettersFont("1");
        var coin = art.Add("CoinImage", new Bitmap(40, 20));
        var queue = new RenderQueue();
        queue.Begin(100, 100);

        TextLayout.Emit(queue, font, art, "<sprite=\"CoinImage\">1", 40f, Vector2.Zero, TextAnchor.LowerLeft, 0f, Color.White);

        var icon = queue.Quads[0];
        Assert.Equal(coin, icon.Region);
        // The picture is 40 x 20, so the icon must stay twice as wide as it is high.
        Assert.Equal(2f, icon.Size.X / icon.Size.Y, 3);
        Assert.InRange(icon.Size.Y, 30f, 40f);
        // The digit follows the icon.
        Assert.True(queue.Quads[1].Position.X >= icon.Position.X + icon.Size.X);
    }

    /// <summary>
    /// The fractions give the shift of the block's lower left corner from the anchor point, in
    /// parts of the block's size. Centred, a block 24 wide starts at 50 - 12 = 38.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.LowerLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, -0.5f, -0.5f)]
    [InlineData(TextAnchor.UpperRight, -1f, -1f)]
    public void The_anchor_places_the_block(TextAnchor anchor, float fractionX, float fractionY)
    {
        var (font, art) = LettersFont("ab");
        var size = TextLayout.Measure(font, art, "ab\nab", 20f);
        var queue = new RenderQueue();
        queue.Begin(100, 100);

        TextLayout.Emit(queue, font, art, "ab\nab", 20f, new Vector2(50f, 50f), anchor, 0f, Color.White);

        // Two advances of 12 make the width. The height is one line step of 24 plus 20 for the
        // last line.
        Assert.Equal(new Vector2(24f, 24f + 20f), size);
        var left = queue.Quads.ToArray().Min(q => q.Position.X);
        // The extra 1 is the glyph's own offset to the right of the pen. Positions are rounded to
        // whole pixels.
        Assert.Equal(MathF.Round(50f + fractionX * size.X + 1f), left);
        // Glyphs hang 2 pixels below the top of their line.
        var top = queue.Quads.ToArray().Max(q => q.Position.Y + q.Size.Y);
        // The 18 is the 2 pixel gap plus the glyph height of 16, which leads to the glyph's lower
        // edge; that edge is rounded before the height is added back. Centred, this is 50 + 22 -
        // 18 = 54, so the top is at 70.
        Assert.Equal(MathF.Round(50f + (1f + fractionY) * size.Y - 18f) + 16f, top);
        // The first line is on top: its glyphs sit higher than the second line's.
        Assert.True(queue.Quads[0].Position.Y > queue.Quads[2].Position.Y);
    }

    [Fact]
    public void Sizes_between_strikes_scale_the_next_larger_one_down()
    {
        var art = new ArtLibrary();
        Glyph Box(int px) => new(ArtLibrary.White, 0f, 0f, px / 2f, px, px / 2f);
        // The larger strike is listed first, so Pick has to choose by size. Above the largest
        // strike, as with 200, it takes the largest.
        var font = new FontFace("Sizes", [new FontStrike(40, 40f, Box(40)), new FontStrike(20, 20f, Box(20))]);

        Assert.Equal(20, font.Pick(12f).PixelSize);
        Assert.Equal(40, font.Pick(30f).PixelSize);
        Assert.Equal(40, font.Pick(200f).PixelSize);
        // Strike 40 is scaled by 30 / 40 = 0.75, so its 20 x 40 box measures 15 x 30.
        Assert.Equal(new Vector2(15f, 30f), TextLayout.Measure(font, art, "x", 30f));
    }
}
