namespace Driftholm.Platform.Raylib;

/// <summary>How the game window opens: a resizable portrait window by default.</summary>
public sealed record WindowOptions
{
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public string Title { get; init; } = "Driftholm";

    public bool Resizable { get; init; } = true;

    /// <summary>Try to open a sound device; without one (or when false) sounds play silently.</summary>
    public bool Audio { get; init; } = true;

    /// <summary>A TrueType font to use instead of the system's sans-serif.</summary>
    public string? FontPath { get; init; }
}
