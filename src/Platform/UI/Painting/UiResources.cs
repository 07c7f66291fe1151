using Driftholm.Platform.Drawing;

namespace Driftholm.Platform.UI;

/// <summary>What canvases lay out and draw with: the renderer's art and font, and the painted shapes.</summary>
internal sealed class UiResources
{
    public UiResources(ArtLibrary art, FontFace font)
    {
        Art = art;
        Font = font;
        Shapes = new UiShapes(art);
    }

    public ArtLibrary Art { get; }

    public FontFace Font { get; }

    public UiShapes Shapes { get; }
}
