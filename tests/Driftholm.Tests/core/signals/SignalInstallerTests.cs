/*
 * Checks which signals the installer declares on the game's signal bus. Two hand-kept lists name
 * the signal types that must and must not be declared. The main test installs into a fresh
 * container, asks the bus about each listed type, and then compares the size of the lists with the
 * signal types found by reflection, so both lists must be kept up to date with the game.
 */
using OrvaneFramework.Signals.Gameplay.Resources;
using OrvaneFramework.Signals.Gameplay.Tips;
using Core.Signals;
using Core.Signals.Gameplay;
using Core.Signals.Lifecycle;
using Core.Signals.Settings;
using Core.Signals.TimedReset;
using OrvaneFramework.Installers.Global;
using OrvaneFramework.Managers.Gameplay;
using OrvaneFramework.Signals.Gameplay;
using OrvaneFramework.Signals.Gameplay.Features;
using OrvaneFramework.Signals.Gameplay.Machines;
using OrvaneFramework.Signals.Navigation;
using Driftholm.Platform;
using Driftholm.Platform.Injection;
using Driftholm.Platform.Signals;

namespace Driftholm.Tests.core.signals;

public sealed class SignalInstallerTests
{
    /// <summary>
    /// A type added to the installer belongs here as well. MachineUpgraded lacks the usual name
    /// ending, so SignalClasses has to name it separately.
    /// </summary>
    private static readonly Type[] Declared =
    [
        typeof(BackgroundMusicVolumeChangedSignal), typeof(DailyResetSignal), typeof(EnemyKilledSignal),
        typeof(FinishFishingMiniGameSignal), typeof(FishermanEnabledSignal), typeof(FishermanLevelUpSignal),
        typeof(FishingFailedSignal), typeof(FishingItemCatchSignal), typeof(GameLoadedSignal), typeof(HandleInteractSignal), typeof(HandleMoveSignal),
        typeof(HideUIChangedSignal), typeof(InitializeWaveModeSignal), typeof(InvokeFishingMiniGameSignal),
        typeof(LanguageChangedSignal), typeof(LevelUnlockedSignal), typeof(LoadGameplaySceneSignal), typeof(LoadLobbySceneSignal),
        typeof(LoadWelcomeScreenSignal), typeof(MachineSlotUnlockedSignal), typeof(MachineUnlockedSignal), typeof(MachineUpgraded), typeof(OpenGameplaySignal), typeof(OpenLobbySignal),
        typeof(OpenWelcomeScreenSignal), typeof(OrderDeliveredSignal), typeof(OrderedItemReadyToDeliverSignal), typeof(OrderItemSignal),
        typeof(OrderReleasedSignal), typeof(PauseGameplaySignal), typeof(PlatformUnlockedSignal), typeof(ReleaseSlotByCustomerSignal),
        typeof(QuestsEnabledSignal), typeof(SaveGameSignal), typeof(SetJoystickModeSignal), typeof(SoundEffectsVolumeChangedSignal),
        typeof(ResourceCollectedSignal), typeof(ResourcePaidSignal), typeof(ResourceSoldSignal), typeof(TipCollectedSignal), typeof(UnlockGlobalBonusSignal),
    ];

    /// <summary>
    /// These exist as signal types, but the installer does not declare them. Declaring one means
    /// moving it to the list above.
    /// </summary>
    private static readonly Type[] NotDeclared = [typeof(ReserveSlotForCustomerSignal), typeof(TutorialStepFinishedSignal)];

    [Fact]
    public void TheProjectGetsOneBusWithTheGamesSignalsDeclared()
    {
        var container = new DiContainer(new Runtime(new Log()));
        // The bindings go in before Build, and the bus is resolved only afterwards.
        SignalInstaller.InstallSignals(container);
        container.Build();

        var bus = container.Resolve<SignalBus>();

        // A second resolve must give the same object, or senders and listeners could end up on
        // different buses.
        Assert.Same(bus, container.Resolve<SignalBus>());
        // The type name is passed as the message, so a failure says which signal is missing.
        Assert.All(Declared, type => Assert.True(IsDeclared(bus, type), type.Name));
        Assert.All(NotDeclared, type => Assert.False(IsDeclared(bus, type), type.Name));
        // Catches a new signal that is in neither list. The count covers public top-level classes
        // and structs whose name ends in "Signal", plus MachineUpgraded; nested or internal types
        // are not seen. An entry listed twice would also upset the sum.
        Assert.Equal(Declared.Length + NotDeclared.Length, SignalClasses().Count());
    }

    [Fact]
    public void SaveGameSignalPersistsUnlessToldOtherwise()
    {
        Assert.True(new SaveGameSignal().Persist);
        Assert.False(new SaveGameSignal(false).Persist);
    }

    /// <summary>
    /// IsDeclared takes the signal as a type argument, which is known only at run time here, so the
    /// generic method is closed by reflection. The lookup goes by name alone and would throw if the
    /// bus had an overload of that name.
    /// </summary>
    private static bool IsDeclared(SignalBus bus, Type signal)
        => (bool)typeof(SignalBus).GetMethod(nameof(SignalBus.IsDeclared))!.MakeGenericMethod(signal).Invoke(bus, null)!;

    /// <summary>Every signal class of the game, so that a new one cannot be left out of both lists.</summary>
    private static IEnumerable<Type> SignalClasses()
        => typeof(SignalInstaller).Assembly.GetTypes().Where(static t => (t.IsClass || t.IsValueType && !t.IsEnum) && t.IsPublic
            && (t.Name.EndsWith("Signal", StringComparison.Ordinal) || t == typeof(MachineUpgraded)));
}
