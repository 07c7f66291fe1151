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
        world.Frame(40);

        Assert.Equal(0.25f, group.Alpha);
        Assert.Equal(0.5f, image.Color.A);
        Assert.Equal(1f, image.FillAmount);
        Assert.Equal(new Vector2(40f, 30f), element.AnchoredPosition);
        Assert.Equal(1, tweens.Kill(element));
        Assert.False(stopped.IsActive);
    }
}
