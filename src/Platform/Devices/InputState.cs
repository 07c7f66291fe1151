using System.Numerics;

namespace Driftholm.Platform.Devices;

/// <summary>
/// The input of one runtime, read from its source at the start of every frame. The primary button stands in for
/// a finger: one touch whose phase is Began on the frame it goes down, then Moved or Stationary, and Ended on the
/// frame it comes up; a press and release within one frame still gives Began, then Ended on the next frame.
/// </summary>
public sealed class InputState : IDisposable
{
    private readonly Runtime _runtime;
    private bool _touching;
    private bool _endPending;
    private Vector2 _start;
    private double _startTime;
    private Vector2 _last;
    private Touch _touch;
    private bool _disposed;

    public InputState(Runtime runtime, IInputSource source)
    {
        _runtime = runtime;
        Source = source;
        runtime.ReadingInput += Read;
    }

    public IInputSource Source { get; }

    /// <summary>Pointer position in screen pixels, origin bottom left, y up.</summary>
    public Vector2 PointerPosition => Source.PointerPosition;

    public bool IsPrimaryDown => Source.IsPrimaryDown;

    public bool WasPrimaryPressed => Source.WasPrimaryPressed;

    public bool WasPrimaryReleased => Source.WasPrimaryReleased;

    public Vector2 ScrollDelta => Source.Scroll;

    /// <summary>1 while the primary contact is down, including the frame it ends on; else 0.</summary>
    public int TouchCount { get; private set; }

    public Touch GetTouch(int index) =>
        index == 0 && TouchCount == 1 ? _touch : throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {TouchCount} touches.");

    public bool GetKey(Key key) => Source.IsKeyDown(key);

    public bool GetKeyDown(Key key) => Source.WasKeyPressed(key);

    public bool GetKeyUp(Key key) => Source.WasKeyReleased(key);

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _runtime.ReadingInput -= Read;
    }

    private void Read()
    {
        Source.Poll();
        var position = Source.PointerPosition;
        if (_touching)
        {
            TouchPhase phase;
            if (_endPending || Source.WasPrimaryReleased || !Source.IsPrimaryDown)
            {
                phase = TouchPhase.Ended;
                _touching = false;
                _endPending = false;
            }
            else
            {
                phase = position != _last ? TouchPhase.Moved : TouchPhase.Stationary;
            }
            _touch = new Touch(0, position, position - _last, phase, _start, _startTime);
            TouchCount = 1;
        }
        else if (Source.WasPrimaryPressed || Source.IsPrimaryDown)
        {
            _touching = true;
            _endPending = !Source.IsPrimaryDown;
            _start = position;
            _startTime = _runtime.Time.RealtimeSinceStartup;
            _touch = new Touch(0, position, Vector2.Zero, TouchPhase.Began, _start, _startTime);
            TouchCount = 1;
        }
        else
        {
            TouchCount = 0;
        }
        _last = position;
    }
}
