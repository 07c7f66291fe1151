namespace Driftholm.Platform.Drawing;

/// <summary>A component that draws in the world, ordered by <see cref="SortingOrder"/>, then far to near by its z.</summary>
public abstract class Drawable : Component
{
    public int SortingOrder { get; set; }

    /// <summary>Submits this frame's quads for the context's camera.</summary>
    protected internal abstract void Draw(DrawContext context);
}
