namespace Driftholm.Platform.Drawing;

/// <summary>Draws nothing: tests and servers run the drawing model against it and read the queue.</summary>
public sealed class HeadlessRenderer : IRenderer
{
    public HeadlessRenderer(int width = 540, int height = 960, ArtLibrary? art = null, FontFace? font = null)
    {
        Width = width;
        Height = height;
        Art = art ?? new ArtLibrary();
        Font = font ?? FontFace.Placeholder();
    }

    public int Width { get; set; }

    public int Height { get; set; }

    public ArtLibrary Art { get; }

    public FontFace Font { get; }

    public int FramesRendered { get; private set; }

    public void Render(RenderQueue queue) => FramesRendered++;
}
