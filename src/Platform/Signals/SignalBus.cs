namespace Driftholm.Platform.Signals;

/// <summary>
/// Typed messages between objects that do not hold each other. A fire is synchronous and reaches the
/// subscribers in subscription order, as they were when it began: a handler removed meanwhile is skipped
/// before its turn, one added meanwhile waits for the next fire. A handler's exception goes to the firer.
/// Only declared signal types may be fired or heard. A signal fired often may be a struct, so that firing it allocates nothing.
/// </summary>
public sealed class SignalBus
{
    private readonly Dictionary<Type, object> _channels = new();

    public void DeclareSignal<T>()
    {
        if (!_channels.TryAdd(typeof(T), new SignalChannel<T>()))
        {
            throw new InvalidOperationException($"Signal '{typeof(T).FullName}' is already declared.");
        }
    }

    public bool IsDeclared<T>() => _channels.ContainsKey(typeof(T));

    public void Subscribe<T>(Action<T> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        Channel<T>().Add(new SignalHandler<T>(handler));
    }

    public void Subscribe<T>(Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        Channel<T>().Add(new SignalHandler<T>(handler));
    }

    public void Unsubscribe<T>(Action<T> handler) => RemoveSubscribed<T>(handler);

    public void Unsubscribe<T>(Action handler) => RemoveSubscribed<T>(handler);

    /// <summary>Removes the handler when it is subscribed; silent otherwise.</summary>
    public void TryUnsubscribe<T>(Action<T> handler) => Channel<T>().Remove(handler);

    /// <summary>Removes the handler when it is subscribed; silent otherwise.</summary>
    public void TryUnsubscribe<T>(Action handler) => Channel<T>().Remove(handler);

    public void Fire<T>(T signal)
    {
        // A signal may be a struct: without optimisation a null test of one would box it.
        if (!typeof(T).IsValueType && signal is null) throw new ArgumentNullException(nameof(signal));
        var handlers = Channel<T>().Handlers;
        for (var i = 0; i < handlers.Length; i++)
        {
            var handler = handlers[i];
            if (!handler.Removed) handler.Invoke(signal);
        }
    }

    public void Fire<T>() where T : new() => Fire(new T());

    private void RemoveSubscribed<T>(Delegate handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (!Channel<T>().Remove(handler))
        {
            throw new InvalidOperationException($"Cannot unsubscribe from signal '{typeof(T).FullName}': the handler is not subscribed.");
        }
    }

    private SignalChannel<T> Channel<T>()
    {
        if (_channels.TryGetValue(typeof(T), out var channel)) return (SignalChannel<T>)channel;
        throw new InvalidOperationException($"Signal '{typeof(T).FullName}' is not declared on the signal bus.");
    }
}
