/*
 * Builds a small still scene whose only motion comes from Drift components on the ripples. Build
 * adds a camera, a stretched gradient for the sea, seven ripples sharing one sprite, and the title
 * drawn twice. Sorting orders stack them from the sea at -10 through the ripples at -9 to the
 * title at 1. It keeps no references, so the objects belong to the runtime once it returns.
 */
using System.Numerics;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;

namespace Driftholm.Desktop;

/// <summary>The first picture until the game's own scenes take over: calm water with drifting ripples under the title.</summary>
public static class BootScene
{
    private static readonly Color Water = new(0.15f, 0.48f, 0.64f, 1f);

    public static void Build(Runtime runtime, ArtLibrary art)
    {
        var camera = new GameObject(runtime, "Main Camera").AddComponent(new Camera { OrthographicSize = 9.6f, BackgroundColor = Water });
        camera.Transform.Position = new Vector3(0f, 0f, -10f);

        var gradient = new Bitmap(32, 256);
        gradient.FillRect(0f, 0f, 32f, 256f, Paint.Linear(Vector2.Zero, new Color(0.45f, 0.8f, 0.87f, 1f), new Vector2(0f, 256f), new Color(0.08f, 0.3f, 0.5f, 1f)));
        // 256 pixels at 12.8 per unit make the sea 20 units high, 0.4 beyond the 19.2-unit view at
        // top and bottom.
        var sea = Place(runtime, art.AddSprite("BootWater", gradient, 256f / 20f), Vector3.Zero, -10);
        // Wide enough for any window shape.
        sea.Transform.LocalScale = new Vector3(16f, 1f, 1f);

        var ripple = new Bitmap(200, 56);
        ripple.StrokeEllipse(100f, 28f, 92f, 20f, 3f, new Color(1f, 1f, 1f, 0.26f), 2f);
        ripple.StrokeEllipse(100f, 28f, 56f, 11f, 2.5f, new Color(1f, 1f, 1f, 0.2f), 1.5f);
        var rippleSprite = art.AddSprite("BootRipple", ripple, 50f);
        var places = new[] { (-3f, 4.2f, 0.9f), (3.3f, 2.4f, 1.2f), (-2.6f, -1.6f, 1f), (2.7f, -4.4f, 0.8f), (-3.4f, -6.8f, 1.1f), (2.1f, -8.4f, 0.7f), (0.2f, -3f, 0.6f) };
        for (var i = 0; i < places.Length; i++)
        {
            var (x, y, scale) = places[i];
            var drop = Place(runtime, rippleSprite, new Vector3(x, y, 1f), -9);
            drop.Transform.LocalScale = new Vector3(scale, scale, 1f);
            // Smaller ripples are fainter: scale 1.2, the largest, gives alpha 1, and 0.6 gives
            // 0.85.
            drop.Color = new Color(1f, 1f, 1f, 0.7f + 0.3f * scale / 1.2f);
            // Differing periods, 5 to 10.4 seconds, and phases keep the ripples from swaying in
            // step. Drift takes its home from the position at its start, so Place must have set it
            // already.
            drop.GameObject.AddComponent(new Drift { Period = 5f + i * 0.9f, Phase = i * 1.3f });
        }

        // The shadow: the same text in translucent dark blue, 0.07 units right and down, with a
        // lower order so that the white title covers it.
        Title(runtime, new Vector3(0.07f, 5.93f, 0f), new Color(0.02f, 0.14f, 0.28f, 0.45f), 0);
        Title(runtime, new Vector3(0f, 6f, 0f), Color.White, 1);
    }

    private static SpriteRenderer Place(Runtime runtime, Sprite sprite, Vector3 position, int order)
    {
        var go = new GameObject(runtime, sprite.Name);
        go.Transform.Position = position;
        return go.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = order });
    }

    private static void Title(Runtime runtime, Vector3 position, Color color, int order)
    {
        var go = new GameObject(runtime, "Title");
        go.Transform.Position = position;
        go.AddComponent(new WorldText { Text = "Driftholm", FontSize = 1.9f, Color = color, SortingOrder = order });
    }
}
