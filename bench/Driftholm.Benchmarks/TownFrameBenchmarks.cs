using BenchmarkDotNet.Attributes;
using Driftholm.Platform;
using Driftholm.Platform.Resources;
using Driftholm.Platform.Storage;
using Driftholm.Scenes;
using OrvaneFramework.Managers.Gameplay.Implementation;

namespace Driftholm.Benchmarks;

/// <summary>One frame of the full town: every platform bought, the most stands, customers and waiters at work.</summary>
[MemoryDiagnoser]
public class TownFrameBenchmarks
{
    private Runtime _runtime = null!;

    internal Runtime Runtime => _runtime;

    internal Driftholm.Platform.Injection.DiContainer Project { get; private set; } = null!;

    internal GameHost Host { get; private set; } = null!;
    private string _folder = "";

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("driftholm-bench-").FullName;
        var machines = string.Join(",", Enumerable.Range(1, 8).Select(i => $"\"P{i}\":{{\"Level\":{(i <= 4 ? 40 : 50)},\"UnlockedSlots\":[0,1,2,3]}}"));
        File.WriteAllText(Path.Combine(_folder, "state.bin"),
            "{\"StorageManager\":{\"r\":{\"Coins\":\"1000000\"}},\"LevelStateManager\":{\"UnlockedLevels\":[\"L1\",\"L2\"],\"Machines\":{" + machines + "}},"
            + "\"GameStateInfo\":{\"v\":\"1.0.0\",\"cgv\":0,\"id\":\"2026-12-30T12:00:00Z\",\"t\":\"2026-12-30T12:00:00Z\",\"pti\":\"5b0c5f3e-8d51-4f39-9a43-1c2b3d4e5f60\",\"lcss\":false,\"lcsd\":\"2026-12-30T12:00:00Z\"}}");
        _runtime = new Runtime(new Log(), randomSeed: 3);
        var host = Host = GameHost.Headless(_runtime, new ContentResourceStore(_runtime, ContentResourceStore.DefaultRoot), new PersistentDataFolder(_folder), new DiskFileSystem(), Clock.System, new ApplicationInfo());
        Project = GameBoot.Start(host);
        for (var i = 0; i < 600 && !host.SceneLoader.IsLoaded(OrvaneFramework.Data.Scenes.Gameplay); i++) _runtime.Step(1f / 60f);
        // Three minutes of play fill the queues, set every waiter to work and grow the pools and lists to their size;
        // ten frames a second get there quickly.
        for (var i = 0; i < 3 * 60 * 10; i++) _runtime.Step(0.1f);
        PrimeTips();
    }

    /// <summary>
    /// Left idle, the town ends up with a tip waiting at every place, its pool grown by a coin for each over some twenty
    /// minutes. A tip left at every place and collected grows the pool now, so frames are measured in the steady state.
    /// </summary>
    private void PrimeTips()
    {
        var tips = Host.SceneLoader.ContextOf(OrvaneFramework.Data.Scenes.Gameplay)!.Resolve<TipsManager>();
        // New tips join their pool's root object, so the places are listed first.
        var places = _runtime.Scenes.ActiveScene!.RootObjects.SelectMany(root => root.GetComponentsInChildren<QueueSlot>()).ToList();
        foreach (var place in places)
        {
            for (var roll = 0; roll < 1000 && place.tipContainer.ChildCount == 0; roll++) tips.TryLeavingTip(place.tipContainer, Core.Numbers.BigDouble.One);
        }
        foreach (var tip in tips.ActiveTips.ToList()) tips.OnTipCollected(tip);
        for (var i = 0; i < 60; i++) _runtime.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public void Frame() => _runtime.Step(1f / 60f);
}
