using Core.Signals;
using Core.Signals.Gameplay;
using Core.Signals.Lifecycle;
using Core.Signals.Settings;
using Core.Signals.TimedReset;
using OrvaneFramework.Managers.Gameplay;
using OrvaneFramework.Signals.Gameplay;
using OrvaneFramework.Signals.Gameplay.Features;
using OrvaneFramework.Signals.Gameplay.Machines;
using OrvaneFramework.Signals.Gameplay.Resources;
using OrvaneFramework.Signals.Gameplay.Tips;
using OrvaneFramework.Signals.Navigation;
using Driftholm.Platform.Injection;
using Driftholm.Platform.Signals;

namespace OrvaneFramework.Installers.Global;

/// <summary>The game's one signal bus, in the project context; scene contexts use it too and declare nothing.</summary>
public static class SignalInstaller
{
    public static void InstallSignals(DiContainer container)
    {
        var signalBus = new SignalBus();
        container.BindInstance(signalBus);

        signalBus.DeclareSignal<BackgroundMusicVolumeChangedSignal>();
        signalBus.DeclareSignal<DailyResetSignal>();
        signalBus.DeclareSignal<EnemyKilledSignal>();
        signalBus.DeclareSignal<FinishFishingMiniGameSignal>();
        signalBus.DeclareSignal<FishermanEnabledSignal>();
        signalBus.DeclareSignal<FishermanLevelUpSignal>();
        signalBus.DeclareSignal<FishingFailedSignal>();
        signalBus.DeclareSignal<FishingItemCatchSignal>();
        signalBus.DeclareSignal<GameLoadedSignal>();
        signalBus.DeclareSignal<HandleInteractSignal>();
        signalBus.DeclareSignal<HandleMoveSignal>();
        signalBus.DeclareSignal<HideUIChangedSignal>();
        signalBus.DeclareSignal<InitializeWaveModeSignal>();
        signalBus.DeclareSignal<InvokeFishingMiniGameSignal>();
        signalBus.DeclareSignal<LanguageChangedSignal>();
        // LevelUnlockedSignal joins here, with the levels.
        signalBus.DeclareSignal<LoadGameplaySceneSignal>();
        signalBus.DeclareSignal<LoadLobbySceneSignal>();
        signalBus.DeclareSignal<LoadWelcomeScreenSignal>();
        // MachineSlotUnlockedSignal and MachineUnlockedSignal join here, with the machine slots and items.
        signalBus.DeclareSignal<MachineUpgraded>();
        signalBus.DeclareSignal<OpenGameplaySignal>();
        signalBus.DeclareSignal<OpenLobbySignal>();
        signalBus.DeclareSignal<OpenWelcomeScreenSignal>();
        signalBus.DeclareSignal<OrderDeliveredSignal>();
        // OrderItemSignal, OrderReleasedSignal and OrderedItemReadyToDeliverSignal join here, with the orders.
        signalBus.DeclareSignal<PauseGameplaySignal>();
        // PlatformUnlockedSignal joins here, with the platforms.
        signalBus.DeclareSignal<QuestsEnabledSignal>();
        // ReleaseSlotByCustomerSignal joins here, with the queues and customers.
        signalBus.DeclareSignal<ResourceCollectedSignal>();
        signalBus.DeclareSignal<ResourcePaidSignal>();
        signalBus.DeclareSignal<ResourceSoldSignal>();
        signalBus.DeclareSignal<SaveGameSignal>();
        // SetJoystickModeSignal joins here, with the joystick.
        signalBus.DeclareSignal<SoundEffectsVolumeChangedSignal>();
        signalBus.DeclareSignal<TipCollectedSignal>();
        signalBus.DeclareSignal<UnlockGlobalBonusSignal>();
    }
}
