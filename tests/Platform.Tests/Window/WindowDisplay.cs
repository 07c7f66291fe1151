namespace Driftholm.Platform.Tests.Window;

internal static class WindowDisplay
{
    /// <summary>Why window tests skip here, or null when a display is there (the CI script runs them under Xvfb).</summary>
    public static string? SkipReason()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var missing = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        return missing ? "No display; run under xvfb-run to draw through Raylib." : null;
    }
}
