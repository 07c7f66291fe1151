/*
 * Computes and applies normalised scroll positions, where 0 is the left or bottom end and 1 the
 * right or top. An item is first converted to a point in the content, and a point to a clamped
 * position that centres it. The instant methods assign that position directly, while the timed
 * ones pass it to LerpToScrollPositionOverTime, which moves a step each frame until its task
 * completes.
 */
using System.Numerics;
using Driftholm.Platform.UI;

namespace Core.UI.Components;

/// <summary>Scrolling a scroll view to its ends, to a point of its content or to one of its items, at once or over time.</summary>
public static class ScrollViewExtensions
{
    public static void ScrollToTop(this ScrollRect scrollView) => scrollView.NormalizedPosition = new Vector2(0f, 1f);

    public static void ScrollToBottom(this ScrollRect scrollView) => scrollView.NormalizedPosition = Vector2.Zero;

    /// <summary>The position that centres <paramref name="focusPoint"/> (content units from its bottom left), as far as the content allows.</summary>
    public static Vector2 CalculateFocusedScrollPosition(this ScrollRect scrollView, Vector2 focusPoint)
    {
        var content = scrollView.Content ?? throw new InvalidOperationException("The scroll view has no content.");
        var contentRect = content.Rect;
        var scale = content.Transform.LocalScale;
        // Without a parent the viewport counts as zero-sized.
        var viewport = content.Parent?.Rect ?? default;
        var position = scrollView.NormalizedPosition;
        // An axis that cannot scroll, or whose content already fits, keeps its current position;
        // the strict comparison also keeps the divisor below above zero.
        if (scrollView.Horizontal && viewport.Width < contentRect.Width * scale.X)
        {
            // With a viewport of 400, content of 1000 and scale 1, a focus at 500 gives (500 -
            // 200) / 600 = 0.5, while one at 100 gives a negative value and clamps to 0.
            position.X = Math.Clamp((focusPoint.X * scale.X - 0.5f * viewport.Width) / (contentRect.Width * scale.X - viewport.Width), 0f, 1f);
        }
        if (viewport.Height < contentRect.Height * scale.Y && scrollView.Vertical)
        {
            position.Y = Math.Clamp((focusPoint.Y * scale.Y - 0.5f * viewport.Height) / (contentRect.Height * scale.Y - viewport.Height), 0f, 1f);
        }
        return position;
    }

    public static Vector2 CalculateFocusedScrollPosition(this ScrollRect scrollView, RectTransform item, Vector2 offset = default)
    {
        var content = scrollView.Content ?? throw new InvalidOperationException("The scroll view has no content.");
        var itemRect = item.Rect;
        // The middle of the item's own rectangle, so the result does not depend on where its pivot
        // lies.
        var centre = new Vector3(itemRect.X + itemRect.Width / 2f, itemRect.Y + itemRect.Height / 2f, 0f);
        var inContent = content.Transform.InverseTransformPoint(item.Transform.TransformPoint(centre));
        var size = content.Rect.Size;
        // The converted point is relative to the content's pivot, so adding size times pivot moves
        // the origin to the bottom left: at width 1000 and pivot 0.5, an x of -200 becomes 300.
        var point = new Vector2(inContent.X, inContent.Y) + size * content.Pivot + offset;
        return scrollView.CalculateFocusedScrollPosition(point);
    }

    public static void FocusAtPoint(this ScrollRect scrollView, Vector2 focusPoint) =>
        scrollView.NormalizedPosition = scrollView.CalculateFocusedScrollPosition(focusPoint);

    public static void FocusOnItem(this ScrollRect scrollView, RectTransform item, Vector2 offset = default) =>
        scrollView.NormalizedPosition = scrollView.CalculateFocusedScrollPosition(item, offset);

    public static Task ScrollToTopOverTime(this ScrollRect scrollView, float speed) =>
        scrollView.LerpToScrollPositionOverTime(new Vector2(0f, 1f), speed);

    public static Task ScrollToBottomOverTime(this ScrollRect scrollView, float speed) =>
        scrollView.LerpToScrollPositionOverTime(Vector2.Zero, speed);

    public static async Task FocusAtPointOverTime(this ScrollRect scrollView, Vector2 focusPoint, float speed)
    {
        // The target is worked out once, before the movement starts, so later changes to the
        // content are not followed.
        await scrollView.LerpToScrollPositionOverTime(scrollView.CalculateFocusedScrollPosition(focusPoint), speed);
    }

    public static Task FocusOnItemOverTime(this ScrollRect scrollView, RectTransform item, float speed) =>
        scrollView.FocusOnItemOverTime(item, Vector2.Zero, speed);

    public static async Task FocusOnItemOverTime(this ScrollRect scrollView, RectTransform item, Vector2 offset, float speed)
    {
        await scrollView.LerpToScrollPositionOverTime(scrollView.CalculateFocusedScrollPosition(item, offset), speed);
    }

    /// <summary>Eases out to <paramref name="target"/> over 1 / <paramref name="speed"/> seconds of real time.</summary>
    public static async Task LerpToScrollPositionOverTime(this ScrollRect scrollView, Vector2 target, float speed)
    {
        var start = scrollView.NormalizedPosition;
        // Already there: the task completes at once without waiting a frame.
        if (Vector2.DistanceSquared(start, target) < 1e-10f) return;
        var runtime = scrollView.Runtime;
        var t = 0f;
        scrollView.NormalizedPosition = start;
        await runtime.Tasks.NextFrame();
        while (true)
        {
            // Speed must be above zero or the loop never ends; at 2 the scroll takes about half a
            // second, even while game time is paused.
            t += speed * runtime.Time.UnscaledDeltaTime;
            if (t >= 1f)
            {
                // The last step can overshoot 1, so the exact target is set.
                scrollView.NormalizedPosition = target;
                return;
            }
            // Quadratic ease-out: halfway through the time, 0.75 of the distance is covered.
            var eased = 1f - (1f - t) * (1f - t);
            scrollView.NormalizedPosition = start + (target - start) * eased;
            await runtime.Tasks.NextFrame();
        }
    }
}
