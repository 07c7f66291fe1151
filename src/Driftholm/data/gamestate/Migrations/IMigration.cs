namespace Core.Managers.GameState.Migrations;

/// <summary>One step that upgrades an old save document.</summary>
public interface IMigration
{
    /// <summary>The data version this step upgrades from.</summary>
    int ApplicableTo { get; }

    /// <summary>Changes the document in place; returns the version after the step.</summary>
    int Migrate(GameStateData gameStateData);
}
