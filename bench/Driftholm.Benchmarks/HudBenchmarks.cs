using System.Numerics;
using BenchmarkDotNet.Attributes;
using Core.Managers;
using Driftholm.Platform;
using Driftholm.Platform.Resources;
using Driftholm.Platform.Storage;
using Driftholm.Scenes;

namespace Driftholm.Benchmarks;

/// <summary>
/// The HUD of a development build with every widget shown (counter, ticket bar, a quest at rest, the three round
/// buttons, the full fishing button, the speed panel) and nothing changing, drawn headless with the town switched
/// off; and a coin trail of 50 icons from launch to landing once the pool is warm. The game's runtime allocates a
/// little each frame with no scene object active at all, so each figure is read against its baseline: the frame
/// without the interface, and the same frames without a trail.
/// </summary>
[MemoryDiagnoser]
public class HudBenchmarks
{
    private const string Save = """
        {"StorageManager":{"r":{"Coins":"48250","Fishing_Ticket":"50"}},"LevelStateManager":{"UnlockedLevels":["L1"],"Machines":{"P1":{"Level":14,"UnlockedSlots":[0,1]}}},"FeatureManager":{"fe":true,"aie":true,"qe":true},"QuestsManager":{"qc":1,"cq":{"i":"quest_02","p":"3.00","c":false}},"GameStateInfo":{"v":"1.0.0","cgv":0,"id":"2026-12-30T12:00:00Z","t":"2026-12-30T12:00:00Z","pti":"5b0c5f3e-8d51-4f39-9a43-1c2b3d4e5f60","lcss":false,"lcsd":"2026-12-30T12:00:00Z"}}
        """;

    private Runtime _runtime = null!;
    private TrailUIManager _trails = null!;
    private string _folder = "";

    [Params(true, false)]
    public bool Interface { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("driftholm-hud-bench-").FullName;
        File.WriteAllText(Path.Combine(_folder, "state.bin"), Save);
        _runtime = new Runtime(new Log(), randomSeed: 3);
        // A clock that stands still: the time played and the ticket timer show the same text every frame.
        var host = GameHost.Headless(_runtime, new ContentResourceStore(_runtime, ContentResourceStore.DefaultRoot), new PersistentDataFolder(_folder), new DiskFileSystem(),
            new Clock(new StillTime()), new ApplicationInfo("1.0.0", isDevelopmentBuild: true));
        var project = GameBoot.Start(host);
        for (var i = 0; i < 600 && !host.SceneLoader.IsLoaded(OrvaneFramework.Data.Scenes.Gameplay); i++) _runtime.Step(1f / 60f);
        for (var i = 0; i < 120; i++) _runtime.Step(1f / 60f);
        var root = _runtime.Scenes.Find(OrvaneFramework.Data.Scenes.Gameplay)!.RootObjects[0];
        foreach (var child in root.Transform.Children.ToList())
        {
            if (child.GameObject.Name is not ("Interface" or "Main Camera") || (child.GameObject.Name == "Interface" && !Interface)) child.GameObject.SetActive(false);
        }
        _trails = project.Resolve<TrailUIManager>();
        // Warm: the pool's icons, their flights and the tween slots are made once.
        if (Interface) Trail();
        for (var i = 0; i < 60; i++) _runtime.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public void HudFrame() => _runtime.Step(1f / 60f);

    /// <summary>Fifty icons burst from the middle of the screen and land on the counter: 2 s of frames.</summary>
    [Benchmark]
    public void Trail()
    {
        if (Interface) _trails.ShowCoinsTrail(50, new Vector3(0f, 0f, 0f), null, null, null);
        for (var i = 0; i < 125; i++) _runtime.Step(1f / 60f);
    }

    private sealed class StillTime : TimeProvider
    {
        private static readonly DateTimeOffset Now = new(2026, 12, 30, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
