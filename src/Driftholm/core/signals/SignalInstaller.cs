/*
 * Creates the signal bus, binds it in the given container and declares on it the signal types
 * listed. The types come from several namespaces and some from none, hence the many usings. Code
 * that resolves the bus from the container gets the instance on which these declarations were
 * made.
 */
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
    /// <summary>
    /// Each call makes and binds a new bus, so run it once for the project container. Scene
    /// contexts declare nothing, so a signal type added to the game is declared here.
    /// </summary>
    public static void InstallSignals(DiContainer container)
    {
        var signalBus = new SignalBus();
        // Bound before the declarations below, which still reach its users because they are made
        // on this same object.
        container.BindInstance(signalBus);

        // The list is alphabetical by type name, ignoring case, which makes a missing or repeated
        // entry easier to spot.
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
        signalBus.DeclareSignal<LevelUnlockedSignal>();
        // The Load signals tell that the application has switched and a scene must load; the Open
        // signals further down ask for that switch.
        signalBus.DeclareSignal<LoadGameplaySceneSignal>();
        signalBus.DeclareSignal<LoadLobbySceneSignal>();
        signalBus.DeclareSignal<LoadWelcomeScreenSignal>();
        signalBus.DeclareSignal<MachineSlotUnlockedSignal>();
        signalBus.DeclareSignal<MachineUnlockedSignal>();
        signalBus.DeclareSignal<MachineUpgraded>();
        signalBus.DeclareSignal<OpenGameplaySignal>();
        signalBus.DeclareSignal<OpenLobbySignal>();
        signalBus.DeclareSignal<OpenWelcomeScreenSignal>();
        signalBus.DeclareSignal<OrderDeliveredSignal>();
        signalBus.DeclareSignal<OrderedItemReadyToDeliverSignal>();
        // Signals may be structs as well as classes: this one, OrderReleasedSignal,
        // ReleaseSlotByCustomerSignal, ResourceCollectedSignal and ResourceSoldSignal are structs.
        signalBus.DeclareSignal<OrderItemSignal>();
        signalBus.DeclareSignal<OrderReleasedSignal>();
        signalBus.DeclareSignal<PauseGameplaySignal>();
        signalBus.DeclareSignal<PlatformUnlockedSignal>();
        signalBus.DeclareSignal<QuestsEnabledSignal>();
        signalBus.DeclareSignal<ReleaseSlotByCustomerSignal>();
        signalBus.DeclareSignal<ResourceCollectedSignal>();
        signalBus.DeclareSignal<ResourcePaidSignal>();
        signalBus.DeclareSignal<ResourceSoldSignal>();
        signalBus.DeclareSignal<SaveGameSignal>();
        signalBus.DeclareSignal<SetJoystickModeSignal>();
        signalBus.DeclareSignal<SoundEffectsVolumeChangedSignal>();
        signalBus.DeclareSignal<TipCollectedSignal>();
        signalBus.DeclareSignal<UnlockGlobalBonusSignal>();
    }
}
