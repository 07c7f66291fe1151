namespace Core.Managers.GameState;

/// <summary>A service whose record is saved in the save document under its class name.</summary>
public interface IPersistentService
{
    /// <summary>The record to save.</summary>
    object Persist();

    /// <summary>Takes back a record read from the document: of <see cref="StateType"/>, or null for a JSON null.</summary>
    void Restore(object? state);

    /// <summary>The record's type, used to read its entry.</summary>
    Type StateType();
}
