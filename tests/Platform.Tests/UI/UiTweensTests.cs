/*
 * Checks the tween shortcuts for interface elements and transforms: that they reach their end
 * values, can be stopped through their target, and start without allocating once warm. Both tests
 * start tweens on the runtime's shared Tweens and advance them with world.Frame, at 60 frames a
 * second.
 */
using System.Numerics;
using Driftholm.Platform.Tweens;
using Driftholm.Platform.UI;

namespace Driftholm.Platform.Tests.UI;

public class UiTweensTests
{
    [Fact]
    public void Fades_fills_and_anchor_moves_reach_their_ends_and_stop_with_their_element()
    {
        var world = new UiWorld();
        var element = UiWorld.Element(world.Canvas(), "Element", 0f, 0f, 10f, 10f);
        var group = element.GameObject.AddComponent(new CanvasGroup());
        var image = element.GameObject.AddComponent(new Image { Type = ImageType.Filled, FillAmount = 0f });
        var tweens = world.Runtime.Tweens;

        tweens.Fade(group, 0.25f, 0.5f);
        tweens.Fade(image, 0.5f, 0.5f);
        tweens.Fill(image, 1f, 0.5f);
        tweens.AnchorMove(element, new Vector2(40f, 30f), 0.5f);
        var stopped = tweens.AnchorMoveY(element, 100f, 2f).SetDelay(1f);
        // 40 frames are about 0.67 s: past the four tweens of 0.5 s, but short of the 1 s delay of
        // the last.
        world.Frame(40);

        Assert.Equal(0.25f, group.Alpha);
        Assert.Equal(0.5f, image.Color.A);
        Assert.Equal(1f, image.FillAmount);
        Assert.Equal(new Vector2(40f, 30f), element.AnchoredPosition);
        // Only the delayed tween is left to count, since the finished AnchorMove on the same
        // element is gone.
        Assert.Equal(1, tweens.Kill(element));
        Assert.False(stopped.IsActive);
    }

    [Fact]
    public void Starting_the_shortcut_tweens_of_elements_and_transforms_allocates_nothing_once_warm()
    {
        var world = new UiWorld();
        var element = UiWorld.Element(world.Canvas(), "Element", 0f, 0f, 10f, 10f);
        var group = element.GameObject.AddComponent(new CanvasGroup());
        var image = element.GameObject.AddComponent(new Image { Type = ImageType.Filled });
        var transform = new GameObject(world.Runtime, "Walker").Transform;
        var tweens = world.Runtime.Tweens;
        void StartAll(float to)
        {
            tweens.Fade(group, to, 0.1f);
            tweens.Fade(image, to, 0.1f);
            tweens.Fill(image, to, 0.1f);
            tweens.AnchorMove(element, new Vector2(to, to), 0.1f);
            tweens.AnchorMoveX(element, to, 0.1f);
            tweens.Move(transform, new Vector3(to), 0.1f);
            tweens.MoveY(transform, to, 0.1f);
            tweens.LocalMove(transform, new Vector3(to), 0.1f);
            tweens.Scale(transform, to, 0.1f);
            tweens.LocalRotate(transform, new Vector3(to), 0.1f);
            tweens.Jump(transform, new Vector3(to), 1f, 1, 0.1f);
            tweens.ShakePosition(transform, 0.1f, to);
        }

        // Each round's 10 frames last 0.17 s, longer than the 0.1 s tweens, so they finish before
        // the next round starts its own.
        for (var round = 0; round < 3; round++)
        {
            StartAll(1f + round);
            world.Frame(10);
        }

        // Counts this thread only, so tests running in parallel do not disturb the figure. The
        // frames stay outside the measurement: just starting the tweens has to be free of
        // allocation.
        var before = GC.GetAllocatedBytesForCurrentThread();
        StartAll(0.5f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        world.Frame(10);

        Assert.Equal(0, allocated);
        // No warm-up round aimed at 0.5, so these values show that the measured tweens really ran.
        // Fill and scale have one tween each in StartAll, while several compete for the position.
        Assert.Equal(0.5f, image.FillAmount);
        Assert.Equal(new Vector3(0.5f), transform.LocalScale);
    }
}
