using System.Numerics;

namespace Core.UI.Views;

/// <summary>Slides in from the left (forward) or the right (backward) and out the same way.</summary>
public sealed class HorizontalSlideUIAnimation : SlideUIAnimation
{
    public HorizontalSlideDirection direction = HorizontalSlideDirection.Forward;

    protected override int Axis => 0;

    protected override Vector2 Outside(Vector2 canvasSize, Vector2 elementSize, Vector2 current) => direction switch
    {
        HorizontalSlideDirection.Backward => new Vector2(canvasSize.X / 2f + elementSize.X / 2f, current.Y),
        HorizontalSlideDirection.Forward => new Vector2(-elementSize.X / 2f - canvasSize.X / 2f, current.Y),
        _ => Vector2.Zero,
    };
}
