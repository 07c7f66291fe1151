/*
 * Checks how a label fits text into a box 100 high: it keeps its font size if it can, else shrinks
 * between the minimum of 20 and the wanted 40, and wraps only if allowed. Each case lays out one
 * label in a frame and reads its drawn size and extent.
 */
using Driftholm.Platform.UI;

namespace Driftholm.Platform.Tests.UI;

public class TextFitTests
{
    [Theory]
    [InlineData("Juice", 400f, false, 40f, 1)]
    [InlineData("Stoisko z lemoniadą", 400f, false, 0f, 1)]
    [InlineData("Stoisko z lemoniadą", 400f, true, 0f, 1)]
    [InlineData("Stoisko z hot dogami i lodami", 300f, true, 0f, 2)]
    public void A_text_too_big_for_its_box_shrinks_on_one_line_first_and_wraps_only_when_that_gets_too_small(string value, float width, bool wrap, float size, int lines)
    {
        var world = new UiWorld();
        var canvas = world.Canvas();
        var label = UiWorld.Element(canvas, "Title", 0f, 0f, width, 100f).GameObject
            .AddComponent(new Text { Value = value, FontSize = 40f, MinFontSize = 20f, WordWrap = wrap });

        world.Frame();

        Assert.InRange(label.TextSize.X, 1f, width + 0.5f);
        Assert.InRange(label.TextSize.Y, 1f, 100.5f);
        // A size of 0 in the data means the text must shrink, without fixing by how much.
        if (size > 0f) Assert.Equal(size, label.DrawnFontSize);
        else Assert.InRange(label.DrawnFontSize, 20f, 39.9f);
        // A line is a little taller than the letters.
        Assert.Equal(lines, label.TextSize.Y > label.DrawnFontSize * 1.8f ? 2 : 1);
    }
}
