using System.Numerics;
using Driftholm.Platform.Drawing;

namespace Driftholm.Platform.UI;

/// <summary>
/// The window as the interface sees it: its size in pixels (read from the renderer, since windows resize) and the
/// safe area. A desktop window has no notch, so the safe area is the whole window unless a test sets one.
/// </summary>
public sealed class Screen
{
    private readonly IRenderer _renderer;
    private Rect? _safeArea;

    public Screen(IRenderer renderer)
    {
        _renderer = renderer;
    }

    public int Width => _renderer.Width;

    public int Height => _renderer.Height;

    public Vector2 Size => new(Width, Height);

    /// <summary>The part of the window free of cut-outs, in pixels from the bottom left.</summary>
    public Rect SafeArea
    {
        get => _safeArea ?? new Rect(0f, 0f, Width, Height);
        set => _safeArea = value;
    }

    public ScreenOrientation Orientation => Height >= Width ? ScreenOrientation.Portrait : ScreenOrientation.Landscape;
}
