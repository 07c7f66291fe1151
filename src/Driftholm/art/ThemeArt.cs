using System.Numerics;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;

namespace Driftholm.Art;

/// <summary>The few pictures the theme paints itself, added to the art library once.</summary>
public static class ThemeArt
{
    public const string TickName = "ThemeTick";

    /// <summary>A ticked box: a green rounded square with a white tick, for toggles that are on.</summary>
    public static Sprite Tick(ArtLibrary art)
    {
        const int size = 96;
        if (!art.TryFind(TickName, out _))
        {
            var bitmap = new Bitmap(size, size);
            bitmap.FillRoundedRect(0f, 0f, size, size, 22f, Paint.Linear(Vector2.Zero, Theme.Leaf, new Vector2(0f, size), Theme.LeafDeep));
            bitmap.DrawLine(24f, 50f, 41f, 67f, 13f, Color.White);
            bitmap.DrawLine(41f, 67f, 73f, 29f, 13f, Color.White);
            art.Add(TickName, bitmap);
        }
        return new Sprite(TickName, new Vector2(1f, 1f));
    }
}
