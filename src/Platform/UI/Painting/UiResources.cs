using Driftholm.Platform.Drawing;

namespace Driftholm.Platform.UI;

/// <summary>What canvases lay out and draw with: the renderer's art and font, and the painted shapes.</summary>
internal sealed class UiResources
{
    private readonly IRenderer _renderer;

    public UiResources(IRenderer renderer)
    {
        _renderer = renderer;
        Art = renderer.Art;
        Shapes = new UiShapes(Art);
    }

    public ArtLibrary Art { get; }

    /// <summary>Read when text is laid out, not before: a window's font may still be on its way while the interface is built.</summary>
    public FontFace Font => _renderer.Font;

    public UiShapes Shapes { get; }
}
