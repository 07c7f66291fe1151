using Driftholm.Platform;
using Driftholm.Platform.Injection;
using Driftholm.Platform.Signals;
using OrvaneFramework.Installers.Global;

namespace Driftholm.Tests.Gameplay.Resources;

/// <summary>The game's own bus, with every signal the installer declares.</summary>
internal static class GameBus
{
    public static SignalBus Create()
    {
        var container = new DiContainer(new Runtime(new Log()));
        SignalInstaller.InstallSignals(container);
        container.Build();
        return container.Resolve<SignalBus>();
    }

    /// <summary>Every payload of <typeparamref name="T"/> fired from now on.</summary>
    public static List<T> Record<T>(this SignalBus bus)
    {
        var fired = new List<T>();
        bus.Subscribe<T>(fired.Add);
        return fired;
    }
}
