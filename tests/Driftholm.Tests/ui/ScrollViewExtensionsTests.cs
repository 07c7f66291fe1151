/*
 * Checks focusing a ScrollRect on a point or item, and sending it to either end at once or over
 * time. The ScrollView helper builds a fresh rig with a 540 by 400 viewport for each test, which
 * then reads the normalised position, where 0 is the bottom and 1 the top. Expected heights follow
 * from (point - 200) / (content height - 400), held to 0..1.
 */
using System.Numerics;
using Core.UI.Components;
using Driftholm.Platform.UI;

namespace Driftholm.Tests.ui;

public class ScrollViewExtensionsTests
{
    private static (UiRig Rig, ScrollRect Scroll, RectTransform Content) ScrollView(float contentHeight, bool horizontal = false)
    {
        var rig = new UiRig();
        var viewport = UiRig.Element(rig.Canvas.Transform, "Viewport");
        viewport.AnchorMin = viewport.AnchorMax = viewport.Pivot = Vector2.Zero;
        viewport.SizeDelta = new Vector2(540f, 400f);
        var content = UiRig.Element(viewport.Transform, "Content");
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0f, 1f);
        content.SizeDelta = new Vector2(540f, contentHeight);
        var scroll = viewport.GameObject.AddComponent(new ScrollRect { Content = content, Viewport = viewport, Horizontal = horizontal });
        rig.Frame();
        return (rig, scroll, content);
    }

    /// <summary>
    /// Points are measured up from the content's bottom. With 1000 of content, 500 gives (500 -
    /// 200) / 600 = 0.5, while 50 and 990 fall outside 0..1 and are clamped. Content 300 high fits
    /// inside the 400 viewport, so there is nothing to scroll and the position stays.
    /// </summary>
    [Theory]
    // content height, focus point y, current normalised y -> focused y (-1: the current one, kept)
    [InlineData(1000f, 500f, 0.3f, 0.5f)]
    [InlineData(1000f, 200f, 0.3f, 0f)]
    [InlineData(1000f, 50f, 0.3f, 0f)]
    [InlineData(1000f, 990f, 0.3f, 1f)]
    [InlineData(1000f, 650f, 0.3f, 0.75f)]
    [InlineData(300f, 250f, 1f, -1f)]
    public void Focusing_centres_the_point_as_far_as_the_content_allows(float contentHeight, float focusY, float currentY, float expectedY)
    {
        var (_, scroll, _) = ScrollView(contentHeight);
        scroll.VerticalNormalizedPosition = currentY;

        // Read back instead of reusing currentY, so the kept-position row compares with what the
        // scroll itself reports.
        var current = scroll.VerticalNormalizedPosition;
        var focused = scroll.CalculateFocusedScrollPosition(new Vector2(900f, focusY));

        Assert.Equal(expectedY < 0f ? current : expectedY, focused.Y, 4);
        // A view that does not scroll sideways keeps its horizontal position.
        Assert.Equal(scroll.HorizontalNormalizedPosition, focused.X);
    }

    [Fact]
    public void Focusing_an_item_centres_the_middle_of_its_rectangle()
    {
        var (_, scroll, content) = ScrollView(1000f);
        var item = UiRig.Element(content.Transform, "Item");
        item.AnchorMin = item.AnchorMax = new Vector2(0f, 1f);
        item.Pivot = new Vector2(0f, 1f);
        item.SizeDelta = new Vector2(540f, 100f);
        item.AnchoredPosition = new Vector2(0f, -300f);

        scroll.FocusOnItem(item);

        // The item's middle is 650 above the content's bottom: (650 - 200) / 600.
        Assert.Equal(0.75f, scroll.VerticalNormalizedPosition, 3);
        scroll.ScrollToBottom();
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
        scroll.ScrollToTop();
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void A_scroll_over_time_eases_out_in_real_time_and_one_started_at_its_target_ends_at_once()
    {
        var (rig, scroll, _) = ScrollView(1000f);
        scroll.ScrollToTop();
        // Scaled time stands still from here on, so movement in the frames below can come only
        // from unscaled time.
        rig.Runtime.Time.TimeScale = 0f;

        var atTarget = scroll.ScrollToTopOverTime(2f);
        Assert.True(atTarget.IsCompleted);

        Task? moving = null;
        rig.Runtime.Run(() => moving = scroll.ScrollToBottomOverTime(2f));
        // By frame 16 the scroll must have covered 60 to 80 per cent of the way, and by frame 36
        // (0.6 s) all of it, so the argument 2 is not a length in seconds.
        rig.Frame(16);
        var halfway = scroll.VerticalNormalizedPosition;
        rig.Frame(20);

        Assert.InRange(halfway, 0.2f, 0.4f);
        Assert.True(moving!.IsCompleted);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
    }
}
