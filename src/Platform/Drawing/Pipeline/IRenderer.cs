namespace Driftholm.Platform.Drawing;

/// <summary>A drawing backend: it owns the target, the pictures' texture and the font, and draws what a frame collected.</summary>
public interface IRenderer
{
    /// <summary>Width of the target in pixels, read each frame (windows resize).</summary>
    int Width { get; }

    int Height { get; }

    ArtLibrary Art { get; }

    FontFace Font { get; }

    void Render(RenderQueue queue);
}
