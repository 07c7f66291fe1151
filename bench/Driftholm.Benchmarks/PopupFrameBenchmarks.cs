using BenchmarkDotNet.Attributes;
using Core.UI.Views;
using OrvaneFramework.Controllers.Gameplay;

namespace Driftholm.Benchmarks;

/// <summary>One frame of the full town with the upgrades window open over it: twenty rows checking their price every frame.</summary>
[MemoryDiagnoser]
public class PopupFrameBenchmarks
{
    private readonly TownFrameBenchmarks _town = new();

    [GlobalSetup]
    public void Setup()
    {
        _town.Setup();
        var scene = _town.Runtime.Scenes.Find(OrvaneFramework.Data.Scenes.Gameplay)!;
        var views = scene.RootObjects[0].GetComponentsInChildren<GameplayViewManager>(true).Single();
        views.SwitchInView<GlobalUpgradesViewController>(false);
        for (var i = 0; i < 60; i++) _town.Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _town.Cleanup();

    [Benchmark]
    public void Frame() => _town.Frame();
}
