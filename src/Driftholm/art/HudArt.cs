/*
 * Paints two icons from vector shapes and hands each back as a sprite that refers to its bitmap by
 * name. Both methods look that name up in the art library first and draw only when it is missing,
 * so a repeated call costs a lookup and a new Sprite. TryFind, Add and the Sprite must all be
 * given the same name constant.
 */
using System.Numerics;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;

namespace Driftholm.Art;

/// <summary>The HUD's own icons: a gear for settings and an arrow for upgrades, painted once into the art library.</summary>
public static class HudArt
{
    public const string GearName = "HudGear";
    public const string ArrowName = "HudArrow";
    private const int Size = 128;

    public static Sprite Gear(ArtLibrary art)
    {
        if (!art.TryFind(GearName, out _))
        {
            var bitmap = new Bitmap(Size, Size);
            var centre = new Vector2(Size / 2f, Size / 2f);
            var paint = Paint.Linear(new Vector2(0f, 8f), Theme.Cream, new Vector2(0f, Size - 8f), Theme.Sand);
            Span<Vector2> tooth = stackalloc Vector2[4];
            for (var i = 0; i < 8; i++)
            {
                var angle = i * MathF.Tau / 8f;
                var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                var across = new Vector2(-along.Y, along.X);
                // A tooth runs from radius 34 to 56 and narrows from 26 to 20 pixels. Its outer
                // corners lie about 57 from the centre, within the 64 available.
                tooth[0] = centre + along * 34f - across * 13f;
                tooth[1] = centre + along * 56f - across * 10f;
                tooth[2] = centre + along * 56f + across * 10f;
                tooth[3] = centre + along * 34f + across * 13f;
                bitmap.FillPolygon(tooth, paint);
            }
            // Radius 42 covers the tooth roots at 34, so no gap shows between tooth and body.
            bitmap.FillCircle(centre.X, centre.Y, 42f, paint);
            // Painted last, because the hub is a dark disc over the body and not a hole.
            bitmap.FillCircle(centre.X, centre.Y, 17f, Paint.Solid(Theme.WoodDark));
            art.Add(GearName, bitmap);
        }
        return new Sprite(GearName, new Vector2(1f, 1f));
    }

    public static Sprite Arrow(ArtLibrary art)
    {
        if (!art.TryFind(ArrowName, out _))
        {
            var bitmap = new Bitmap(Size, Size);
            Span<Vector2> arrow =
            [
                new(64f, 10f), new(118f, 66f), new(84f, 66f), new(84f, 116f), new(44f, 116f), new(44f, 66f), new(10f, 66f),
            ];
            bitmap.FillPolygon(arrow, Paint.Linear(new Vector2(0f, 10f), Theme.Leaf, new Vector2(0f, 116f), Theme.LeafDeep));
            Span<Vector2> shine = [new(64f, 26f), new(96f, 58f), new(64f, 50f), new(32f, 58f)];
            bitmap.FillPolygon(shine, Paint.Solid(new Color(1f, 1f, 1f, 0.35f)));
            art.Add(ArrowName, bitmap);
        }
        return new Sprite(ArrowName, new Vector2(1f, 1f));
    }
}
