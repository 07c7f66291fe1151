namespace Driftholm.Platform.Tests.Window;

/// <summary>A test that opens a real window: skipped where there is no display (the CI script runs these under Xvfb).</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) return;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Skip = "No display; run under xvfb-run to draw through Raylib.";
        }
    }
}
