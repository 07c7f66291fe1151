using Driftholm.Platform.Injection;
using OrvaneFramework.Managers;

namespace OrvaneFramework.Installers.Global;

public static class GameServicesInstaller
{
    public static void InstallGameServices(DiContainer container)
    {
        container.BindInterfacesAndSelfSingleAtStart<StatisticsManager>();
        // PermanentBonusManager, GlobalUpgradesManager, StorageManager, FishingTicketsManager, FeatureManager (at start),
        // then QuestsManager and QuestsFactory (on first use) join here, in that order.
    }
}
