/*
 * Paints the test sprites shape by shape into bitmaps and registers them in the ArtLibrary passed
 * in. Later shapes cover earlier ones, so the order of the drawing calls is part of each picture.
 * Bitmap coordinates are pixels with y growing downwards, while pivots are fractions of the
 * picture with y measured from the bottom. The pixels-per-unit value given to AddSprite sets the
 * size in the world: 100 pixels at 50 per unit make 2 units.
 */
using System.Numerics;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;

namespace WindowTests.Host;

/// <summary>Pictures painted in code for the test scenes, in the game's palette of water, wood and warm colours.</summary>
public static class TestArt
{
    public const float PixelsPerUnit = 50f;

    public static readonly Color Ink = new(0.27f, 0.19f, 0.13f, 1f);
    public static readonly Color Cream = new(0.99f, 0.96f, 0.88f, 1f);

    public static Sprite Water(ArtLibrary art)
    {
        var bitmap = new Bitmap(64, 256);
        bitmap.FillRect(0f, 0f, 64f, 256f, Paint.Linear(new Vector2(0f, 0f), new Color(0.42f, 0.78f, 0.86f, 1f), new Vector2(0f, 256f), new Color(0.09f, 0.33f, 0.52f, 1f)));
        // 64 pixels at 64/12 per unit make the sprite 12 units wide and 48 tall, so the picture
        // can stay small and be stretched by the scene.
        return art.AddSprite("Water", bitmap, 64f / 12f);
    }

    public static Sprite Ripple(ArtLibrary art)
    {
        var bitmap = new Bitmap(160, 48);
        bitmap.StrokeEllipse(80f, 24f, 72f, 16f, 2.5f, new Color(1f, 1f, 1f, 0.28f), 2f);
        bitmap.StrokeEllipse(80f, 24f, 42f, 9f, 2f, new Color(1f, 1f, 1f, 0.22f), 1.5f);
        return art.AddSprite("Ripple", bitmap, PixelsPerUnit);
    }

    /// <summary>A rounded cream panel with a soft drop shadow and a thin wooden rim.</summary>
    public static Sprite Panel(ArtLibrary art, int width, int height)
    {
        const int margin = 24;
        // The margin goes on both sides to leave room for the shadow. A 470 by 330 panel gets a
        // 518 by 378 bitmap, which is 10.36 by 7.56 units, while its face is 9.4 by 6.6.
        var bitmap = new Bitmap(width + 2 * margin, height + 2 * margin);
        // Painted first and 10 pixels lower than the face, so the face hides all but its edges.
        // That leaves 14 of the 24 margin pixels below it for the soft edge.
        bitmap.FillRoundedRect(margin, margin + 10f, width, height, 30f, new Color(0.02f, 0.1f, 0.2f, 0.45f), 22f);
        bitmap.FillRoundedRect(margin, margin, width, height, 30f, Paint.Linear(new Vector2(0f, margin), Cream, new Vector2(0f, margin + height), new Color(0.96f, 0.9f, 0.78f, 1f)));
        // Inset by 2 pixels, half the stroke's width, with the radius cut from 30 to 28 so that
        // the rim stays parallel to the panel's edge.
        bitmap.StrokeRoundedRect(margin + 2f, margin + 2f, width - 4f, height - 4f, 28f, 4f, new Color(0.8f, 0.62f, 0.4f, 1f), 1.2f);
        return art.AddSprite("Panel", bitmap, PixelsPerUnit);
    }

    /// <summary>A gold coin: a rim, an embossed face and a highlight.</summary>
    public static Sprite Coin(ArtLibrary art, string name = "CoinImage")
    {
        var bitmap = new Bitmap(96, 96);
        bitmap.FillCircle(48f, 52f, 42f, new Color(0.45f, 0.27f, 0.02f, 0.35f), 6f);
        bitmap.FillCircle(48f, 48f, 42f, new Color(0.78f, 0.5f, 0.08f, 1f));
        // Smaller than the rim and 2 pixels higher, which makes the coin look thick. The rim spans
        // y 6 to 90 and the face 8 to 84, leaving 2 pixels of rim above and 6 below.
        bitmap.FillCircle(48f, 46f, 38f, Paint.Radial(new Vector2(38f, 34f), 52f, new Color(1f, 0.9f, 0.42f, 1f), new Color(0.93f, 0.64f, 0.12f, 1f)));
        bitmap.StrokeCircle(48f, 46f, 27f, 4f, new Color(0.82f, 0.55f, 0.1f, 0.8f), 1.5f);
        bitmap.FillRoundedRect(42f, 30f, 12f, 32f, 5f, new Color(0.85f, 0.57f, 0.1f, 1f));
        bitmap.FillEllipse(34f, 28f, 12f, 7f, new Color(1f, 1f, 0.92f, 0.75f), 4f);
        // Makes the coin's bitmap 0.9 units across, whatever PixelsPerUnit is.
        return art.AddSprite(name, bitmap, 96f / 0.9f);
    }

