using System.Numerics;

namespace Driftholm.Platform.Devices;

/// <summary>
/// Input for tests: set the pointer and keys between frames; presses and releases count for the next frame, even
/// a press and release within one frame (a quick click).
/// </summary>
public sealed class ScriptedInputSource : IInputSource
{
    private readonly HashSet<Key> _down = new();
    private readonly HashSet<Key> _downPolled = new();
    private readonly HashSet<Key> _pressedPending = new();
    private readonly HashSet<Key> _releasedPending = new();
    private readonly HashSet<Key> _pressed = new();
    private readonly HashSet<Key> _released = new();
    private bool _primaryDown;
    private bool _primaryPressedPending;
    private bool _primaryReleasedPending;
    private Vector2 _pointerPending;
    private Vector2 _scrollPending;

    /// <summary>Screen height used by <see cref="MoveToWindow"/>.</summary>
    public float ScreenHeight { get; set; } = 960f;

    public Vector2 PointerPosition { get; private set; }

    public bool IsPrimaryDown { get; private set; }

    public bool WasPrimaryPressed { get; private set; }

    public bool WasPrimaryReleased { get; private set; }

    public Vector2 Scroll { get; private set; }

    /// <summary>Moves the pointer to a screen point (bottom left origin, y up).</summary>
    public void MoveTo(Vector2 screen) => _pointerPending = screen;

    public void MoveTo(float x, float y) => MoveTo(new Vector2(x, y));

    /// <summary>Moves the pointer to a window point (top left origin, y down), as the window system reports a mouse.</summary>
    public void MoveToWindow(Vector2 window) => _pointerPending = ScreenCoordinates.FromWindow(window, ScreenHeight);

    public void Press()
    {
        if (_primaryDown) return;
        _primaryDown = true;
        _primaryPressedPending = true;
    }

    public void Release()
    {
        if (!_primaryDown) return;
        _primaryDown = false;
        _primaryReleasedPending = true;
    }

    /// <summary>Press and release before the next frame.</summary>
    public void Click()
    {
        Press();
        Release();
    }

    public void PressKey(Key key)
    {
        if (_down.Add(key)) _pressedPending.Add(key);
    }

    public void ReleaseKey(Key key)
    {
        if (_down.Remove(key)) _releasedPending.Add(key);
    }

    public void ScrollBy(Vector2 notches) => _scrollPending += notches;

    public void Poll()
    {
        PointerPosition = _pointerPending;
        IsPrimaryDown = _primaryDown;
        WasPrimaryPressed = _primaryPressedPending;
        WasPrimaryReleased = _primaryReleasedPending;
        _primaryPressedPending = false;
        _primaryReleasedPending = false;
        Scroll = _scrollPending;
        _scrollPending = Vector2.Zero;
        _downPolled.Clear();
        _downPolled.UnionWith(_down);
        Swap(_pressed, _pressedPending);
        Swap(_released, _releasedPending);
    }

    public bool IsKeyDown(Key key) => _downPolled.Contains(key);

    public bool WasKeyPressed(Key key) => _pressed.Contains(key);

    public bool WasKeyReleased(Key key) => _released.Contains(key);

    private static void Swap(HashSet<Key> current, HashSet<Key> pending)
    {
        current.Clear();
        current.UnionWith(pending);
        pending.Clear();
    }
}
