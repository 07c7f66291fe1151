namespace Driftholm.Platform.Signals;

/// <summary>One subscription: a callback with or without the signal, flagged when removed so a fire in progress skips it.</summary>
internal sealed class SignalHandler<T>
{
    private readonly Action<T>? _withSignal;
    private readonly Action? _withoutSignal;

    public SignalHandler(Action<T> handler) => _withSignal = handler;

    public SignalHandler(Action handler) => _withoutSignal = handler;

    public bool Removed { get; set; }

    public bool Matches(Delegate handler) => handler.Equals(_withSignal) || handler.Equals(_withoutSignal);

    public void Invoke(T signal)
    {
        if (_withSignal is not null) _withSignal(signal);
        else _withoutSignal!();
    }
}
