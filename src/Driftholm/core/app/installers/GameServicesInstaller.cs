using Driftholm.Platform.Injection;
using OrvaneFramework.Managers;
using OrvaneFramework.Managers.Gameplay.PermanentBonus;
using OrvaneFramework.Managers.Gameplay.Storage;

namespace OrvaneFramework.Installers.Global;

public static class GameServicesInstaller
{
    public static void InstallGameServices(DiContainer container)
    {
        container.BindInterfacesAndSelfSingleAtStart<StatisticsManager>();
        container.BindInterfacesAndSelfSingleAtStart<PermanentBonusManager>();
        container.BindInterfacesAndSelfSingleAtStart<GlobalUpgradesManager>();
        container.BindInterfacesAndSelfSingleAtStart<StorageManager>();
        // FishingTicketsManager, FeatureManager (at start), then QuestsManager and QuestsFactory (on first use) join here, in that order.
    }
}
