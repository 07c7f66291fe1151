namespace Driftholm.Platform.Tests.Window;

internal static class WindowDisplay
{
    /// <summary>Why window tests skip here, or null when a display answers (the CI script runs them under Xvfb).</summary>
    public static string? SkipReason()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var x11 = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x11) && string.IsNullOrEmpty(wayland))
            return "No display; run the tests under xvfb-run (xvfb-run -a dotnet test) to draw through Raylib.";
        if (!string.IsNullOrEmpty(x11) && X11Answers(x11)) return null;
        if (!string.IsNullOrEmpty(wayland) && WaylandAnswers(wayland)) return null;
        return $"The display (DISPLAY={x11}, WAYLAND_DISPLAY={wayland}) has no server behind it; run the tests under xvfb-run.";
    }

    // A local display ":N" is served through /tmp/.X11-unix/XN; a remote one cannot be checked without a client library.
    private static bool X11Answers(string display)
    {
        if (!display.StartsWith(':')) return true;
        var number = display[1..].Split('.')[0];
        return File.Exists($"/tmp/.X11-unix/X{number}");
    }

    private static bool WaylandAnswers(string display)
    {
        if (Path.IsPathRooted(display)) return File.Exists(display);
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime) && File.Exists(Path.Combine(runtime, display));
    }
}
