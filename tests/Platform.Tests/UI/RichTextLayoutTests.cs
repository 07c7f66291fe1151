/*
 * Checks how rich text is split into lines and pieces, and how wide the result is. Each test
 * passes a string through Lay, which runs one layout at size 32, and then reads Lines, Pieces or
 * NaturalWidth. The expected widths are sums of the placeholder font's fixed advances.
 */
using Driftholm.Platform.Drawing;
using Driftholm.Platform.UI;

namespace Driftholm.Platform.Tests.UI;

public class RichTextLayoutTests
{
    // The placeholder font at 32 pixels: every character advances 18, a space 10.
    private static readonly FontFace Font = FontFace.Placeholder();

    /// <summary>
    /// With the default infinite width only line breaks in the text end a line. Without an art
    /// library an empty one is used.
    /// </summary>
    private static RichTextLayout Lay(string text, float wrapWidth = float.PositiveInfinity, ArtLibrary? art = null)
    {
        var layout = new RichTextLayout();
        layout.Update(text, 0, Font, art ?? new ArtLibrary(), 32f, 1f, wrapWidth, rich: true, lineSpacing: 1f);
        return layout;
    }

    [Theory]
    [InlineData("ab cd", 1000f, new[] { 82f })]
    [InlineData("ab cd", 50f, new[] { 36f, 36f })]
    [InlineData("abcdef", 50f, new[] { 36f, 36f, 36f })]
    [InlineData("ab\ncd ef", 1000f, new[] { 36f, 82f })]
    [InlineData("ab   cd", 40f, new[] { 36f, 36f })]
    public void Text_wraps_at_spaces_and_breaks_words_longer_than_a_line(string text, float wrapWidth, float[] lineWidths)
    {
        var layout = Lay(text, wrapWidth);

        // Spaces at a wrap count in neither line: "ab cd" is 36 + 10 + 36 = 82 unwrapped, but 36
        // and 36 at 50. "abcdef" breaks after two letters, as three need 54.
        Assert.Equal(lineWidths, layout.Lines.Select(l => l.Width));
    }

    [Fact]
    public void Colour_tags_colour_their_letters_and_other_tags_are_written_as_they_stand()
    {
        var layout = Lay("<color=#FF000080>ab</color>c<b>");

        var pieces = layout.Pieces;
        // Three letters and the three characters of the unknown tag, each a piece of its own.
        Assert.Equal(6, pieces.Count);
        Assert.All(pieces.Take(2), p => Assert.Equal(new Color(1f, 0f, 0f, 128f / 255f), p.Color));
        Assert.All(pieces.Skip(2), p => Assert.False(p.HasColor));
    }

    [Fact]
    public void A_sprite_tag_draws_its_picture_the_height_of_the_text_and_an_unknown_one_draws_nothing()
    {
        var art = new ArtLibrary();
        var coin = art.Add("CoinImage", new Bitmap(20, 10));

        var layout = Lay("<sprite=\"CoinImage\" sprite name=\"CoinImage\"> 5<sprite name=\"Missing\">", art: art);

        var icon = layout.Pieces[0];
        Assert.True(icon.Icon);
        Assert.Equal(coin, icon.Region);
        Assert.Equal((32f * 0.9f * 2f, 32f * 0.9f), (icon.Width, icon.Height));
        // The icon and the 5: neither the space nor the missing sprite makes a piece.
        Assert.Equal(2, layout.Pieces.Count);
        // The 20 x 10 picture is 28.8 high and 57.6 wide, and advances a further 0.04 of the text
        // size: 58.88 + 10 + 18 = 86.88.
        Assert.Equal(32f * (0.9f * 2f + 0.04f) + 10f + 18f, layout.NaturalWidth, 3);
    }
}
