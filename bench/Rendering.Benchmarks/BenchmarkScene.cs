/*
 * Generates a repeatable picture as plain data and can turn it into engine objects. The
 * constructor paints three sprites into Art and fills the placement and label lists from a seeded
 * generator. Populate builds a camera, renderers and texts from those lists, while another
 * renderer can read the same lists directly. Both then show the same content.
 */
using System.Numerics;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;

namespace Rendering.Benchmarks;

/// <summary>2 000 sprites and 200 text labels scattered over a portrait screen, the same for both contenders.</summary>
internal sealed class BenchmarkScene
{
    public const int SpriteCount = 2000;
    public const int LabelCount = 200;
    public const float OrthographicSize = 9.6f;
    public const float LabelSize = 0.44f;

    public BenchmarkScene()
    {
        // The fixed seed repeats the scene on each run, but only while the calls to random keep
        // their order and number.
        var random = new Random(42);
        Sprites = [Paint("Coin", 48, 48, 0.5f), Paint("Tile", 64, 40, 0.8f), Paint("Dot", 32, 32, 0.35f)];
        for (var i = 0; i < SpriteCount; i++)
        {
            // Centres stay within 5.2 units sideways and 9.4 up or down, inside the camera's half
            // height of 9.6 and the half width of 5.4 that a 9:16 screen gives.
            SpritePlacements.Add((i % Sprites.Length, new Vector3(random.NextSingle() * 10.4f - 5.2f, random.NextSingle() * 18.8f - 9.4f, random.Next(0, 8)), random.NextSingle() * 360f, random.Next(0, 3)));
        }
        for (var i = 0; i < LabelCount; i++)
        {
            // Since 37 shares no factor with 1000, the 200 numbers all differ: i = 28 gives 1036 %
            // 1000 = 36 and ×1.
            Labels.Add(($"Połów {i * 37 % 1000} ×{i % 9}", new Vector3(random.NextSingle() * 8f - 4f, random.NextSingle() * 18f - 9f, 0f)));
        }
    }

    public ArtLibrary Art { get; } = new();

    public Sprite[] Sprites { get; }

    /// <summary>
    /// Sprite is an index into Sprites, and Rotation is in degrees.
    /// </summary>
    public List<(int Sprite, Vector3 Position, float Rotation, int Order)> SpritePlacements { get; } = new();

    public List<(string Text, Vector3 Position)> Labels { get; } = new();

    /// <summary>Builds the scene as components of <paramref name="runtime"/>.</summary>
    public Camera Populate(Runtime runtime)
    {
        var camera = new GameObject(runtime, "Camera").AddComponent(new Camera { OrthographicSize = OrthographicSize, BackgroundColor = new Color(0.15f, 0.48f, 0.64f, 1f) });
        // Depths run from 0 to 7, so from -10 everything lies in front of the camera.
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        foreach (var (sprite, position, rotation, order) in SpritePlacements)
        {
            var go = new GameObject(runtime, "Sprite");
            go.Transform.Position = position;
            go.Transform.LocalEulerAngles = new Vector3(0f, 0f, rotation);
            go.AddComponent(new SpriteRenderer { Sprite = Sprites[sprite], SortingOrder = order });
        }
        foreach (var (text, position) in Labels)
        {
            var go = new GameObject(runtime, "Label");
            go.Transform.Position = position;
            // Sprites use orders 0 to 2, so 3 puts the labels on top.
            go.AddComponent(new WorldText { Text = text, FontSize = LabelSize, SortingOrder = 3, Color = new Color(1f, 1f, 0.9f, 1f) });
        }
        return camera;
    }

    private Sprite Paint(string name, int width, int height, float worldWidth)
    {
        var bitmap = new Bitmap(width, height);
        // The one-pixel margin keeps the shape's edge off the bitmap's border.
        bitmap.FillRoundedRect(1f, 1f, width - 2f, height - 2f, height / 3f, Paint(name));
        // Pixels per unit follow from the wanted width: the coin's 48 / 0.5 gives 96, the tile's
        // 64 / 0.8 gives 80.
        return Art.AddSprite(name, bitmap, width / worldWidth);
    }

    private static Paint Paint(string name) => name switch
    {
        "Coin" => new Color(1f, 0.8f, 0.2f, 1f),
        "Tile" => new Color(0.8f, 0.55f, 0.3f, 1f),
        _ => new Color(1f, 1f, 1f, 0.8f),
    };
}