    public static Sprite Fish(ArtLibrary art)
    {
        var bitmap = new Bitmap(160, 96);
        var orange = new Color(1f, 0.55f, 0.22f, 1f);
        // The tail comes before the body so that the body covers its root: the tail starts at x =
        // 118 and the body reaches 128. The fin below overlaps the body in the same way.
        bitmap.FillPolygon([new Vector2(118f, 48f), new Vector2(156f, 18f), new Vector2(148f, 48f), new Vector2(156f, 78f)], new Color(0.95f, 0.42f, 0.16f, 1f));
        bitmap.FillPolygon([new Vector2(60f, 22f), new Vector2(92f, 6f), new Vector2(96f, 26f)], new Color(0.95f, 0.42f, 0.16f, 1f));
        bitmap.FillEllipse(70f, 50f, 58f, 32f, Paint.Linear(new Vector2(0f, 18f), new Color(1f, 0.72f, 0.35f, 1f), new Vector2(0f, 82f), orange));
        bitmap.FillEllipse(72f, 64f, 40f, 12f, new Color(1f, 0.92f, 0.75f, 0.8f), 3f);
        bitmap.DrawLine(96f, 30f, 100f, 70f, 3f, new Color(0.9f, 0.4f, 0.15f, 0.8f));
        bitmap.FillCircle(36f, 42f, 9f, Color.White);
        // Pupil and glint each sit 2 pixels further left than the shape under them, so the eye
        // looks towards the snout.
        bitmap.FillCircle(34f, 42f, 5f, new Color(0.1f, 0.08f, 0.1f, 1f));
        bitmap.FillCircle(32f, 40f, 1.6f, Color.White);
        return art.AddSprite("Fish", bitmap, 100f);
    }

    /// <summary>A wooden landing of planks on two posts.</summary>
    public static Sprite Platform(ArtLibrary art)
    {
        var bitmap = new Bitmap(440, 110);
        bitmap.FillRoundedRect(10f, 24f, 420f, 72f, 14f, new Color(0.02f, 0.12f, 0.22f, 0.4f), 16f);
        // The posts begin at y = 40 and the deck, painted after them, reaches down to 54, which
        // hides their tops.
        bitmap.FillRoundedRect(60f, 40f, 22f, 66f, 6f, new Color(0.42f, 0.26f, 0.14f, 1f));
        bitmap.FillRoundedRect(358f, 40f, 22f, 66f, 6f, new Color(0.42f, 0.26f, 0.14f, 1f));
        bitmap.FillRoundedRect(10f, 10f, 420f, 44f, 12f, Paint.Linear(new Vector2(0f, 10f), new Color(0.84f, 0.6f, 0.36f, 1f), new Vector2(0f, 54f), new Color(0.64f, 0.42f, 0.22f, 1f)));
        // Seams fall at 70, 130, 190, 250, 310 and 370. They cut the deck, which runs from 10 to
        // 430, into seven planks of 60 pixels.
        for (var x = 70f; x < 430f; x += 60f) bitmap.DrawLine(x, 14f, x, 50f, 2.5f, new Color(0.5f, 0.32f, 0.17f, 0.7f));
        bitmap.DrawLine(22f, 16f, 418f, 16f, 2f, new Color(1f, 0.85f, 0.62f, 0.6f));
        // The pivot is 44 pixels below the top of the picture, inside the deck (10 to 54). Placing
        // the sprite therefore places the standing surface, not the middle of the bitmap.
        return art.AddSprite("Platform", bitmap, PixelsPerUnit, new Vector2(0.5f, 0.6f));
    }

    /// <summary>A float: white below, red above.</summary>
    public static Sprite Bobber(ArtLibrary art)
    {
        var bitmap = new Bitmap(40, 40);
        bitmap.FillCircle(20f, 20f, 16f, Color.White);
        var top = new Vector2[17];
        for (var i = 0; i < top.Length; i++)
        {
            // Dividing by Length - 1 makes the last point land on a full half turn. The points run
            // from (36, 20) over the top at (20, 4) to (4, 20), and the minus on the sine is there
            // because y grows downwards. The polygon's closing edge is the float's diameter.
            var angle = MathF.PI * i / (top.Length - 1);
            top[i] = new Vector2(20f + 16f * MathF.Cos(angle), 20f - 16f * MathF.Sin(angle));
        }
        bitmap.FillPolygon(top, new Color(0.9f, 0.2f, 0.2f, 1f));
        bitmap.StrokeCircle(20f, 20f, 16f, 2f, new Color(0.3f, 0.1f, 0.1f, 0.6f));
        return art.AddSprite("Bobber", bitmap, 100f);
    }

