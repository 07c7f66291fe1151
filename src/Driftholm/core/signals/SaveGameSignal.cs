namespace Core.Signals;

/// <summary>Asks for the game state to be saved.</summary>
public sealed class SaveGameSignal
{
    /// <summary>Made with no argument, the save is persisted.</summary>
    public SaveGameSignal()
        : this(true)
    {
    }

    public SaveGameSignal(bool persist)
    {
        Persist = persist;
    }

    public bool Persist { get; }
}
