namespace Driftholm.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record DesktopOptions(string? DataFolder, string? ScreenshotPath, int Frames, int Width, int Height);
