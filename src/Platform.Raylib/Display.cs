namespace Driftholm.Platform.Raylib;

/// <summary>Whether a window can be opened at all; Raylib crashes inside window creation when there is no display.</summary>
public static class Display
{
    public static bool IsAvailable(out string problem)
    {
        problem = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return true;
        problem = "No display to open a window on: neither DISPLAY nor WAYLAND_DISPLAY is set. " +
            "To run without a screen, start it under a virtual display, for example: xvfb-run -a dotnet run --project src/Driftholm.Desktop";
        return false;
    }
}
