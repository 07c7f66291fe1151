using Driftholm.Platform;
using OrvaneFramework.Managers.Gameplay;
using OrvaneFramework.Managers.Gameplay.Implementation;

namespace Driftholm.Tests.Scenes;

/// <summary>The running town in a line, for assertion messages.</summary>
internal static class TownReport
{
    /// <summary>The walking customers with their paths, the waiters, the stands, then the first warnings and errors of the log.</summary>
    public static string DescribeTown(this GameFixture game)
    {
        var root = game.Runtime.Scenes.Find("Gameplay")!.RootObjects[0];
        return string.Join("; ", root.GetComponentsInChildren<CustomerEntity>(true).Where(c => c.GameObject.ActiveSelf).Select(c => $"customer {c.CurrentState} at {c.Transform.Position} dest {c._agent.Destination} path {c._agent.HasPath} rem {c._agent.RemainingDistance} speed {c._agent.Speed} stopped {c._agent.IsStopped} surf {c._agent.Surface?.Name}"))
            + " | " + string.Join("; ", root.GetComponentsInChildren<WaiterEntity>(true).Select(w => $"waiter {w.CurrentState} at {w.Transform.Position}"))
            + " | " + string.Join("; ", root.GetComponentsInChildren<Machine>(true).Select(m => $"stand {m.CurrentState} active {m.GameObject.ActiveInHierarchy}"))
            + " | " + string.Join("; ", game.Log.Entries.Where(e => e.Level != LogLevel.Information).Select(e => e.Message).Take(10));
    }
}
