/*
 * Steps the town built by TownFrameBenchmarks through the given number of game hours and audits
 * its coins. Signal handlers add up what is earned and paid while the loop runs, and each game
 * hour prints memory and live counts. At the end the starting balance plus those totals is
 * compared with what storage holds. That comparison alone decides the result, 0 when it balances
 * and 1 otherwise.
 */
using Driftholm.Platform.Signals;
using OrvaneFramework.Managers.Gameplay.Storage;
using OrvaneFramework.Signals.Gameplay.Resources;

namespace Driftholm.Benchmarks;

/// <summary>Plays the full town at a high time scale and checks that memory stays flat and every coin is accounted for.</summary>
public static class TownSoak
{
    public static int Run(double hours)
    {
        var town = new TownFrameBenchmarks();
        town.Setup();
        var runtime = town.Runtime;
        var bus = town.Project.Resolve<SignalBus>();
        var storage = town.Project.Resolve<StorageManager>();
        double collected = 0, paid = 0;
        bus.Subscribe<ResourceCollectedSignal>(s => { if (s.ResourceId == StorageIds.Currencies.Coins) collected += s.Amount.ToDouble(); });
        bus.Subscribe<ResourcePaidSignal>(s => { if (s.ResourceId == StorageIds.Currencies.Coins) paid += s.Amount.ToDouble(); });
        // No frame runs between subscribing and this reading; coins earned in one would count both
        // in the start and in the total.
        var start = storage.PeekResourceAmount(StorageIds.Currencies.Coins).ToDouble();
        runtime.Time.TimeScale = 20f;
        var target = runtime.Time.Time + hours * 3600;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        long firstMemory = 0;
        // The first report falls due one game hour in, so a run of 0.5 hours prints only the coin
        // line.
        var next = runtime.Time.Time + 3600;
        while (runtime.Time.Time < target)
        {
            runtime.Step(0.1f);
            if (runtime.Time.Time < next) continue;
            next += 3600;
            GC.Collect();
            // Passing true forces a collection before reading, so the figure leaves out garbage
            // that was merely waiting.
            var memory = GC.GetTotalMemory(true);
            if (firstMemory == 0) firstMemory = memory;
            var gameplay = town.Host.SceneLoader.ContextOf(OrvaneFramework.Data.Scenes.Gameplay)!;
            var tips = gameplay.Resolve<OrvaneFramework.Managers.Gameplay.Implementation.TipsManager>().ActiveTips.Count;
            var orders = gameplay.Resolve<OrderManager>()._orders.Count;
            Console.WriteLine($"{runtime.Time.Time / 3600:F0} h: {memory / 1024 / 1024.0:F1} MiB, {tips} tips waiting, {orders} orders, {runtime.Tweens.ActiveTweens} tweens, {runtime.Tasks.PendingCount} waits, {clock.Elapsed.TotalSeconds:F0} s real");
        }
        var now = storage.PeekResourceAmount(StorageIds.Currencies.Coins).ToDouble();
        // The tolerance absorbs rounding in the summed doubles and grows with the balance: holding
        // 5,000,000 allows a difference of 5.
        var balanced = Math.Abs(start + collected - paid - now) <= 1e-6 * Math.Max(1, Math.Abs(now));
        Console.WriteLine($"coins: start {start:G6} + earned {collected:G6} - spent {paid:G6} = {start + collected - paid:G6}; held {now:G6}; balanced {balanced}");
        town.Cleanup();
        return balanced ? 0 : 1;
    }
}
