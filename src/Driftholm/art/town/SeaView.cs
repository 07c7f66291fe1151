using System.Numerics;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;

namespace Driftholm.Art;

/// <summary>
/// The sea and the beach, drawn over exactly what the camera shows whatever the window's shape or the lens: water
/// tiles on a fixed world grid, and below <see cref="ShoreLine"/> the waterline and sand, so no edge of the view is
/// ever bare.
/// </summary>
public sealed class SeaView : Drawable
{
    public Sprite? Water { get; set; }

    /// <summary>The waterline picture; its pivot lies on the foam line.</summary>
    public Sprite? ShoreEdge { get; set; }

    /// <summary>Plain sand; its pivot is its top edge.</summary>
    public Sprite? Sand { get; set; }

    /// <summary>World height of the waterline; the beach lies below it.</summary>
    public float ShoreLine { get; set; } = float.NegativeInfinity;

    protected override void Draw(DrawContext context)
    {
        var camera = context.Camera;
        if (context.PixelsPerUnit <= 0f) return;
        var eye = camera.Transform.Position;
        var half = camera.ScreenSize / (2f * context.PixelsPerUnit);
        var left = eye.X - half.X;
        var right = eye.X + half.X;
        var bottom = eye.Y - half.Y;
        var top = eye.Y + half.Y;

        var beach = float.NegativeInfinity;
        if (ShoreEdge is { } edge && float.IsFinite(ShoreLine))
        {
            beach = ShoreLine - edge.Pivot.Y * edge.Size.Y;
        }
        if (Water is { } water) Fill(context, water, left, right, MathF.Max(bottom, beach), top, 0f);
        if (beach > bottom && beach - ShoreEdge!.Size.Y < top)
        {
            Row(context, ShoreEdge, left, right, beach + ShoreEdge.Size.Y * 0.5f);
            if (Sand is { } sand) Fill(context, sand, left, right, bottom, MathF.Min(beach, top), beach);
        }
    }

    /// <summary>Rows of tiles over the band, on a grid through <paramref name="gridLine"/>, so they keep still as the view moves.</summary>
    private static void Fill(DrawContext context, Sprite sprite, float left, float right, float bottom, float top, float gridLine)
    {
        var height = sprite.Size.Y;
        if (top <= bottom || height <= 0f) return;
        var rowTop = gridLine + MathF.Ceiling((top - gridLine) / height) * height;
        for (; rowTop > bottom; rowTop -= height) Row(context, sprite, left, right, rowTop - height * 0.5f);
    }

    private static void Row(DrawContext context, Sprite sprite, float left, float right, float centreY)
    {
        var region = sprite.ResolveRegion(context.Art);
        if (region < 0)
        {
            context.ReportMissing(sprite);
            return;
        }
        var width = sprite.Size.X;
        for (var x = MathF.Floor(left / width) * width; x < right; x += width)
        {
            context.AddPoint(region, new Vector3(x + width * 0.5f, centreY, 0f), sprite.Size, Color.White);
        }
    }
}
