namespace Core.Managers.GameState.Migrations;

/// <summary>A step from version 0 to 1 that changes nothing; this build writes version 0, so it never runs.</summary>
public class TestMigrationTo1 : IMigration
{
    public int ApplicableTo => 0;

    public int Migrate(GameStateData gameStateData) => 1;
}
