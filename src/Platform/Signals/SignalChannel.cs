namespace Driftholm.Platform.Signals;

/// <summary>
/// The subscribers of one signal type. The array is replaced, never changed, on subscribe and unsubscribe,
/// so a fire walks the list as it was when it began without copying anything.
/// </summary>
internal sealed class SignalChannel<T>
{
    public SignalHandler<T>[] Handlers { get; private set; } = [];

    public void Add(SignalHandler<T> handler) => Handlers = [.. Handlers, handler];

    public bool Remove(Delegate handler)
    {
        var handlers = Handlers;
        for (var i = 0; i < handlers.Length; i++)
        {
            if (!handlers[i].Matches(handler)) continue;
            handlers[i].Removed = true;
            var rest = new SignalHandler<T>[handlers.Length - 1];
            Array.Copy(handlers, 0, rest, 0, i);
            Array.Copy(handlers, i + 1, rest, i, rest.Length - i);
            Handlers = rest;
            return true;
        }
        return false;
    }
}
