using System.Runtime.InteropServices;

namespace Driftholm.Platform.Devices;

/// <summary>
/// Turns SIGTERM (logout, shutdown, a service manager) and SIGINT (Ctrl+C) into a request to quit, so the game ends
/// as if its window were closed: focus lost, which saves, then quit. The request comes on another thread; the loop
/// acts on it at its next frame. A second signal ends the process at once, in case the loop no longer runs.
/// </summary>
public sealed class TerminationSignals : IDisposable
{
    private readonly Action _requestQuit;
    private readonly PosixSignalRegistration[] _registrations;
    private int _received;

    public TerminationSignals(Action requestQuit)
    {
        _requestQuit = requestQuit;
        // On Windows the runtime maps Ctrl+C and closing the console to these two as well.
        _registrations = [PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal), PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal)];
    }

    /// <summary>A signal arrived.</summary>
    public bool Received => Volatile.Read(ref _received) > 0;

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }

    private void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref _received) > 1) return;
        context.Cancel = true;
        _requestQuit();
    }
}
