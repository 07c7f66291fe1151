using Driftholm.Platform.Drawing;

namespace Driftholm.Platform.UI;

/// <summary>
/// A sprite stretched over the element's rectangle, or without a sprite a shape in <see cref="Graphic.Color"/>:
/// a plain, rounded (<see cref="CornerRadius"/>) or soft-edged (<see cref="Softness"/>, e.g. a shadow) rectangle.
/// A filled image shows only <see cref="FillAmount"/> of itself.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public float CornerRadius { get; set; }

    public float Softness { get; set; }

    /// <summary>Keeps the sprite's proportions, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>0 fills from the left (or bottom), 1 from the right (or top).</summary>
    public int FillOrigin { get; set; }

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    internal override void Paint(UiPainter painter)
    {
        var color = DrawColor(painter.Alpha);
        if (color.A <= 0f) return;
        var rect = RectTransform.Rect;
        if (Type == ImageType.Filled)
        {
            if (_fillAmount <= 0f) return;
            var saved = painter.PushClip(Filled(rect));
            Draw(painter, rect, color);
            painter.PopClip(saved);
            return;
        }
        Draw(painter, rect, color);
    }

    private Rect Filled(Rect rect)
    {
        if (FillMethod == FillMethod.Horizontal)
        {
            var width = rect.Width * _fillAmount;
            return new Rect(FillOrigin == 1 ? rect.XMax - width : rect.X, rect.Y, width, rect.Height);
        }
        var height = rect.Height * _fillAmount;
        return new Rect(rect.X, FillOrigin == 1 ? rect.YMax - height : rect.Y, rect.Width, height);
    }

    private void Draw(UiPainter painter, Rect rect, Color color)
    {
        if (painter.IsClippedAway(rect)) return;
        var sprite = Sprite;
        if (sprite is null)
        {
            painter.Shape(rect, CornerRadius, Softness, color);
            return;
        }
        var region = sprite.ResolveRegion(painter.Art);
        if (region < 0) return;
        if (PreserveAspect)
        {
            var picture = painter.Art[region];
            var aspect = (float)picture.Width / picture.Height;
            var width = MathF.Min(rect.Width, rect.Height * aspect);
            var height = width / aspect;
            rect = new Rect(rect.Center.X - width * 0.5f, rect.Center.Y - height * 0.5f, width, height);
        }
        painter.Quad(region, rect, color);
    }
}
