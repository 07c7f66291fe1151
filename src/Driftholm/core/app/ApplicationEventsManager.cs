using Driftholm.Platform;

namespace Core.Managers;

/// <summary>Turns the platform's focus, pause and quit notices into events.</summary>
public class ApplicationEventsManager : Component
{
    public event Action<bool>? OnApplicationPauseEvent;

    public event Action<bool>? OnApplicationFocusEvent;

    public event Action? OnApplicationQuitEvent;

    public event Action? OnForegroundingEvent;

    public event Action? OnBackgroundingEvent;

    public bool InForeground { get; private set; }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        InForeground = hasFocus;
        Runtime.Log.Info(hasFocus ? "Application came to foreground" : "Application sent to background");
        Raise(hasFocus ? OnForegroundingEvent : OnBackgroundingEvent);
        if (OnApplicationFocusEvent is { } focus)
        {
            foreach (var handler in focus.GetInvocationList()) Guard(() => ((Action<bool>)handler)(hasFocus));
        }
    }

    protected override void OnApplicationPause(bool pauseStatus)
    {
        Runtime.Log.Info(pauseStatus ? "Application paused" : "Application unpaused");
        if (OnApplicationPauseEvent is { } pause)
        {
            foreach (var handler in pause.GetInvocationList()) Guard(() => ((Action<bool>)handler)(pauseStatus));
        }
    }

    protected override void OnApplicationQuit()
    {
        Runtime.Log.Info("Application quit");
        Raise(OnApplicationQuitEvent);
    }

    private void Raise(Action? handlers)
    {
        if (handlers is null) return;
        foreach (var handler in handlers.GetInvocationList()) Guard((Action)handler);
    }

    /// <summary>One failing listener must not stop the others: the save on focus loss always runs.</summary>
    private void Guard(Action call)
    {
        try
        {
            call();
        }
        catch (Exception exception)
        {
            Runtime.Log.Error($"ApplicationEventsManager: a listener failed: {exception}", this);
        }
    }
}
