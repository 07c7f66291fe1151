using BenchmarkDotNet.Attributes;
using Core.Managers.GameState;
using Driftholm.Platform;
using Driftholm.Platform.Resources;
using Driftholm.Platform.Storage;
using Driftholm.Scenes;
using Newtonsoft.Json.Linq;

namespace Driftholm.Benchmarks;

/// <summary>
/// A warm save of a late game (every platform bought, the most stands, every global upgrade and bonus level, forty
/// quests done) to the real disk, and reading it back and applying it, in a running game that has saved and loaded
/// before.
/// </summary>
[MemoryDiagnoser]
public class SaveBenchmarks
{
    private static readonly string[] UpgradeTypes = ["machine_profit", "machine_production_time", "waiter_speed", "client_speed", "ordering_time", "global_profit"];

    private Runtime _runtime = null!;
    private GameHost _host = null!;
    private Driftholm.Platform.Injection.DiContainer _project = null!;
    private GameStateManager _manager = null!;
    private GameStateManager _fresh = null!;
    private string _folder = "";

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("driftholm-save-bench-").FullName;
        File.WriteAllText(Path.Combine(_folder, GameStateManager.SaveFileName), LateGame());
        var capture = new CaptureLogSink();
        _runtime = new Runtime(new Log(capture), randomSeed: 3);
        var host = _host = GameHost.Headless(_runtime, new ContentResourceStore(_runtime, ContentResourceStore.DefaultRoot), new PersistentDataFolder(_folder), new DiskFileSystem(), Clock.System, new ApplicationInfo());
        var project = _project = GameBoot.Start(host);
        for (var i = 0; i < 600 && !host.SceneLoader.IsLoaded(OrvaneFramework.Data.Scenes.Gameplay); i++) _runtime.Step(1f / 60f);
        for (var i = 0; i < 600; i++) _runtime.Step(1f / 60f);
        _manager = project.Resolve<GameStateManager>();
        for (var i = 0; i < 5; i++)
        {
            Save();
            NewServices();
            Load();
        }
        // The figures only count for a save that reads back whole.
        var problems = capture.Entries.Where(e => e.Level != LogLevel.Information).Select(e => e.Message).ToList();
        if (problems.Count > 0 || capture.Contains("Initializing new game state")) throw new InvalidOperationException("The late-game save did not load cleanly: " + string.Join(" | ", problems));
        _runtime.Log.RemoveSink(capture);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public void Save() => _manager.SaveState(persistToDiskImmediately: true);

    /// <summary>A load goes into services that hold nothing yet, as at start-up: the running game's are already restored.</summary>
    [IterationSetup(Target = nameof(Load))]
    public void NewServices()
    {
        var container = new Driftholm.Platform.Injection.DiContainer(_runtime);
        _host.BindInto(container);
        // The project's own bindings again, over the running game's scene components: every service is new.
        _runtime.Scenes.Find("Boot")!.RootObjects.Single(o => o.Name == "ProjectContext")
            .GetComponent<OrvaneFramework.Installers.Global.ProjectContextInstaller>()!.InstallBindings(container);
        container.Build();
        // As start-up does before it loads the save.
        foreach (var service in container.Resolve<Core.Managers.IRequireSetup[]>()) service.Setup();
        _fresh = container.Resolve<GameStateManager>();
    }

    [Benchmark]
    public bool Load() => _fresh.LoadState();

    /// <summary>The save of a player far into the game, from the shipped configuration.</summary>
    private static string LateGame()
    {
        JArray Config(string path) => JArray.Parse(File.ReadAllText(Path.Combine(ContentResourceStore.DefaultRoot, "Configs", path)));
        var machines = new JObject();
        foreach (var machine in Config("Machines/machine_data.json").GroupBy(m => (string)m["Machine"]!))
        {
            machines[machine.Key] = new JObject { ["Level"] = machine.Max(m => (int)m["Level"]!), ["UnlockedSlots"] = new JArray(0, 1, 2, 3) };
        }
        var upgrades = new JObject();
        foreach (var upgrade in Config("GlobalUpgrades/global_upgrades_data.json")) upgrades[(string)upgrade["id"]!] = Array.IndexOf(UpgradeTypes, (string)upgrade["Type"]!);
        var bonuses = new JObject();
        foreach (var bonus in Config("PermanentBonus/permanent_bonus_data.json").GroupBy(b => (string)b["Type"]!)) bonuses[bonus.Key] = bonus.Max(b => (int)b["Level"]!);
        var quests = Config("Quests/quest_data.json");
        var state = new JObject
        {
            ["LevelStateManager"] = new JObject { ["UnlockedLevels"] = new JArray("L1", "L2"), ["Machines"] = machines },
            ["GlobalUpgradesManager"] = new JObject { ["pu"] = upgrades },
            ["StorageManager"] = new JObject { ["r"] = new JObject { ["Coins"] = "4.2E+27", ["Fishing_Ticket"] = "10" } },
            ["PermanentBonusManager"] = new JObject { ["d"] = bonuses },
            ["FeatureManager"] = new JObject { ["fe"] = true, ["aie"] = true, ["qe"] = true },
            ["QuestsManager"] = new JObject { ["cq"] = new JObject { ["i"] = (string)quests[40]["QuestId"]!, ["p"] = "3", ["c"] = false }, ["qc"] = 40 },
            ["FishermanStateManager"] = new JObject { ["Experience"] = 12000 },
            ["FishingTicketsManager"] = new JObject { ["ptt"] = 1798600000 },
            ["PlaytimeManager"] = new JObject { ["lhb"] = 1798600000, ["pt"] = 360000.25 },
            ["GameStateInfo"] = JObject.Parse("{\"v\":\"1.0.0\",\"cgv\":0,\"id\":\"2026-01-01T00:00:00Z\",\"t\":\"2026-12-30T12:00:00Z\",\"pti\":\"5b0c5f3e-8d51-4f39-9a43-1c2b3d4e5f60\",\"lcss\":false,\"lcsd\":\"2026-01-01T00:00:00Z\"}"),
        };
        return state.ToString(Newtonsoft.Json.Formatting.None);
    }
}
