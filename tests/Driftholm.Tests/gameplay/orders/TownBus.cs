using Driftholm.Platform.Signals;
using Driftholm.Tests.Gameplay.Resources;

namespace Driftholm.Tests.Gameplay.Orders;

/// <summary>The game's bus with the town's signals declared, also those the installer does not declare yet.</summary>
internal static class TownBus
{
    public static SignalBus Create()
    {
        var bus = GameBus.Create();
        Declare<OrderItemSignal>(bus);
        Declare<OrderReleasedSignal>(bus);
        Declare<ReleaseSlotByCustomerSignal>(bus);
        Declare<MachineSlotUnlockedSignal>(bus);
        Declare<OrvaneFramework.Signals.Gameplay.Resources.ResourceSoldSignal>(bus);
        Declare<OrvaneFramework.Managers.Gameplay.LevelUnlockedSignal>(bus);
        return bus;
    }

    private static void Declare<T>(SignalBus bus) where T : class
    {
        if (!bus.IsDeclared<T>()) bus.DeclareSignal<T>();
    }
}
