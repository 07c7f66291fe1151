/*
 * Registers the saved-game services: the migrations, their manager and the game state manager.
 */
using Core.Managers.GameState;
using Core.Managers.GameState.Migrations;
using Driftholm.Platform.Injection;

namespace OrvaneFramework.Installers.Global;

public static class GameStateServicesInstaller
{
    public static void InstallGameStateServices(DiContainer container)
    {
        // Only types from the assembly that declares IMigration are offered here, so a migration
        // placed in another assembly is not picked up.
        container.BindConventionList<IMigration>(typeof(IMigration).Assembly.GetTypes());
        container.BindSingleAtStart<MigrationManager>();
        container.BindInterfacesAndSelfSingleAtStart<GameStateManager>();
    }
}
