namespace Driftholm.Platform.Drawing;

/// <summary>Draws a sprite at its object, tinted by <see cref="Color"/>, optionally mirrored about the sprite's pivot.</summary>
public sealed class SpriteRenderer : Drawable
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    protected internal override void Draw(DrawContext context)
    {
        var sprite = Sprite;
        if (sprite is null || Color.A <= 0f) return;
        var region = sprite.ResolveRegion(context.Art);
        if (region < 0)
        {
            context.ReportMissing(sprite);
            return;
        }
        context.AddSprite(region, sprite.Size, sprite.Pivot, Transform.LocalToWorldMatrix, Color, FlipX, FlipY);
    }
}