    /// <summary>A fisherman's parts: legs hang from the hips, arms from the shoulders, the head sits on the body.</summary>
    public static SkeletonData Fisherman(ArtLibrary art)
    {
        // Shared by all the parts, so that their sizes agree with the skin offsets below, which
        // are in units.
        const float ppu = 60f;
        var trousers = new Color(0.22f, 0.27f, 0.42f, 1f);
        var leg = new Bitmap(20, 46);
        leg.FillRoundedRect(1f, 0f, 18f, 46f, 8f, trousers);
        leg.FillRoundedRect(0f, 36f, 20f, 10f, 4f, new Color(0.25f, 0.16f, 0.1f, 1f));
        // The pivot is near the top because the leg hangs from the hip. With a height of 46/60
        // units and the hip at 0.75, the foot ends about 0.02 above the figure's origin. Changing
        // the bitmap's height, the pivot or the hip offset lifts or sinks the figure.
        var legs = art.AddSprite("FishermanLeg", leg, ppu, new Vector2(0.5f, 0.95f));

        var shirt = new Bitmap(64, 72);
        shirt.FillRoundedRect(2f, 0f, 60f, 72f, 22f, Paint.Linear(new Vector2(0f, 0f), new Color(0.98f, 0.45f, 0.36f, 1f), new Vector2(0f, 72f), new Color(0.84f, 0.3f, 0.26f, 1f)));
        shirt.FillRoundedRect(14f, 26f, 36f, 40f, 10f, new Color(1f, 0.95f, 0.85f, 0.9f));
        shirt.DrawLine(20f, 30f, 20f, 6f, 3f, new Color(1f, 0.95f, 0.85f, 0.9f));
        shirt.DrawLine(44f, 30f, 44f, 6f, 3f, new Color(1f, 0.95f, 0.85f, 0.9f));
        // The pivot is on the bottom edge, so the body rises from its offset of 0.62 to 1.82. That
        // overlaps the leg tops below and the head's pivot at 1.72 above, leaving no gaps at the
        // joints.
        var body = art.AddSprite("FishermanBody", shirt, ppu, new Vector2(0.5f, 0f));

        var armBitmap = new Bitmap(16, 44);
        armBitmap.FillRoundedRect(0f, 0f, 16f, 36f, 8f, new Color(0.86f, 0.32f, 0.28f, 1f));
        armBitmap.FillCircle(8f, 36f, 7f, new Color(1f, 0.8f, 0.64f, 1f));
        // The pivot is at the shoulder end, 4.4 pixels below the top, and the hand is at the other
        // end.
        var arm = art.AddSprite("FishermanArm", armBitmap, ppu, new Vector2(0.5f, 0.9f));

        var face = new Bitmap(72, 76);
        face.FillCircle(36f, 42f, 30f, new Color(1f, 0.82f, 0.66f, 1f));
        face.FillEllipse(36f, 20f, 32f, 16f, new Color(0.36f, 0.22f, 0.12f, 1f));
        face.FillRoundedRect(4f, 18f, 64f, 10f, 5f, new Color(0.95f, 0.78f, 0.3f, 1f));
        face.FillEllipse(36f, 10f, 22f, 10f, new Color(0.95f, 0.78f, 0.3f, 1f));
        face.FillCircle(26f, 44f, 4f, new Color(0.12f, 0.09f, 0.08f, 1f));
        face.FillCircle(46f, 44f, 4f, new Color(0.12f, 0.09f, 0.08f, 1f));
        face.FillCircle(20f, 54f, 6f, new Color(1f, 0.5f, 0.5f, 0.4f), 4f);
        face.FillCircle(52f, 54f, 6f, new Color(1f, 0.5f, 0.5f, 0.4f), 4f);
        // The two strokes meet at (36, 61), lower than their outer ends at y = 58, which makes a
        // smile.
        face.DrawLine(29f, 58f, 36f, 61f, 2.5f, new Color(0.45f, 0.2f, 0.15f, 1f));
        face.DrawLine(36f, 61f, 43f, 58f, 2.5f, new Color(0.45f, 0.2f, 0.15f, 1f));
        var head = art.AddSprite("FishermanHead", face, ppu, new Vector2(0.5f, 0.1f));

        // One leg sprite and one arm sprite serve both sides, told apart by their role and by
        // mirrored x offsets.
        var skin = new Skin("Default",
        [
            new SkinPart(PartRole.LeftArm, arm, new Vector2(-0.5f, 1.7f)),
            new SkinPart(PartRole.LeftLeg, legs, new Vector2(-0.16f, 0.75f)),
            new SkinPart(PartRole.RightLeg, legs, new Vector2(0.16f, 0.75f)),
            new SkinPart(PartRole.Body, body, new Vector2(0f, 0.62f)),
            new SkinPart(PartRole.Head, head, new Vector2(0f, 1.72f)),
            new SkinPart(PartRole.RightArm, arm, new Vector2(0.5f, 1.7f)),
        ]);
        // Callers choose a clip by these names, as the showcase does with "Idle".
        return new SkeletonData("Fisherman", [new AnimationClip("Idle", 2.4f, ClipMotion.Breathe), new AnimationClip("Walk", 0.9f, ClipMotion.Walk)], [skin], 2.8f);
    }
}
