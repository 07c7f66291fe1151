namespace Driftholm.Platform.Devices;

/// <summary>
/// Turns the window's state, read once a frame, into the runtime's notices: focus changes into focus notices,
/// minimising and restoring into pause notices. Closing raises focus-lost, then quit, so that the game saves
/// what it earned up to the last moment, even if it lost focus long before.
/// </summary>
public sealed class WindowLifecycle
{
    private readonly Runtime _runtime;

    public WindowLifecycle(Runtime runtime, bool focused, bool minimised)
    {
        _runtime = runtime;
        IsFocused = focused;
        IsMinimised = minimised;
    }

    public bool IsFocused { get; private set; }

    public bool IsMinimised { get; private set; }

    public bool IsClosed { get; private set; }

    public void Observe(bool focused, bool minimised)
    {
        if (IsClosed) return;
        if (focused != IsFocused)
        {
            IsFocused = focused;
            _runtime.NotifyFocus(focused);
        }
        if (minimised != IsMinimised)
        {
            IsMinimised = minimised;
            _runtime.NotifyPause(minimised);
        }
    }

    public void Close()
    {
        if (IsClosed) return;
        IsClosed = true;
        IsFocused = false;
        _runtime.NotifyFocus(false);
        _runtime.NotifyQuit();
    }
}
