using System.Numerics;

namespace Driftholm.Platform.Drawing;

/// <summary>
/// Draws a runtime's scenes at the end of each frame: finds the enabled cameras and drawables of the active
/// objects, collects each camera's view into the queue, lets overlays add theirs, and hands the queue to the renderer.
/// </summary>
public sealed class RenderPipeline : IDisposable, ISceneTaker
{
    private readonly List<Drawable> _drawables = new();
    private readonly List<Camera> _cameras = new();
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
        Queue.Begin(Renderer.Width, Renderer.Height);
        _drawables.Clear();
        _cameras.Clear();
        var scenes = Runtime.Scenes.Loaded;
        for (var i = 0; i < scenes.Count; i++)
        {
            var roots = scenes[i].RootObjects;
            for (var r = 0; r < roots.Count; r++) SceneGather.Walk(roots[r], this);
        }
        SceneGather.SortStable(_cameras, static (a, b) => a.Depth > b.Depth);

        if (_cameras.Count == 0) Queue.BeginView(Color.Black, sorted: false);
        for (var c = 0; c < _cameras.Count; c++)
        {
            var camera = _cameras[c];
            camera.ScreenSize = screen;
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
                    if (_reportedFailures.Add(drawable)) Runtime.Log.Error($"{drawable} failed to draw: {exception}", drawable);
                }
            }
        }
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

    bool ISceneTaker.Take(Component component)
    {
        if (component is Drawable drawable) _drawables.Add(drawable);
        else if (component is Camera camera) _cameras.Add(camera);
        return false;
    }
}
