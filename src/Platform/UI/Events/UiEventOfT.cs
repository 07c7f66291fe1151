/*
 * Keeps listeners in an array that adding and removing replace and never alter, so Invoke can
 * finish walking the one it started with.
 */
namespace Driftholm.Platform.UI;

/// <summary>A list of listeners of one value, invoked over a snapshot like <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T>
{
    private Action<T>[] _listeners = [];

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners = [.. _listeners, listener];
    }

    public void RemoveListener(Action<T> listener)
    {
        var index = Array.IndexOf(_listeners, listener);
        // Only the first match goes, so a listener added twice is still called once.
        if (index < 0) return;
        _listeners = [.. _listeners.AsSpan(0, index), .. _listeners.AsSpan(index + 1)];
    }

    public void RemoveAllListeners() => _listeners = [];

    public void Invoke(T value)
    {
        var snapshot = _listeners;
        // An exception from a listener reaches the caller and skips the rest.
        for (var i = 0; i < snapshot.Length; i++) snapshot[i](value);
    }
}
