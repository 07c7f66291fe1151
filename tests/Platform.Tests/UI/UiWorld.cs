/*
 * Builds a whole interface world without a window, for tests to fill with elements and drive by
 * hand. The constructor wires runtime, renderer, pipeline, scripted input and interface together;
 * Canvas and Element then build the tree from the root down. Nothing advances by itself: a test
 * changes the source or the elements and calls Frame, which Tap and Drag do for themselves.
 */
using System.Numerics;
using Driftholm.Platform.Devices;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.UI;

namespace Driftholm.Platform.Tests.UI;

/// <summary>A headless runtime with scripted input and the interface toolkit; overlay canvases count in pixels from the bottom left.</summary>
internal sealed class UiWorld
{
    public UiWorld(int width = 540, int height = 960)
    {
        // The log sink is a property initialiser and so exists before this line. The fixed seed
        // makes random values repeat from run to run.
        Runtime = new Runtime(new Log(Log), randomSeed: 11);
        Renderer = new HeadlessRenderer(width, height);
        Pipeline = new RenderPipeline(Runtime, Renderer);
        // Has to know the same height as the renderer, so that pointer and picture agree on the
        // screen.
        Source = new ScriptedInputSource { ScreenHeight = height };
        Input = new InputState(Runtime, Source);
        Ui = new UserInterface(Runtime, Input, Pipeline);
    }

    public CaptureLogSink Log { get; } = new();

    public Runtime Runtime { get; }

    public HeadlessRenderer Renderer { get; }

    public RenderPipeline Pipeline { get; }

    public ScriptedInputSource Source { get; }

    public InputState Input { get; }

    public UserInterface Ui { get; }

    public EventSystem Events => Ui.EventSystem;

    public Canvas Canvas(RenderMode mode = RenderMode.ScreenSpaceOverlay, int sortingOrder = 0, Camera? camera = null)
    {
        var go = new GameObject(Runtime, "Canvas");
        go.AddComponent(new RectTransform());
        return go.AddComponent(new Canvas { RenderMode = mode, SortingOrder = sortingOrder, WorldCamera = camera });
    }

    /// <summary>An element placed by its bottom left corner in its parent's bottom left corner.</summary>
    public static RectTransform Element(Component parent, string name, float x, float y, float width, float height)
    {
        var go = new GameObject(parent.Runtime, name, scene: parent.GameObject.Scene);
        // With anchors and pivot all zero, as set below, the anchored position is the distance
        // between the two bottom left corners.
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return go.AddComponent(new RectTransform
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = Vector2.Zero,
            Pivot = Vector2.Zero,
            AnchoredPosition = new Vector2(x, y),
            SizeDelta = new Vector2(width, height),
        });
    }

    public static Button Button(Component parent, string name, float x, float y, float width, float height)
    {
        var rect = Element(parent, name, x, y, width, height);
        rect.GameObject.AddComponent(new Image());
        return rect.GameObject.AddComponent(new Button());
    }

    /// <summary>
    /// Steps of a fixed 1/60 s, whatever the real time: 60 frames make one second.
    /// </summary>
    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++) Runtime.Step(1f / 60f);
    }

    public void Tap(float x, float y)
    {
        // Press and release each get a frame of their own, so the interface sees the pointer down
        // before it goes up.
        Source.MoveTo(x, y);
        Source.Press();
        Frame();
        Source.Release();
        Frame();
    }

    /// <summary>Presses at one point, moves to another over a few frames and lets go there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 6)
    {
        Source.MoveTo(from);
        Source.Press();
        Frame();
        for (var i = 1; i <= steps; i++)
        {
            // The cast keeps the division from truncating to 0. From y 100 to 300 in 4 steps the
            // pointer visits 150, 200, 250 and exactly 300; the whole drag takes steps + 2 frames.
            Source.MoveTo(Vector2.Lerp(from, to, i / (float)steps));
            Frame();
        }
        Source.Release();
        Frame();
    }
}
