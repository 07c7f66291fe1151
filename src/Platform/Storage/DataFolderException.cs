namespace Driftholm.Platform.Storage;

/// <summary>The folder for saves, settings and the log cannot be found or written; the message says why, for the player.</summary>
public sealed class DataFolderException : Exception
{
    public DataFolderException(string message, Exception? inner = null)
        : base(message, inner)
    {
    }
}
