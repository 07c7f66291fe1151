namespace Driftholm.Platform.Raylib;

/// <summary>No window can be opened here (no display server, or it refused the window).</summary>
public sealed class DisplayUnavailableException : Exception
{
    public DisplayUnavailableException(string message)
        : base(message)
    {
    }
}
