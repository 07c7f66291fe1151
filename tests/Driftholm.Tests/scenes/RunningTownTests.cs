using Core.Managers.GameState;
using OrvaneFramework.Managers.Gameplay.Storage;

namespace Driftholm.Tests.Scenes;

/// <summary>The real gameplay scene of a saved town, run headless: what a frame costs, and earning while minimised.</summary>
[Collection("GameStatics")]
public class RunningTownTests
{
    /// <summary>Every platform bought at its top level with all four stands: the busiest town the game has.</summary>
    internal static string FullTownSave() =>
        TownSave(string.Join(",", Enumerable.Range(1, 8).Select(i => $"\"P{i}\":{{\"Level\":{(i <= 4 ? 40 : 50)},\"UnlockedSlots\":[0,1,2,3]}}")));

    /// <summary>A save of a town with <paramref name="machines"/> (the JSON members of "Machines") on both levels.</summary>
    internal static string TownSave(string machines)
    {
        return "{\"StorageManager\":{\"r\":{\"Coins\":\"1000000\"}},\"LevelStateManager\":{\"UnlockedLevels\":[\"L1\",\"L2\"],\"Machines\":{" + machines + "}},"
            + "\"GameStateInfo\":{\"v\":\"1.0.0\",\"cgv\":0,\"id\":\"2026-12-30T12:00:00Z\",\"t\":\"2026-12-30T12:00:00Z\",\"pti\":\"5b0c5f3e-8d51-4f39-9a43-1c2b3d4e5f60\",\"lcss\":false,\"lcsd\":\"2026-12-30T12:00:00Z\"}}";
    }

    private static GameFixture StartTown(string save)
    {
        var folder = Directory.CreateTempSubdirectory("driftholm-town-").FullName;
        File.WriteAllText(Path.Combine(folder, GameStateManager.SaveFileName), save);
        var game = new GameFixture(folder);
        game.StepUntil(() => game.SceneLoaded("Gameplay"));
        return game;
    }

    [Fact]
    public void Frames_of_the_full_town_allocate_nothing_but_its_events()
    {
        using var game = StartTown(FullTownSave());
        // Half a minute fills the queues and sets every waiter to work.
        for (var i = 0; i < 30 * 60; i++) game.Step();

        var perFrame = new List<long>();
        for (var i = 0; i < 300; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Runtime.Step(1f / 60f);
            perFrame.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }

        // Events still allocate (a sale's signals, a new order, a tip, a pause at a waypoint, the autosave), one frame
        // in seven here; the frame's own work and the steps of a coin count allocate nothing, so no long stretch of
        // frames allocates one after another as a cost of every frame would. The counter's new text when the shown
        // amount changes is one short string; in a full town that is most frames, so it is not counted here.
        const long CounterText = 48;
        var allocating = perFrame.Select((bytes, frame) => (bytes, frame)).Where(f => f.bytes > CounterText).ToList();
        var longestRun = 0;
        for (int i = 0, run = 0; i < perFrame.Count; i++) longestRun = Math.Max(longestRun, run = perFrame[i] <= CounterText ? 0 : run + 1);
        var report = $"{allocating.Count} of {perFrame.Count} frames allocated, {longestRun} in a row at most: " + string.Join(", ", allocating.Take(8).Select(f => $"#{f.frame} {f.bytes} B"));
        Assert.True(allocating.Count <= perFrame.Count / 6 && longestRun <= 8, report);
    }

    [Fact]
    public void A_minimised_minute_at_ten_frames_a_second_without_drawing_earns_what_a_visible_minute_earns()
    {
        // Two platforms of one stand each: every sale pays its platform's price, so the sum counts the sales. P2 stays
        // below its fishing level: the fish school's random draws would fall between the customers' at other moments.
        var save = TownSave("\"P1\":{\"Level\":10,\"UnlockedSlots\":[0]},\"P3\":{\"Level\":10,\"UnlockedSlots\":[0]}");
        double Earned(float frameSeconds, bool drawn)
        {
            using var game = StartTown(save);
            var storage = game.Project.Resolve<StorageManager>();
            var start = storage.PeekResourceAmount(StorageIds.Currencies.Coins).ToDouble();
            var startTime = game.Runtime.Time.Time;
            game.Runtime.DrawsFrames = drawn;
            var frames = (int)Math.Round(60 / frameSeconds);
            for (var i = 0; i < frames; i++) game.Step(frameSeconds);
            Assert.Equal(60.0, game.Runtime.Time.Time - startTime, 3);
            return storage.PeekResourceAmount(StorageIds.Currencies.Coins).ToDouble() - start;
        }

        var visible = Earned(1f / 60f, drawn: true);
        var minimised = Earned(0.1f, drawn: false);
        Assert.True(visible > 0);
        Assert.Equal(visible, minimised);
    }
}
