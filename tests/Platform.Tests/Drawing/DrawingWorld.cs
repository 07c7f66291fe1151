/*
 * Wires a runtime, a renderer without a window and a render pipeline together for the drawing
 * tests. Tests add art and objects, call Frame, and then read the queue, which describes the
 * latest frame only. The pipeline is attached to the runtime, so stepping the runtime is what
 * fills the queue.
 */
using System.Numerics;
using Driftholm.Platform.Drawing;

namespace Driftholm.Platform.Tests.Drawing;

/// <summary>A headless runtime that draws into a queue: one camera, named one-pixel art, a captured log.</summary>
internal sealed class DrawingWorld
{
    public DrawingWorld(int width = 540, int height = 960, FontFace? font = null)
    {
        // The inner Log is the capturing sink, which its property initializer has already created
        // before this body runs.
        Runtime = new Runtime(new Log(Log), randomSeed: 7);
        Renderer = new HeadlessRenderer(width, height, new ArtLibrary(), font);
        Pipeline = new RenderPipeline(Runtime, Renderer);
        Camera = new GameObject(Runtime, "Camera").AddComponent(new Camera { OrthographicSize = 5f });
        Camera.Transform.Position = new Vector3(0f, 0f, -10f);
    }

    public CaptureLogSink Log { get; } = new();

    public Runtime Runtime { get; }

    public HeadlessRenderer Renderer { get; }

    public RenderPipeline Pipeline { get; }

    public Camera Camera { get; }

    public RenderQueue Queue => Pipeline.Queue;

    /// <summary>
    /// With the defaults, 8 pixels at 8 pixels per unit make one world unit, or 96 pixels on the
    /// default screen.
    /// </summary>
    public Sprite Art(string name, int width = 8, int height = 8, float pixelsPerUnit = 8f, Vector2? pivot = null)
    {
        var bitmap = new Bitmap(width, height);
        bitmap.Clear(Color.White);
        return Renderer.Art.AddSprite(name, bitmap, pixelsPerUnit, pivot);
    }

    public SpriteRenderer SpriteAt(Sprite sprite, Vector3 position, int sortingOrder = 0, string? name = null)
    {
        var go = new GameObject(Runtime, name ?? sprite.Name);
        go.Transform.Position = position;
        return go.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = sortingOrder });
    }

    /// <summary>
    /// Also advances game time by 1/60 s, so animations move on unless the time scale is 0.
    /// </summary>
    public void Frame() => Runtime.Step(1f / 60f);

    /// <summary>The names of the art regions drawn, in drawing order.</summary>
    public List<string?> DrawnRegions()
    {
        var names = new List<string?>();
        foreach (var view in Queue.Views)
        {
            foreach (var item in Queue.ItemsOf(view))
            {
                foreach (var quad in Queue.QuadsOf(item)) names.Add(Renderer.Art[quad.Region].Name);
            }
        }
        return names;
    }

    /// <summary>
    /// Copies the quads, so a list taken from one frame can still be compared after the next.
    /// </summary>
    public List<QuadCommand> Quads() => Queue.Quads.ToArray().ToList();
}
