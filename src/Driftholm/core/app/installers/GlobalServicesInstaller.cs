/*
 * Registers application-wide services such as settings, navigation and rewards.
 * ProjectContextInstaller calls it last of the three service installers, just before the signals.
 */
using Core.Managers;
using Driftholm.Platform.Injection;
using OrvaneFramework.Managers;
using OrvaneFramework.StateMachine;

namespace OrvaneFramework.Installers.Global;

public static class GlobalServicesInstaller
{
    public static void InstallGlobalServices(DiContainer container)
    {
        container.BindInterfacesAndSelfSingleAtStart<PlaytimeManager>();
        // The one per-request binding in this list: each request gets its own state machine, so
        // two consumers would not see each other's current state. Code that must share a machine
        // has to pass the instance along.
        container.BindInterfacesAndSelfNewPerRequest<ApplicationStateMachine>();
        container.BindInterfacesAndSelfSingleAtStart<GameSettingsManager>();
        container.BindInterfacesAndSelfSingleAtStart<TimedResetManager>();
        container.BindInterfacesAndSelfSingleAtStart<NavigationManager>();
        container.BindInterfacesAndSelfSingleAtStart<GameRewardsManager>();
        container.BindInterfacesAndSelfSingleAtStart<LevelStateManager>();
        container.BindInterfacesAndSelfSingleAtStart<FishermanStateManager>();
        container.BindInterfacesAndSelfSingleAtStart<TrailUIManager>();
    }
}
