/*
 * Places single objects on a test sheet, each on its own new GameObject. Sprites, figures and text
 * go to z = 0 while the camera sits at z = -10, so what covers what is set by the sorting order
 * passed in. Tile builds on Sprite, and Label builds on Text.
 */
using System.Numerics;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;

namespace WindowTests.Host;

/// <summary>Placing things on an art sheet: sprites, animated figures and labels with a shadow, over tiled water.</summary>
internal static class SheetLayout
{
    public static Camera Camera(Runtime runtime, float orthographicSize)
    {
        var go = new GameObject(runtime, "Camera");
        go.Transform.Position = new Vector3(0f, 0f, -10f);
        return go.AddComponent(new Camera { OrthographicSize = orthographicSize, BackgroundColor = new Color(0.18f, 0.55f, 0.65f, 1f) });
    }

    /// <summary>Covers a rectangle with copies of a tile sprite.</summary>
    public static void Tile(Runtime runtime, Sprite tile, float width, float height)
    {
        // Runs one tile beyond the far edge, because positions mark pivots and not corners. With
        // width 4 and a tile 2 wide, x takes -2, 0 and 2. The tile's size must be above zero on
        // both axes, or the loops never end.
        for (var x = -width * 0.5f; x < width * 0.5f + tile.Size.X; x += tile.Size.X)
        {
            for (var y = -height * 0.5f; y < height * 0.5f + tile.Size.Y; y += tile.Size.Y)
            {
                Sprite(runtime, tile, new Vector2(x, y), -100);
            }
        }
    }

    public static SpriteRenderer Sprite(Runtime runtime, Sprite sprite, Vector2 position, int order, float scale = 1f)
    {
        var go = new GameObject(runtime, sprite.Name);
        go.Transform.Position = new Vector3(position, 0f);
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return go.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = order });
    }

    public static SkeletonAnimation Figure(Runtime runtime, SkeletonData data, string clip, Vector2 position, int order, float time = 0f)
    {
        var go = new GameObject(runtime, data.Name);
        go.Transform.Position = new Vector3(position, 0f);
        var figure = go.AddComponent(new SkeletonAnimation { SkeletonData = data, SortingOrder = order });
        // Starting the track at a chosen time lets figures that share a clip show different poses
        // in the same picture.
        figure.AnimationState.SetAnimation(0, clip, loop: true).TrackTime = time;
        return figure;
    }

    /// <summary>
    /// Uses two sorting orders, the shadow at order and the text at order + 1. The shadow's offset
    /// grows with the font: size 0.24 moves it 0.0144 right and 0.0192 down.
    /// </summary>
    public static void Label(Runtime runtime, string text, Vector2 position, float size = 0.24f, int order = 50)
    {
        Text(runtime, text, position + new Vector2(size * 0.06f, -size * 0.08f), size, new Color(0.02f, 0.14f, 0.24f, 0.6f), order);
        Text(runtime, text, position, size, Color.White, order + 1);
    }

    public static void Text(Runtime runtime, string text, Vector2 position, float size, Color color, int order)
    {
        var go = new GameObject(runtime, "Label");
        go.Transform.Position = new Vector3(position, 0f);
        go.AddComponent(new WorldText { Text = text, FontSize = size, Color = color, SortingOrder = order });
    }
}
