using System.Numerics;

namespace Core.UI.Views;

/// <summary>Slides in from the bottom (upwards) or the top (downwards) and out the same way.</summary>
public sealed class VerticalSlideUIAnimation : SlideUIAnimation
{
    public VerticalSlideDirection direction = VerticalSlideDirection.Upwards;

    protected override int Axis => 1;

    protected override Vector2 Outside(Vector2 canvasSize, Vector2 elementSize, Vector2 current) => direction switch
    {
        VerticalSlideDirection.Downwards => new Vector2(current.X, canvasSize.Y / 2f + elementSize.Y / 2f),
        VerticalSlideDirection.Upwards => new Vector2(current.X, -elementSize.Y / 2f - canvasSize.Y / 2f),
        _ => Vector2.Zero,
    };
}
