/*
 * Supplies the water and ripple sprites and assembles a scene's backdrop from them. BuildBackdrop
 * calls Register, which draws both bitmaps if the library lacks the water and otherwise only makes
 * new sprites for them, then hangs a camera, one stretched water sprite and seven ripples under
 * the given root. The pictures are shared through the library, but every BuildBackdrop call
 * creates a new set of objects.
 */
using System.Numerics;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;

namespace Driftholm.Art;

/// <summary>The open water every scene floats on: a deep gradient and soft ripples, painted once.</summary>
public static class SeaArt
{
    public const string WaterSprite = "SeaWater";
    public const string RippleSprite = "SeaRipple";
    public static readonly Color Deep = new(0.15f, 0.48f, 0.64f, 1f);

    public static (Sprite Water, Sprite Ripple) Register(ArtLibrary art)
    {
        // Both pictures are added in the same call, so finding the water stands for the ripple
        // too. The sizes returned here must match the drawing code below: 32 x 256 pixels at 12.8
        // per unit make 2.5 x 20, and 200 x 56 at 50 make 4 x 1.12.
        if (art.TryFind(WaterSprite, out _))
        {
            return (new Sprite(WaterSprite, new Vector2(2.5f, 20f), region: WaterSprite), new Sprite(RippleSprite, new Vector2(4f, 1.12f), region: RippleSprite));
        }
        var gradient = new Bitmap(32, 256);
        gradient.FillRect(0f, 0f, 32f, 256f, Paint.Linear(Vector2.Zero, new Color(0.45f, 0.8f, 0.87f, 1f), new Vector2(0f, 256f), new Color(0.08f, 0.3f, 0.5f, 1f)));
        var water = art.AddSprite(WaterSprite, gradient, 256f / 20f);

        var ripple = new Bitmap(200, 56);
        ripple.StrokeEllipse(100f, 28f, 92f, 20f, 3f, new Color(1f, 1f, 1f, 0.26f), 2f);
        ripple.StrokeEllipse(100f, 28f, 56f, 11f, 2.5f, new Color(1f, 1f, 1f, 0.2f), 1.5f);
        return (water, art.AddSprite(RippleSprite, ripple, 50f));
    }

    /// <summary>A camera over calm water with drifting ripples, under <paramref name="root"/>.</summary>
    public static Camera BuildBackdrop(ArtLibrary art, GameObject root)
    {
        var (waterSprite, rippleSprite) = Register(art);
        var camera = root.CreateChild("Main Camera", new Vector3(0f, 0f, -10f)).AddComponent(new Camera { OrthographicSize = 9.6f, BackgroundColor = Deep });

        var sea = Place(root, waterSprite, Vector3.Zero, -100);
        // Wide enough for any window shape.
        sea.Transform.LocalScale = new Vector3(16f, 1f, 1f);
        var places = new[] { (-3f, 4.2f, 0.9f), (3.3f, 2.4f, 1.2f), (-2.6f, -1.6f, 1f), (2.7f, -4.4f, 0.8f), (-3.4f, -6.8f, 1.1f), (2.1f, -8.4f, 0.7f), (0.2f, -3f, 0.6f) };
        for (var i = 0; i < places.Length; i++)
        {
            var (x, y, scale) = places[i];
            // Sorting order -99 against the water's -100 puts the ripples on top.
            var drop = Place(root, rippleSprite, new Vector3(x, y, 1f), -99);
            drop.Transform.LocalScale = new Vector3(scale, scale, 1f);
            // Larger ripples are more opaque: scale 1.2 gives alpha 1 and 0.6 gives 0.85. A scale
            // above 1.2 would push alpha past 1.
            drop.Color = new Color(1f, 1f, 1f, 0.7f + 0.3f * scale / 1.2f);
            // Period and phase both grow with the index, from 5 and 0 to 10.4 and 7.8, so no two
            // ripples share a rhythm.
            drop.GameObject.AddComponent(new Drift { Period = 5f + i * 0.9f, Phase = i * 1.3f });
        }
        return camera;
    }

    private static SpriteRenderer Place(GameObject root, Sprite sprite, Vector3 position, int order) =>
        root.CreateChild(sprite.Name, position).AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = order });
}
