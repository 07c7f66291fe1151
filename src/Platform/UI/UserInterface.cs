using Driftholm.Platform.Devices;
using Driftholm.Platform.Drawing;

namespace Driftholm.Platform.UI;

/// <summary>
/// The interface toolkit of one runtime: its screen, its event system (reading the runtime's input) and the drawing
/// of its canvases into the render pipeline. Create one per runtime next to the pipeline and the input.
/// </summary>
public sealed class UserInterface : IDisposable
{
    private readonly RenderPipeline _pipeline;
    private readonly UiRenderer _renderer;
    private bool _disposed;

    public UserInterface(Runtime runtime, InputState? input, RenderPipeline pipeline)
    {
        _pipeline = pipeline;
        Screen = new Screen(pipeline.Renderer);
        var resources = new UiResources(pipeline.Renderer);
        EventSystem = new EventSystem(runtime, input, Screen, resources);
        _renderer = new UiRenderer(runtime, Screen, resources);
        pipeline.DrawingOverlay += _renderer.Draw;
    }

    public Screen Screen { get; }

    public EventSystem EventSystem { get; }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _pipeline.DrawingOverlay -= _renderer.Draw;
        EventSystem.Dispose();
    }
}
