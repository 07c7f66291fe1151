using System.Diagnostics;

namespace Driftholm.Platform.Devices;

/// <summary>Starts the program and lets it run on its own; the game never waits for it.</summary>
public sealed class SystemProcessStarter : IProcessStarter
{
    public void Start(ProcessStartInfo startInfo) => Process.Start(startInfo)?.Dispose();
}
