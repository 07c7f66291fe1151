using System.Numerics;
using Driftholm.Platform.Drawing;

namespace Driftholm.Platform.UI;

/// <summary>
/// The window as the interface sees it: its size in pixels (read from the renderer, since windows resize) and the
/// safe area. A desktop window has no notch, so the safe area is the whole window unless a test sets one.
/// </summary>
public sealed class Screen
{
    private readonly IRenderer? _renderer;
    private Vector2 _size;
    private Rect? _safeArea;

    public Screen(IRenderer renderer)
    {
        _renderer = renderer;
    }

    public Screen(int width, int height)
    {
        _size = new Vector2(width, height);
    }

    public int Width => _renderer?.Width ?? (int)_size.X;

    public int Height => _renderer?.Height ?? (int)_size.Y;

    public Vector2 Size => new(Width, Height);

    /// <summary>The part of the window free of cut-outs, in pixels from the bottom left.</summary>
    public Rect SafeArea
    {
        get => _safeArea ?? new Rect(0f, 0f, Width, Height);
        set => _safeArea = value;
    }

    public ScreenOrientation Orientation => Height >= Width ? ScreenOrientation.Portrait : ScreenOrientation.Landscape;

    /// <summary>Sets the size of a screen without a renderer (tests).</summary>
    public void Resize(int width, int height)
    {
        if (_renderer is not null) throw new InvalidOperationException("This screen follows its renderer's size.");
        _size = new Vector2(width, height);
    }

    /// <summary>Forgets a safe area set by hand.</summary>
    public void ResetSafeArea() => _safeArea = null;
}
