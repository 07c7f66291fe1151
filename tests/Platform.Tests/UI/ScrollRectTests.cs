/*
 * Checks scrolling by normalised position, by wheel and by dragging. List builds a 540 x 400 view
 * at the bottom left of the screen with taller content hung from its top edge, and runs a frame
 * before the tests act. Input goes through the world's scripted source and takes effect in the
 * frames that follow. The content's anchored y is the measure throughout: 0 at the top, growing as
 * later content comes into view.
 */
using System.Numerics;
using Driftholm.Platform.UI;

namespace Driftholm.Platform.Tests.UI;

public class ScrollRectTests
{
    private static (UiWorld World, ScrollRect Scroll, RectTransform Content) List(float contentHeight)
    {
        var world = new UiWorld();
        var view = UiWorld.Element(world.Canvas(), "View", 0f, 0f, 540f, 400f);
        view.GameObject.AddComponent(new Image());
        var content = UiWorld.Element(view, "Content", 0f, 0f, 540f, contentHeight);
        content.AnchorMin = content.AnchorMax = new Vector2(0f, 1f);
        content.Pivot = new Vector2(0f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        var scroll = view.GameObject.AddComponent(new ScrollRect { Content = content });
        world.Frame();
        return (world, scroll, content);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 600f)]
    [InlineData(0.25f, 450f)]
    public void The_normalised_position_runs_from_the_bottom_to_the_top_of_the_content(float normalized, float contentY)
    {
        var (_, scroll, content) = List(1000f);

        // Content of 1000 in a view of 400 leaves 600 to scroll, and y is (1 - normalised) * 600:
        // 0.25 gives 450.
        scroll.VerticalNormalizedPosition = normalized;

        Assert.Equal(contentY, content.AnchoredPosition.Y, 3);
        Assert.Equal(normalized, scroll.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void The_wheel_scrolls_and_stops_at_the_end()
    {
        var (world, scroll, content) = List(1000f);
        world.Source.MoveTo(270f, 200f);

        world.Source.ScrollBy(new Vector2(0f, -2f));
        world.Frame();
        Assert.Equal(2f * scroll.ScrollSensitivity, content.AnchoredPosition.Y, 3);

        // Far more than the remaining way, so the position must stop at 1000 - 400 = 600.
        world.Source.ScrollBy(new Vector2(0f, -50f));
        world.Frame();
        Assert.Equal(600f, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void A_flick_coasts_on_after_the_release_and_a_pull_past_the_end_springs_back_on_unscaled_time()
    {
        var (world, scroll, content) = List(1000f);
        // Scaled time stands still from here on, so coasting and springing back can only come from
        // unscaled time.
        world.Runtime.Time.TimeScale = 0f;
        world.Drag(new Vector2(270f, 100f), new Vector2(270f, 300f), steps: 4);
        // Drag has already run the release frame, so any further movement is coasting.
        var released = content.AnchoredPosition.Y;

        world.Frame(5);
        Assert.True(content.AnchoredPosition.Y > released, "no coasting");

        world.Drag(new Vector2(270f, 300f), new Vector2(270f, 390f), steps: 3);
        // Back to y 0, so that the next drag, 90 downwards, pulls the content past its top.
        scroll.VerticalNormalizedPosition = 1f;
        world.Drag(new Vector2(270f, 100f), new Vector2(270f, 10f), steps: 3);
        Assert.True(content.AnchoredPosition.Y < 0f, "not pulled past the top");
        world.Frame(90);
        Assert.Equal(0f, content.AnchoredPosition.Y, 1);
    }
}
