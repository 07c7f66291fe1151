using System.Diagnostics;

namespace Driftholm.Platform.Devices;

/// <summary>Starts a program of the operating system; tests record what would be started.</summary>
public interface IProcessStarter
{
    void Start(ProcessStartInfo startInfo);
}
