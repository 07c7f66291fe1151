using System.Numerics;
using Newtonsoft.Json.Linq;
using Driftholm.Platform;
using Driftholm.Platform.Devices;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.UI;
using Driftholm.Scenes.Layout;

namespace Driftholm.Tests.Scenes;

/// <summary>The shipped game booted headless on a written save, stepped until its town stands.</summary>
internal sealed class RealTown : IDisposable
{
    private const string Header = "\"GameStateInfo\":{\"v\":\"1.0.0\",\"cgv\":0,\"id\":\"2026-12-30T12:00:00Z\",\"t\":\"2026-12-30T12:00:00Z\",\"pti\":\"5b0c5f3e-8d51-4f39-9a43-1c2b3d4e5f60\",\"lcss\":false,\"lcsd\":\"2026-12-30T12:00:00Z\"}";

    public RealTown(string machines, string levels = "\"L1\",\"L2\"", int width = 540, int height = 960, int randomSeed = 11)
    {
        var folder = Directory.CreateTempSubdirectory("driftholm-town-").FullName;
        File.WriteAllText(Path.Combine(folder, "state.bin"),
            $"{{\"StorageManager\":{{\"r\":{{\"Coins\":\"90000000\",\"Fishing_Ticket\":\"10\"}}}},\"LevelStateManager\":{{\"UnlockedLevels\":[{levels}],\"Machines\":{{{machines}}}}},{Header}}}");
        Game = new GameFixture(folder, input: Pointer, renderer: art => Renderer = new HeadlessRenderer(width, height, art: art), randomSeed: randomSeed);
        Game.StepUntil(() => Game.SceneLoaded("Gameplay"));
        for (var i = 0; i < 30; i++) Game.Step();
        Root = Game.Runtime.Scenes.Find("Gameplay")!.RootObjects[0];
        Camera = Root.GetComponentInChildren<Camera>()!;
    }

    /// <summary>Every machine at its highest level, with all its stands open.</summary>
    public static string EveryStandOpen()
    {
        // Read from the shipped file: the game's configuration is loaded only once the game boots.
        var rows = JArray.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "Configs", "Machines", "machine_data.json")));
        var highest = rows.GroupBy(row => (string)row["Machine"]!).Select(machine => (Id: machine.Key, Level: machine.Max(row => (int)row["Level"]!)));
        return string.Join(",", highest.Select(m => $"\"{m.Id}\":{{\"Level\":{m.Level},\"UnlockedSlots\":[0,1,2,3]}}"));
    }

    public GameFixture Game { get; }

    /// <summary>The window's size as the game reads it; set its width and height to resize.</summary>
    public HeadlessRenderer Renderer { get; private set; } = null!;

    public ScriptedInputSource Pointer { get; } = new();

    public GameObject Root { get; }

    public Camera Camera { get; }

    public static TownLayout Layout() => TownLayoutLoader.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "Town", "town_layout.json")));

    /// <summary>The walkable polygons of every level, in world units.</summary>
    public static List<Vector2[]> WalkableArea() =>
        [.. Layout().Levels.SelectMany(level => level.Walkable.Select(polygon => polygon.Select(p => p + level.Origin).ToArray()))];

    public T[] All<T>() where T : Component => [.. Root.GetComponentsInChildren<T>(true)];

    public void Dispose() => Game.Dispose();
}
