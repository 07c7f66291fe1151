/*
 * Builds the two joystick sprites and returns them in a fresh JoystickArtData. Paint asks Find for
 * each name, and a null answer makes it draw the bitmap and register it, so drawing happens only
 * while the library lacks that picture. Background and Handle layer their shapes from back to
 * front, with measures taken from the centre c of a square bitmap.
 */
using System.Numerics;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using OrvaneFramework.Gameplay.Data;
using Fill = Driftholm.Platform.Drawing.Paint;

namespace Driftholm.Art;

/// <summary>
/// The joystick's pictures: a ring of dark water with a cream rim and four arrows, and a cream knob with a wooden
/// grip that reads well over the town. They are stretched over their interface rectangles, so only the shape counts.
/// </summary>
public static class JoystickArt
{
    public const string BackgroundName = "JoystickBackground";
    public const string HandleName = "JoystickHandle";

    private const int BackgroundPixels = 256;
    private const int HandlePixels = 160;

    public static JoystickArtData Paint(ArtLibrary art) => new()
    {
        backgroundSprite = Find(art, BackgroundName, BackgroundPixels) ?? art.AddSprite(BackgroundName, Background()),
        handleSprite = Find(art, HandleName, HandlePixels) ?? art.AddSprite(HandleName, Handle()),
    };

    /// <summary>
    /// Null means not registered yet. The size is worked out from the pixel count, 256 giving 2.56
    /// and 160 giving 1.6, so pass the constant the bitmap is drawn with.
    /// </summary>
    private static Sprite? Find(ArtLibrary art, string name, int pixels) =>
        art.TryFind(name, out _) ? new Sprite(name, new Vector2(pixels / 100f)) : null;

    private static Bitmap Background()
    {
        const float c = BackgroundPixels / 2f;
        var bitmap = new Bitmap(BackgroundPixels, BackgroundPixels);
        var centre = new Vector2(c, c);
        // Fill is an alias for the Paint type, whose own name is hidden in this class by the Paint
        // method.
        bitmap.FillCircle(c, c, c - 2f, Fill.Radial(centre, c, Theme.SeaDeep with { A = 0.28f }, Theme.SeaDeep with { A = 0.55f }), 2f);
        bitmap.StrokeCircle(c, c, c - 9f, 9f, Theme.Cream with { A = 0.92f }, 1.5f);
        bitmap.StrokeCircle(c, c, c * 0.62f, 3f, Theme.Foam with { A = 0.35f }, 1.5f);
        var arrow = Theme.Cream with { A = 0.85f };
        // Allocated once outside the loop, since stack memory is released only when the method
        // returns.
        Span<Vector2> points = stackalloc Vector2[3];
        for (var i = 0; i < 4; i++)
        {
            var angle = i * MathF.PI / 2f;
            var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var across = new Vector2(-along.Y, along.X);
            // With c = 128 the tip lies 98 from the centre and the arrow's base 78, inside the
            // cream rim.
            var tip = centre + along * (c - 30f);
            points[0] = tip;
            points[1] = tip - along * 20f + across * 17f;
            points[2] = tip - along * 20f - across * 17f;
            bitmap.FillPolygon(points, arrow, 1.5f);
        }
        return bitmap;
    }

    private static Bitmap Handle()
    {
        const float c = HandlePixels / 2f;
        var bitmap = new Bitmap(HandlePixels, HandlePixels);
        // The shadow goes first and sits 6 pixels off centre, so the knob leaves only its edge
        // visible.
        bitmap.FillCircle(c, c + 6f, c - 8f, Theme.Shadow, 8f);
        bitmap.FillCircle(c, c, c - 14f, Fill.Linear(new Vector2(c, 14f), Theme.Cream, new Vector2(c, HandlePixels - 14f), Theme.Sand), 1.5f);
        bitmap.StrokeCircle(c, c, c - 17f, 6f, Theme.WoodLight, 1.5f);
        // The gradient ends at the grip's own edges: 0.58 and 1.42 are 1 minus and plus the radius
        // factor 0.42, so the three change together.
        bitmap.FillCircle(c, c, c * 0.42f, Fill.Linear(new Vector2(c, c * 0.58f), Theme.WoodLight, new Vector2(c, c * 1.42f), Theme.Wood), 1.5f);
        bitmap.StrokeCircle(c, c, c * 0.42f, 3f, Theme.WoodDark, 1.5f);
        bitmap.FillEllipse(c - 18f, c - 30f, 24f, 11f, Theme.White with { A = 0.4f }, 6f);
        return bitmap;
    }
}
