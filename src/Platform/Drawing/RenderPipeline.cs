/*
 * Turns the active scene objects into one queue of quads per frame and passes it to the renderer.
 * Construction subscribes Render to the runtime's Drawing event, and Dispose ends that. Render
 * runs Collect, which rebuilds the drawable and camera lists from the scene roots, orders the
 * cameras, then has every drawable submit itself once per camera through one shared DrawContext.
 * Collect can also be called alone to inspect the queue.
 */
using System.Numerics;

namespace Driftholm.Platform.Drawing;

/// <summary>
/// Draws a runtime's scenes at the end of each frame: finds the enabled cameras and drawables of the active
/// objects, collects each camera's view into the queue, lets overlays add theirs, and hands the queue to the renderer.
/// </summary>
public sealed class RenderPipeline : IDisposable
{
    private readonly List<Drawable> _drawables = new();
    private readonly List<Camera> _cameras = new();
    /// <summary>
    /// Keyed by region name, so two sprites naming the same absent picture produce one warning.
    /// </summary>
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);
    private readonly HashSet<Drawable> _reportedFailures = new();
    private readonly DrawContext _context;
    private bool _disposed;

    public RenderPipeline(Runtime runtime, IRenderer renderer)
    {
        Runtime = runtime;
        Renderer = renderer;
        _context = new DrawContext(this);
        runtime.Drawing += Render;
    }

    public Runtime Runtime { get; }

    public IRenderer Renderer { get; }

    public RenderQueue Queue { get; } = new();

    /// <summary>Raised after the cameras' views, for screen-space passes (user interface) that add their own view.</summary>
    public event Action<RenderQueue>? DrawingOverlay;

    public void Render()
    {
        Collect();
        Renderer.Render(Queue);
    }

    /// <summary>Fills the queue for the current state of the scenes, without drawing.</summary>
    public void Collect()
    {
        var screen = new Vector2(Renderer.Width, Renderer.Height);
        // Resets the counts of views, items and quads, so the previous frame's contents are gone
        // from here on.
        Queue.Begin(Renderer.Width, Renderer.Height);
        _drawables.Clear();
        _cameras.Clear();
        var scenes = Runtime.Scenes.Loaded;
        for (var i = 0; i < scenes.Count; i++)
        {
            var roots = scenes[i].RootObjects;
            for (var r = 0; r < roots.Count; r++) Gather(roots[r]);
        }
        SortCameras();

        // Without a camera the frame still gets one view, which clears the target to black and
        // gives overlays something to draw over.
        if (_cameras.Count == 0) Queue.BeginView(Color.Black, sorted: false);
        for (var c = 0; c < _cameras.Count; c++)
        {
            var camera = _cameras[c];
            camera.ScreenSize = screen;
            // Must precede the Draw calls: they convert world units to pixels with this camera's
            // position and scale.
            _context.SetView(camera, screen);
            Queue.BeginView(camera.BackgroundColor, sorted: true);
            for (var d = 0; d < _drawables.Count; d++)
            {
                var drawable = _drawables[d];
                Queue.BeginItem(drawable.SortingOrder, drawable.Transform.Position.Z);
                try
                {
                    drawable.Draw(_context);
                }
                catch (Exception exception)
                {
                    // A throwing drawable is logged once and the loop goes on; quads it added
                    // before throwing stay in the queue.
                    if (_reportedFailures.Add(drawable)) Runtime.Log.Error($"{drawable} failed to draw: {exception}", drawable);
                }
            }
        }
        // Runs before End, which sorts the last view. A handler should begin its own view, or its
        // quads join the last camera's.
        DrawingOverlay?.Invoke(Queue);
        Queue.End();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Runtime.Drawing -= Render;
    }

    internal void ReportMissing(Sprite sprite)
    {
        if (_reportedMissing.Add(sprite.Region)) Runtime.Log.Warning($"Sprite '{sprite.Name}' has no picture '{sprite.Region}' in the art library.");
    }

    private void Gather(GameObject gameObject)
    {
        // An inactive object hides its whole subtree. Parents are gathered before children, so on
        // equal sorting order and depth children draw on top.
        if (!gameObject.ActiveInHierarchy) return;
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.Enabled || component.IsDestroyed) continue;
            if (component is Drawable drawable) _drawables.Add(drawable);
            else if (component is Camera camera) _cameras.Add(camera);
        }
        var children = gameObject.Transform.Children;
        for (var i = 0; i < children.Count; i++) Gather(children[i].GameObject);
    }

    private void SortCameras()
    {
        // Insertion sort: few cameras, stable, no allocation.
        for (var i = 1; i < _cameras.Count; i++)
        {
            var camera = _cameras[i];
            var j = i - 1;
            // Strictly greater keeps equal depths in scene order: 1, 0, 1 becomes 0, 1, 1, and the
            // highest depth draws last.
            while (j >= 0 && _cameras[j].Depth > camera.Depth)
            {
                _cameras[j + 1] = _cameras[j];
                j--;
            }
            _cameras[j + 1] = camera;
        }
    }
}
