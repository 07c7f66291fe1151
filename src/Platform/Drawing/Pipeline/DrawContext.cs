using System.Numerics;

namespace Driftholm.Platform.Drawing;

/// <summary>What a drawable needs to submit itself for one camera: the queue, the art, the font and the camera's mapping to pixels.</summary>
public sealed class DrawContext
{
    private readonly RenderPipeline _pipeline;
    private Vector2 _eye;
    private Vector2 _halfScreen;

    internal DrawContext(RenderPipeline pipeline)
    {
        _pipeline = pipeline;
    }

    public RenderQueue Queue => _pipeline.Queue;

    public ArtLibrary Art => _pipeline.Renderer.Art;

    public FontFace Font => _pipeline.Renderer.Font;

    public Camera Camera { get; private set; } = null!;

    public float PixelsPerUnit { get; private set; }

    internal void SetView(Camera camera, Vector2 screenSize)
    {
        Camera = camera;
        PixelsPerUnit = camera.PixelsPerUnit(screenSize);
        var eye = camera.Transform.Position;
        _eye = new Vector2(eye.X, eye.Y);
        _halfScreen = screenSize * 0.5f;
    }

    public Vector2 WorldToScreen(Vector3 world) => (new Vector2(world.X, world.Y) - _eye) * PixelsPerUnit + _halfScreen;

    /// <summary>Submits a picture of <paramref name="size"/> world units placed by a world matrix; negative scales mirror it about its pivot.</summary>
    public void AddSprite(int region, Vector2 size, Vector2 pivot, in Matrix4x4 world, Color color, bool flipX = false, bool flipY = false)
    {
        if (!Decompose(world, out var rotation, out var scale)) return;
        if (scale.X < 0f)
        {
            flipX = !flipX;
            scale.X = -scale.X;
        }
        // Mirroring turns the picture about its pivot, so the pivot mirrors too.
        if (flipX) pivot.X = 1f - pivot.X;
        if (flipY) pivot.Y = 1f - pivot.Y;
        var pixels = size * scale * PixelsPerUnit;
        Queue.Add(new QuadCommand(WorldToScreen(world.Translation), pixels, pivot * pixels, rotation, region, color, flipX, flipY));
    }

    /// <summary>Submits an upright picture centred on a world point, <paramref name="size"/> world units across.</summary>
    public void AddPoint(int region, Vector3 centre, Vector2 size, Color color)
    {
        var pixels = size * PixelsPerUnit;
        Queue.Add(new QuadCommand(WorldToScreen(centre), pixels, pixels * 0.5f, 0f, region, color));
    }

    /// <summary>A straight band <paramref name="width"/> world units wide from one world point to another.</summary>
    public void AddLine(Vector3 from, Vector3 to, float width, Color color)
    {
        var a = WorldToScreen(from);
        var b = WorldToScreen(to);
        var delta = b - a;
        var length = delta.Length();
        if (length <= 0f) return;
        var thickness = MathF.Max(width * PixelsPerUnit, 1f);
        var angle = MathF.Atan2(delta.Y, delta.X) * (180f / MathF.PI);
        Queue.Add(new QuadCommand(a, new Vector2(length, thickness), new Vector2(0f, thickness * 0.5f), angle, ArtLibrary.White, color));
    }

    /// <summary>Text <paramref name="size"/> world units high (one line), placed and turned by a world matrix.</summary>
    public void AddText(ReadOnlySpan<char> text, float size, TextAnchor alignment, in Matrix4x4 world, Color color)
    {
        if (!Decompose(world, out var rotation, out var scale)) return;
        TextLayout.Emit(Queue, Font, Art, text, size * scale.Y * PixelsPerUnit, WorldToScreen(world.Translation), alignment, rotation, color);
    }

    /// <summary>Logs once per sprite that its picture is missing from the art.</summary>
    public void ReportMissing(Sprite sprite) => _pipeline.ReportMissing(sprite);

    /// <summary>
    /// Rotation about z in degrees and the scales along the object's axes. A mirror shows as a negative x scale,
    /// the way a figure is turned to face the other side.
    /// </summary>
    private static bool Decompose(in Matrix4x4 world, out float rotation, out Vector2 scale)
    {
        var scaleY = MathF.Sqrt(world.M21 * world.M21 + world.M22 * world.M22);
        if (scaleY <= 1e-9f)
        {
            rotation = 0f;
            scale = default;
            return false;
        }
        rotation = MathF.Atan2(-world.M21, world.M22) * (180f / MathF.PI);
        var determinant = world.M11 * world.M22 - world.M12 * world.M21;
        scale = new Vector2(determinant / scaleY, scaleY);
        return scale.X != 0f;
    }
}
