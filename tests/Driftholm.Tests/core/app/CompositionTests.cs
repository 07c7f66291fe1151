/*
 * Resolves the project's services by lifecycle interface and compares their type names, in order,
 * with fixed lists. A service can stand in several lists, as FishingTicketsManager does, so moving
 * its binding can change more than one of them.
 */
using Core.Managers;
using Core.Managers.GameState;
using Driftholm.Platform.Injection;
using Driftholm.Tests.Scenes;

namespace Driftholm.Tests.Core.App;

[Collection("GameStatics")]
public class CompositionTests
{
    [Fact]
    public void The_project_lists_hold_the_services_in_binding_order()
    {
        using var game = new GameFixture();
        // Uses the runtime type of each instance, not the interface asked for, and keeps the order
        // ResolveAll returns. The comparisons below depend on that order.
        string[] Names<T>() => game.Project.ResolveAll<T>().Select(s => s!.GetType().Name).ToArray();

        Assert.Equal(["StatisticsManager", "PermanentBonusManager", "StorageManager", "FishingTicketsManager", "TimedResetManager"], Names<IRequireSetup>());
        Assert.Equal(["FishingTicketsManager", "QuestsManager"], Names<IRequireValidation>());
        Assert.Equal(
            ["PermanentBonusManager", "GlobalUpgradesManager", "StorageManager", "FishingTicketsManager", "FeatureManager", "QuestsManager", "PlaytimeManager", "LevelStateManager", "FishermanStateManager"],
            Names<IPersistentService>());
        Assert.Equal(["GameStateManager", "PlaytimeManager", "NavigationManager"], Names<IInitializable>());
    }
}
