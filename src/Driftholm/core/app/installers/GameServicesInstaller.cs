/*
 * Registers the gameplay-wide managers in the project container; ProjectContextInstaller calls it
 * after the save services.
 */
using Driftholm.Platform.Injection;
using OrvaneFramework.Managers;
using OrvaneFramework.Managers.Gameplay.PermanentBonus;
using OrvaneFramework.Managers.Gameplay.Storage;

namespace OrvaneFramework.Installers.Global;

public static class GameServicesInstaller
{
    public static void InstallGameServices(DiContainer container)
    {
        // StatisticsManager stays at the head of the list, since it is meant to come first in the
        // set-up order.
        container.BindInterfacesAndSelfSingleAtStart<StatisticsManager>();
        container.BindInterfacesAndSelfSingleAtStart<PermanentBonusManager>();
        container.BindInterfacesAndSelfSingleAtStart<GlobalUpgradesManager>();
        container.BindInterfacesAndSelfSingleAtStart<StorageManager>();
        container.BindInterfacesAndSelfSingleAtStart<FishingTicketsManager>();
        container.BindInterfacesAndSelfSingleAtStart<FeatureManager>();
        // The quest pair is bound for creation on first use, unlike the managers above, which are
        // bound at start.
        container.BindInterfacesAndSelfSingleOnFirstUse<QuestsManager>();
        container.BindInterfacesAndSelfSingleOnFirstUse<QuestsFactory>();
    }
}
